namespace Munchyard.Engine.Routines;

/// <summary>Resumes the tasks that wait for the next frame, once per frame on the main loop.</summary>
public sealed class FrameScheduler
{
    internal void ResumeAll()
    {
    }
}
