using System.Runtime.CompilerServices;

namespace Munchyard.Engine.Routines;

/// <summary>Awaited, it resumes the task in the scheduler's next frame; it is its own awaiter.</summary>
public readonly struct NextFrameAwaitable : ICriticalNotifyCompletion
{
    private readonly FrameScheduler m_Scheduler;

    internal NextFrameAwaitable(FrameScheduler scheduler) => m_Scheduler = scheduler;

    public bool IsCompleted => false;

    public NextFrameAwaitable GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => m_Scheduler.Enqueue(continuation);

    public void UnsafeOnCompleted(Action continuation) => m_Scheduler.Enqueue(continuation);
}
