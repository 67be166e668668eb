using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Routines;

/// <summary>
/// Resumes the tasks that wait for the next frame, once per frame on the main loop. A task that
/// awaits <see cref="NextFrame"/> resumes in the first <see cref="ResumeAll"/> of a later frame:
/// waiting from inside a frame (its updates, or while others are resumed) skips to the next frame,
/// waiting between frames resumes in the coming one.
/// </summary>
public sealed class FrameScheduler
{
    private static readonly Action<Task> s_ReportFault = reportFault;

    private readonly Scene.Scene m_Scene;
    private List<(Action Continuation, long Frame)> m_Waiting = new();
    private List<(Action Continuation, long Frame)> m_Resuming = new();

    internal FrameScheduler(Scene.Scene scene) => m_Scene = scene;

    /// <summary>Await it to pass one frame: <c>await scene.Frames.NextFrame();</c>.</summary>
    public NextFrameAwaitable NextFrame() => new(this);

    /// <summary>Starts an async body; its part up to the first wait runs now. A fault is logged.</summary>
    public void Run(Func<Task> body)
    {
        Task task;
        try
        {
            task = body();
        }
        catch (Exception e)
        {
            Log.Error($"A task failed: {e}");
            return;
        }

        if (task.IsCompleted)
        {
            reportFault(task);
        }
        else
        {
            task.ContinueWith(s_ReportFault, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }

    internal void Enqueue(Action continuation) => m_Waiting.Add((continuation, m_Scene.FrameCount + 1));

    /// <summary>Whether anything waits for the next frame.</summary>
    internal bool HasWaiting => m_Waiting.Count != 0;

    internal void ResumeAll()
    {
        if (m_Waiting.Count == 0)
        {
            return;
        }

        // What is queued while these run lands in the fresh list and waits for the next frame.
        (m_Waiting, m_Resuming) = (m_Resuming, m_Waiting);
        var frame = m_Scene.FrameCount;
        for (var i = 0; i < m_Resuming.Count; i++)
        {
            if (m_Resuming[i].Frame > frame)
            {
                m_Waiting.Add(m_Resuming[i]);
            }
        }

        for (var i = 0; i < m_Resuming.Count; i++)
        {
            var (continuation, due) = m_Resuming[i];
            if (due > frame)
            {
                continue;
            }

            try
            {
                continuation();
            }
            catch (Exception e)
            {
                Log.Error($"A task failed: {e}");
            }
        }

        m_Resuming.Clear();
    }

    private static void reportFault(Task task)
    {
        if (task.IsFaulted)
        {
            Log.Error($"A task failed: {task.Exception}");
        }
    }
}
