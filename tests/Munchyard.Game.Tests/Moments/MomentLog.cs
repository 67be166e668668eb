/*
 * Listens to a scene's hub from construction on, so earlier moments are missing, and hands tests
 * copies filtered by kind.
 */
using Munchyard.Game.Moments;

namespace Munchyard.Game.Tests.Moments;

/// <summary>Every moment a scene raises, in order.</summary>
internal sealed class MomentLog
{
    public MomentLog(Engine.Scene.Scene scene) => GameMoments.Of(scene).Raised.AddListener(All.Add);

    public List<Moment> All { get; } = new();

    public List<Moment> Of(MomentKind kind) => All.FindAll(m => m.Kind == kind);

    /// <summary>
    /// Called without arguments, it returns the kinds of all moments.
    /// </summary>
    public List<MomentKind> Kinds(params MomentKind[] only) => All.ConvertAll(m => m.Kind).FindAll(k => only.Length == 0 || Array.IndexOf(only, k) >= 0);

    public void Clear() => All.Clear();
}
