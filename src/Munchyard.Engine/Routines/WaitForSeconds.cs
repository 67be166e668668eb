namespace Munchyard.Engine.Routines;

/// <summary>
/// Yield it from a routine to wait: the routine resumes in the first frame at or after the start
/// of the wait plus <see cref="Seconds"/> of game time (and never in the frame it yielded). The
/// object holds no state, so one instance can be kept and yielded again.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
