using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Tests.Rendering;

public sealed class ScenePartsTests
{
    // A camera at the origin looking down -z, 60° high, square, from 0.1 to 100.
    private static readonly Matrix4x4 s_View = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
    private static readonly Matrix4x4 s_Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 1f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 1f, 1f, true)] // ahead
    [InlineData(30f, 1f, 1f, false)] // far off to the right: the whole branch is passed over
    [InlineData(30f, 1f, 30f, true)] // off to the right, but the branch is scaled up enough to reach in
    [InlineData(30f, 25f, 1f, true)] // off to the right, but its sphere is wide enough to reach in
    public void A_branch_whose_bounds_are_out_of_view_is_passed_over_whole(float x, float radius, float scale, bool kept)
    {
        var scene = new Scene();
        var root = scene.CreateObject("Animal");
        root.Transform.LocalPosition = new Vector3(x, 0f, -10f);
        root.Transform.LocalScale = new Vector3(scale);
        var bounds = root.AddComponent<CullingBounds>();
        bounds.Radius = radius;
        var body = scene.CreateObject("Body", root.Transform);
        body.AddComponent<MeshRenderer>();
        var crumbs = scene.CreateObject("Crumbs", body.Transform);
        var effect = crumbs.AddComponent<ParticleEffect>();
        effect.Burst = 4;
        effect.Capacity = 4;
        effect.Play();
        var view = new ViewVolume();
        view.Set(s_View, s_Projection, 100f);
        var parts = new SceneParts();

        parts.Collect(scene, view);

        Assert.Equal(kept ? 1 : 0, parts.Opaque.Count);
        Assert.Equal(kept ? 1 : 0, parts.Particles.Count);

        // Without a view, or with the bounds switched off, nothing is passed over.
        parts.Collect(scene);
        Assert.Single(parts.Opaque);
        bounds.Enabled = false;
        parts.Collect(scene, view);
        Assert.Single(parts.Opaque);
    }
}
