/*
 * Checks the boxes ModelBounds.Of returns, first for single parts of each shape under scale and
 * rotation, then for a small hierarchy. Expected sizes follow the real outline of a shape, not the
 * turned corners of its box. The second test pins down which space the box is in and which parts
 * it takes in.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

public class ModelBoundsTests
{
    /// <summary>
    /// Each row gives the shape, its scale, its Euler angles in degrees and the expected size.
    /// Turned 45 degrees about y, a unit cube widens to its diagonal of 1.414, while a cylinder
    /// keeps its width of 1.
    /// </summary>
    [Theory]
    // A stretched ball stood on end is as tall as it was long, not its turned corner box.
    [InlineData(MeshShape.Sphere, 2f, 1f, 1f, 0f, 0f, 90f, 1f, 2f, 1f)]
    [InlineData(MeshShape.Sphere, 1f, 1f, 1f, 30f, 45f, 10f, 1f, 1f, 1f)]
    [InlineData(MeshShape.Cube, 1f, 1f, 1f, 0f, 45f, 0f, 1.41421f, 1f, 1.41421f)]
    // A cylinder on its side: its length along x, a round section across.
    [InlineData(MeshShape.Cylinder, 1f, 3f, 1f, 0f, 0f, 90f, 3f, 1f, 1f)]
    [InlineData(MeshShape.Cylinder, 1f, 1f, 1f, 0f, 45f, 0f, 1f, 1f, 1f)]
    [InlineData(MeshShape.Plane, 4f, 1f, 2f, 0f, 0f, 0f, 4f, 0f, 2f)]
    public void APartIsMeasuredByItsShape(MeshShape shape, float sx, float sy, float sz, float ex, float ey, float ez, float wx, float wy, float wz)
    {
        var root = new Scene().CreateObject("root");
        var part = root.Scene.CreateObject("part", root.Transform);
        part.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        part.Transform.LocalScale = new Vector3(sx, sy, sz);
        part.Transform.LocalRotation = Rotations.FromEuler(ex, ey, ez);
        part.AddComponent<MeshRenderer>().Shape = shape;

        var (min, max) = ModelBounds.Of(root);

        Assert.Equal(wx, max.X - min.X, 0.001f);
        Assert.Equal(wy, max.Y - min.Y, 0.001f);
        Assert.Equal(wz, max.Z - min.Z, 0.001f);
        // Turning and scaling happen about the part's own centre, so the box must stay centred on
        // its position.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), (min + max) * 0.5f) < 1e-4f);
    }

    [Fact]
    public void BoundsAreInTheRootsSpaceAndSkipHiddenParts()
    {
        var scene = new Scene();
        var root = scene.CreateObject("root");
        root.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        root.Transform.LocalScale = new Vector3(2f);
        scene.CreateObject("shown", root.Transform).AddComponent<MeshRenderer>();
        var hidden = scene.CreateObject("hidden", root.Transform);
        hidden.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        hidden.AddComponent<MeshRenderer>();
        hidden.SetActive(false);

        var (min, max) = ModelBounds.Of(root);

        // The root's own offset of 10 and scale of 2 must not appear: the part stays 1 wide around
        // the origin.
        Assert.Equal(new Vector3(-0.5f), min);
        Assert.Equal(new Vector3(0.5f), max);
        // The hidden part sits at x = 5 and reaches half a unit further.
        Assert.Equal(5.5f, ModelBounds.Of(root, includeInactive: true).Max.X);
        Assert.Equal(0f, ModelBounds.Of(scene.CreateObject("empty")).Max.X);
    }
}
