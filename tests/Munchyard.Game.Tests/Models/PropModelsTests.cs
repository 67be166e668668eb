/*
 * Checks the props that PropModels builds: the bowl and its food, the pouring food box, the themed
 * grounds and the coin. Each test builds a prop under a new root and then reads its bounds, child
 * transforms or renderer colours, finding some children by name, so "Floor", "Ground" and "Coin"
 * are names the models must keep. Only the food box test steps the scene, first with drawing and
 * then without, because its stream runs only while it is drawn.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

public class PropModelsTests
{
    [Fact]
    public void TheBowlIsRoundAndLowWithRoomForTheFoodToSink()
    {
        var scene = new Scene();
        var root = scene.CreateObject("Bowl");
        var bowl = PropModels.Bowl(root, new Rgba(60, 140, 230));
        var (min, max) = ModelBounds.Of(root);

        Assert.Equal(0f, min.Y, 0.001f);
        Assert.InRange(max.X - min.X, 1.25f, 1.4f);
        Assert.InRange(max.Z - min.Z, 1.25f, 1.4f);
        Assert.InRange(max.Y, 0.45f, 0.55f);
        // The surface starts at the full height with unit scale, so a new bowl is a full one.
        Assert.Equal(bowl.FullHeight, bowl.FoodSurface.LocalPosition.Y);
        Assert.Equal(Vector3.One, bowl.FoodSurface.LocalScale);
        // Leaves the food at least 0.2 to sink: with the full height at 0.4, the empty height may
        // lie between 0.1 and 0.2.
        Assert.InRange(bowl.EmptyHeight, 0.1f, bowl.FullHeight - 0.2f);
        Assert.True(bowl.FullHeight < max.Y, "a full bowl keeps its food below the rim");
        Assert.Same(root.Transform, bowl.AnimalContainer.Parent);
        // With the container at the bowl's centre, local positions in it are offsets from the
        // bowl, as a ring of animals needs.
        Assert.Equal(Vector3.Zero, bowl.AnimalContainer.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFoodStaysInsideTheWallAtAnyLevel(bool full)
    {
        var root = new Scene().CreateObject("Bowl");
        var bowl = PropModels.Bowl(root, new Rgba(230, 80, 60));
        // Moves the surface to one end of its travel by hand, since the build leaves it at the
        // top.
        bowl.FoodSurface.LocalPosition = new Vector3(0f, full ? bowl.FullHeight : bowl.EmptyHeight, 0f);
        // Food and floor are both measured in the bowl's space, so their heights can be compared
        // directly.
        var food = ModelBounds.Of(bowl.FoodSurface.SceneObject, root.Transform);
        var floor = ModelBounds.Of(root.Transform.Find("Floor")!.SceneObject, root.Transform);

        // Inside the wall's inner faces, and above the floor so that even an empty bowl shows some.
        Assert.True(MathF.Max(food.Max.X, food.Max.Z) < 0.55f);
        Assert.True(food.Max.Y > floor.Max.Y);
    }

    [Fact]
    public void TheFoodBoxStandsOnItsPivotAndPoursFromItsTop()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var root = scene.CreateObject("FoodBoxHolder");
        var parts = PropModels.FoodBox(root);
        // Taken before the box is tipped; the later check uses this upright height.
        var (min, max) = ModelBounds.Of(parts.Box.SceneObject);

        Assert.Equal(0f, min.Y, 0.001f);
        Assert.Equal(0f, (min.X + max.X) * 0.5f, 0.001f);
        Assert.Equal(0f, (min.Z + max.Z) * 0.5f, 0.001f);
        Assert.True(parts.Pour.Transform.IsChildOf(parts.Box));
        Assert.True(parts.Pour.Transform.LocalPosition.Y > max.Y * 0.9f, "the stream starts at the opening");
        Assert.False(parts.Pour.SceneObject.ActiveSelf);

        // Tipped to pour, the opening swings down beside the box and the stream runs once shown.
        parts.Box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 125f * (MathF.PI / 180f));
        // Turning by 125 degrees takes a point at height h on the axis to h * cos 125, about
        // -0.57h, so the opening ends well under the limit of half the box's height above the
        // pivot.
        Assert.True(parts.Pour.Transform.Position.Y < parts.Box.Position.Y + 0.5f * max.Y);
        // The stream is built inactive, so it has to be shown before it can play.
        parts.Pour.SceneObject.SetActive(true);
        for (var i = 0; i < 20; i++)
        {
            scene.Step(1f / 60f);
            // Marks the stream as drawn after each step; the loop further down leaves this out and
            // expects culling.
            ModelProbe.DrawAll(scene);
        }

        Assert.True(parts.Pour.IsPlaying);
        Assert.True(parts.Pour.AliveCount > 0);

        // Not drawn (headless, or off screen), the stream stands still instead of simulating.
        for (var i = 0; i < 20; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.True(parts.Pour.IsCulled);
    }

    [Theory]
    [InlineData("farm")]
    [InlineData("meadow")]
    [InlineData("forest")]
    [InlineData("arctic")]
    [InlineData("oasis")]
    [InlineData("jungle")]
    [InlineData("seaside")]
    [InlineData("savanna")]
    public void TheGroundIsAFlatPatchWithScenerySpreadAlongItsEdges(string theme)
    {
        var root = new Scene().CreateObject("Ground");
        PropModels.Ground(root, theme, 30f, 24f);
        var plane = root.Transform.Find("Ground")!;
        // The root's direct children, less the ground plane and the soft patches that only shade
        // it, leave the scenery.
        var decorations = Enumerable.Range(0, root.Transform.ChildCount).Select(root.Transform.GetChild)
            .Where(t => t != plane && t.SceneObject.GetComponent<SoftSpot>() is null).ToArray();

        Assert.Equal(MeshShape.Plane, plane.SceneObject.GetComponent<MeshRenderer>()!.Shape);
        Assert.Equal(new Vector3(30f, 1f, 24f), plane.LocalScale);
        Assert.InRange(decorations.Length, 6, 30);
        Assert.All(decorations, d =>
        {
            var p = d.LocalPosition;
            Assert.True(MathF.Abs(p.X) <= 15f && MathF.Abs(p.Z) <= 12f, $"{d.Name} lies off the patch");
            // Half the patch is 15 by 12, so the edge band starts at 11.25 in X or 9 in Z. A piece
            // at (0, 10) is in it, one at (11, 8) is not.
            Assert.True(MathF.Abs(p.X) >= 15f * 0.75f || MathF.Abs(p.Z) >= 12f * 0.75f, $"{d.Name} lies in the middle");
        });
        // Scenery on at least three sides, not bunched on one.
        var sides = decorations.Select(d => d.LocalPosition).Select(p => MathF.Abs(p.X) / 15f > MathF.Abs(p.Z) / 12f ? (p.X > 0 ? 0 : 1) : (p.Z > 0 ? 2 : 3));
        // Each piece belongs to the side it is nearest to in proportion: at (14, 9), 0.93 of the
        // way in X beats 0.75 in Z, so it counts for +X.
        Assert.True(sides.Distinct().Count() >= 3);
    }

    [Theory]
    [InlineData("farm")]
    [InlineData("arctic")]
    [InlineData("seaside")]
    public void TheGroundIsShadedWithSoftPatchesLighterAndDarkerAndWornAroundTheBowl(string theme)
    {
        var root = new Scene().CreateObject("Ground");
        PropModels.Ground(root, theme, 30f, 24f);
        var ground = root.Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.Color;
        var patches = root.GetComponentsInChildren<SoftSpot>();
        // A plain sum of the channels, from 0 to 765, enough to rank a patch against the ground.
        int brightness(Rgba c) => c.R + c.G + c.B;

        Assert.InRange(patches.Count, 4, 16);
        Assert.All(patches, p =>
        {
            var at = p.Transform.LocalPosition;
            Assert.True(MathF.Abs(at.X) <= 15f && MathF.Abs(at.Z) <= 12f, $"{p.SceneObject.Name} lies off the patch");
            Assert.InRange(at.Y, 0.001f, 0.05f);
            // Alpha stays above 0 and well under 255, so a patch tints the ground without hiding
            // it.
            Assert.InRange(p.Color.A, 1, 200);
        });
        // Copying the patch's own Y into the zero vector leaves only X and Z to be zero. A width
        // over 6 covers the ring of animals, which is 5.2 across.
        Assert.Contains(patches, p => p.Transform.LocalPosition == Vector3.Zero with { Y = p.Transform.LocalPosition.Y } && p.Transform.LocalScale.X > 6f);
        Assert.Contains(patches, p => brightness(p.Color) < brightness(ground));
        // The arctic ground needs no lighter patch: for that theme the test accepts any patch.
        Assert.Contains(patches, p => brightness(p.Color) > brightness(ground) || theme == "arctic");
    }

    [Fact]
    public void EachThemeHasItsOwnGroundColour()
    {
        // Sorted so that the pairs, and the messages naming them, come in the same order on every
        // run.
        var themes = PropModels.GroundThemes.Order(StringComparer.Ordinal).ToArray();
        var colours = themes.Select(theme =>
        {
            var root = new Scene().CreateObject("Ground");
            PropModels.Ground(root, theme, 10f, 10f);
            return root.Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.Color;
        }).ToArray();

        Assert.Equal(8, themes.Length);
        // Apart enough to tell at a glance, the two sands included.
        for (var i = 0; i < themes.Length; i++)
        {
            // Compares each pair once, 28 pairs for eight themes.
            for (var j = i + 1; j < themes.Length; j++)
            {
                var apart = Vector3.Distance(new Vector3(colours[i].R, colours[i].G, colours[i].B), new Vector3(colours[j].R, colours[j].G, colours[j].B));
                Assert.True(apart > 30f, $"the {themes[i]} and {themes[j]} grounds are too alike ({apart:F0})");
            }
        }
    }

    [Fact]
    public void AnUnknownGroundThemeIsRefused()
    {
        var root = new Scene().CreateObject("Ground");
        var e = Assert.Throws<ArgumentException>(() => PropModels.Ground(root, "desert", 10f, 10f));
        // The message must repeat the rejected theme, so that the caller can see which name was
        // wrong.
        Assert.Contains("desert", e.Message);
    }

    [Fact]
    public void TheCoinIsAGoldDiscFacingTheCamera()
    {
        var root = new Scene().CreateObject("Coin");
        PropModels.Coin(root);
        var (min, max) = ModelBounds.Of(root);
        var rim = root.Transform.Find("Coin")!.SceneObject.GetComponent<MeshRenderer>()!.Color;

        // One unit across in X and Y and thin in Z, so the coin's face looks along Z and its scale
        // equals its diameter.
        Assert.Equal(1f, max.X - min.X, 0.01f);
        Assert.Equal(1f, max.Y - min.Y, 0.01f);
        Assert.True(max.Z - min.Z < 0.25f, "thin along the view");
        // Compared without tolerance, so the box must be exactly symmetric about the pivot and a
        // spinning coin will not wobble.
        Assert.Equal(Vector3.Zero, (min + max) * 0.5f);
        // Gold here means strong red, a fair amount of green and little blue.
        Assert.True(rim.R > 220 && rim.G > 150 && rim.B < 100, $"{rim} is not gold");
    }
}
