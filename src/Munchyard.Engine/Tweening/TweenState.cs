namespace Munchyard.Engine.Tweening;

internal enum TweenState
{
    /// <summary>Created, waiting for its delay or for its first runner update.</summary>
    Waiting,

    /// <summary>Start values read; moving.</summary>
    Playing,

    Completed,

    Killed,
}
