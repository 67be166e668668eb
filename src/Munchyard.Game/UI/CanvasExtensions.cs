/*
 * Projects world points through the scene's main camera, then recentres and scales screen points
 * into flat canvas positions.
 */
using System.Numerics;
using Munchyard.Engine.UI;

namespace Munchyard.Game.UI;

/// <summary>World and screen points as positions from the centre of a canvas, in canvas units.</summary>
public static class CanvasExtensions
{
    public static Vector3 ScreenToCanvasPoint(this Canvas i_TargetCanvas, Vector3 i_ScreenPosition)
    {
        var screen = i_TargetCanvas.Scene.Screen;
        var cx = screen.Width / 2;
        var cy = screen.Height / 2;
        var s = i_TargetCanvas.ScaleFactor;
        // At scale 2 on an 800 by 600 screen, (600, 300) gives (100, 0).
        return new Vector3((i_ScreenPosition.X - cx) / s, (i_ScreenPosition.Y - cy) / s, 0f);
    }

    public static Vector3 WorldPositionToCanvasPosition(this Canvas i_TargetCanvas, Vector3 i_WorldPosition)
    {
        var camera = i_TargetCanvas.Scene.MainCamera;
        // Without a main camera, screen zero is converted, giving minus half the screen over the
        // scale.
        var screenPoint = camera is null ? Vector3.Zero : camera.WorldToScreenPoint(i_WorldPosition);
        return i_TargetCanvas.ScreenToCanvasPoint(screenPoint);
    }
}
