using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>Presses through the real pointer and event system, as a player's tap does.</summary>
internal static class Taps
{
    public static Vector2 CentreOf(SceneObject o)
    {
        var canvas = o.GetComponentInParent<Canvas>()!;
        var rect = canvas.CanvasToScreen(o.GetComponent<RectTransform>()!.GetCanvasRect());
        return new Vector2(rect.CenterX, rect.CenterY);
    }

    public static void Tap(Play.Game game, SceneObject o)
    {
        game.Pointer.Press(CentreOf(o));
        game.Step();
        game.Pointer.Release();
        game.Step();
    }
}
