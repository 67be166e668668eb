using System.Collections;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Routines;

/// <summary>
/// Runs the scene's stepped routines on its game time. A routine's first step runs inside
/// <see cref="Start"/>; then each yield waits: <c>null</c> (or any other value) for the next frame,
/// a <see cref="WaitForSeconds"/> for the first frame at or after the wait's start plus its seconds.
/// A routine stops when its body ends, throws (logged), is stopped, or its owner is destroyed.
/// </summary>
public sealed class RoutineRunner
{
    // Same slack as the tweens: float seconds against the double game clock.
    private const double TimeEpsilon = 1e-5;

    private readonly Scene.Scene m_Scene;
    private readonly List<Routine> m_Routines = new();

    internal RoutineRunner(Scene.Scene scene) => m_Scene = scene;

    public int RunningCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < m_Routines.Count; i++)
            {
                if (m_Routines[i].IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Starts a routine; its first step runs now. Nothing runs if the owner is already destroyed.</summary>
    public Routine Start(IEnumerator routine, Component? owner = null)
    {
        var r = new Routine(routine, owner);
        if (owner is not null && owner.IsDestroyed)
        {
            return r;
        }

        r.IsRunning = true;
        m_Routines.Add(r);
        step(r);
        return r;
    }

    /// <summary>Stops a routine; it takes no further step.</summary>
    public void Stop(Routine routine) => routine.IsRunning = false;

    public void StopAll(Component owner)
    {
        for (var i = 0; i < m_Routines.Count; i++)
        {
            if (m_Routines[i].Owner == owner)
            {
                m_Routines[i].IsRunning = false;
            }
        }
    }

    /// <summary>Routines held, running or stopped and not yet let go.</summary>
    internal int Count => m_Routines.Count;

    internal void Update()
    {
        var now = m_Scene.TimeAsDouble;
        var frame = m_Scene.FrameCount;

        // By index: a step may start routines (they wait at least a frame) or stop any.
        for (var i = 0; i < m_Routines.Count; i++)
        {
            var r = m_Routines[i];
            if (!r.IsRunning)
            {
                continue;
            }

            if (r.Owner is not null && r.Owner.IsDestroyed)
            {
                r.IsRunning = false;
                continue;
            }

            if (frame >= r.ResumeFrame && now + TimeEpsilon >= r.ResumeTime)
            {
                step(r);
            }
        }

        compact();
    }

    private void step(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"A routine failed: {e}");
            r.IsRunning = false;
            return;
        }

        if (!more)
        {
            r.IsRunning = false;
        }

        if (!r.IsRunning)
        {
            return;
        }

        r.ResumeFrame = m_Scene.FrameCount + 1;
        r.ResumeTime = r.Body.Current is WaitForSeconds wait ? m_Scene.TimeAsDouble + wait.Seconds : double.MinValue;
    }

    /// <summary>Drops the stopped routines, letting their bodies run their finally blocks.</summary>
    private void compact()
    {
        var kept = 0;
        for (var i = 0; i < m_Routines.Count; i++)
        {
            var r = m_Routines[i];
            if (r.IsRunning)
            {
                m_Routines[kept++] = r;
                continue;
            }

            try
            {
                (r.Body as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Log.Error($"A routine failed while stopping: {e}");
            }
        }

        m_Routines.RemoveRange(kept, m_Routines.Count - kept);
    }
}
