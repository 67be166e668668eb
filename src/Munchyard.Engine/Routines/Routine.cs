using System.Collections;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Routines;

/// <summary>A stepped routine started by <see cref="RoutineRunner.Start"/>.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator body, Component? owner)
    {
        Body = body;
        Owner = owner;
    }

    public bool IsRunning { get; internal set; }

    internal IEnumerator Body { get; }

    /// <summary>The component whose destruction stops the routine, if any.</summary>
    internal Component? Owner { get; }

    /// <summary>The routine steps again no earlier than this frame...</summary>
    internal long ResumeFrame { get; set; }

    /// <summary>...and no earlier than this game time.</summary>
    internal double ResumeTime { get; set; }
}
