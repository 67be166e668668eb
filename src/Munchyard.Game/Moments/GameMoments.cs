using System.Runtime.CompilerServices;
using Munchyard.Engine.Events;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Moments;

/// <summary>
/// The moments of play that players notice, raised by the game logic where they happen and heard by
/// whoever listens (sound, visual feedback, statistics); the logic never knows who that is. One hub
/// per scene. Listeners run inside the frame, in the order they were added, and must not throw.
/// Raising allocates nothing, so a meal may raise one many times a second.
/// </summary>
public sealed class GameMoments
{
    private static readonly ConditionalWeakTable<Scene, GameMoments> s_Hubs = new();

    /// <summary>Every moment, of every kind; a listener picks the kinds it wants.</summary>
    public ListenerEvent<Moment> Raised { get; } = new();

    /// <summary>The scene's hub, made on first use and gone with the scene.</summary>
    public static GameMoments Of(Scene scene) => s_Hubs.GetValue(scene, static _ => new GameMoments());

    public void Raise(in Moment moment) => Raised.Invoke(moment);
}
