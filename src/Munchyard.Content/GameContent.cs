using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content;

/// <summary>Builds the game's one scene.</summary>
public static class GameContent
{
    public static void Build(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Munchyard.Engine.Mathematics.Rotations.FromEuler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();

        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(80f, 1f, 30f);
        var groundMesh = ground.AddComponent<MeshRenderer>();
        groundMesh.Shape = MeshShape.Plane;
        groundMesh.Color = new Rgba(118, 178, 84);

        var bowl = scene.CreateObject("Bowl");
        bowl.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        bowl.Transform.LocalScale = new Vector3(1.6f, 0.5f, 1.6f);
        var bowlMesh = bowl.AddComponent<MeshRenderer>();
        bowlMesh.Shape = MeshShape.Cylinder;
        bowlMesh.Color = new Rgba(200, 80, 60);

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 9f, -11f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();
    }
}
