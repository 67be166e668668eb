/*
 * Builds stages with StageModels.Build under a bowl in a fresh scene and measures what comes out:
 * distance from the ring, shadows, the root's place, repeatability by seed, clashes within a
 * level, and the parts that move. The stage names come from the loaded game content, so a stage
 * added to a level is tested without a change here. Most tests get their scene from build and then
 * read world positions, or boxes in the bowl's space from ModelBounds.OfPart. layout and
 * footprints reduce a stage to plain values for comparison.
 */
using System.Numerics;
using Munchyard.Content;
using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

public class StageModelsTests
{
    // The shipped levels' stages: a stage is placed to fit beside the others of every level that has it.
    private static readonly string[][] s_StagesByLevel = GameContent.Load().Levels.Select(l => l.Environment.ToArray()).ToArray();

    /// <summary>
    /// Levels can share a stage, so duplicates are removed to give one test case per name.
    /// </summary>
    public static TheoryData<string> AllStages => new(s_StagesByLevel.SelectMany(level => level).Distinct());

    public static TheoryData<int, int> LevelsAndSeeds
    {
        get
        {
            var data = new TheoryData<int, int>();
            for (var level = 0; level < s_StagesByLevel.Length; level++)
            {
                // Zero and a negative seed are included, so the layout must cope with them as well
                // as with ordinary ones.
                foreach (var seed in new[] { 0, 1, 7, 42, -5 })
                {
                    data.Add(level, seed);
                }
            }

            return data;
        }
    }

    [Fact]
    public void TheStageIdsAreTheShippedLevelsStages()
    {
        // Sorted because only the sets matter. It fails both for a stage in a level that has no
        // model and for a model that no level uses.
        Assert.Equal(s_StagesByLevel.SelectMany(level => level).Distinct().Order(), StageModels.Names.Order());
    }

    [Fact]
    public void AnUnknownIdIsRefused()
    {
        var root = new Scene().CreateObject("x");
        var e = Assert.Throws<ArgumentException>(() => StageModels.Build("castle", root, 0));
        // The message has to name the id, so that a misspelt stage in the content can be found.
        Assert.Contains("castle", e.Message);
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void AStageStandsAroundTheRingClearOfTheAnimals(string name)
    {
        var (_, bowl, stage) = build(name, 3);
        var parts = stage.GetComponentsInChildren<MeshRenderer>();

        // The lower bound also keeps the loop below from passing on a stage with no parts.
        Assert.InRange(parts.Count, 4, 40);
        foreach (var part in parts)
        {
            // The inner limit is tested on the box's nearest point and the outer one on its
            // centre, so a wide part may reach past 9.5 but no part may reach inside 3.6.
            var (min, max) = ModelBounds.OfPart(part, bowl.Transform);
            var centre = (min + max) * 0.5f;
            var flat = new Vector2(centre.X, centre.Z);
            // Clear of the animals (ring radius 2.6 plus a long animal) and inside the level.
            Assert.True(nearestDistance(min, max) >= 3.6f, $"{part.Name} of {name} reaches in to {nearestDistance(min, max):F2}");
            Assert.True(flat.Length() <= 9.5f, $"{part.Name} of {name} is out at {flat.Length():F2}");
        }
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void AStageCastsSoftShadowsOnTheGroundUnderItsProps(string name)
    {
        var (_, bowl, stage) = build(name, 3);
        var shadows = stage.GetComponentsInChildren<SoftSpot>();

        // The fence's thin posts and the icebergs' open water cast none.
        if (name is "fence" or "icebergs")
        {
            // The exceptions are asserted too: giving either of these a shadow means changing this
            // list.
            Assert.Empty(shadows);
            return;
        }

        Assert.NotEmpty(shadows);
        Assert.All(shadows, s => Assert.InRange(s.Transform.Position.Y - bowl.Transform.Position.Y, 0.001f, 0.05f));
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void TheRootSitsAmongItsPropsSoTheStageGrowsInPlace(string name)
    {
        var (_, bowl, stage) = build(name, 11);
        var look = stage.Transform.Find(StageModels.LookAtPointName);
        var root = stage.Transform.Position;
        // The mean of the parts' positions, unweighted, so many small parts on one side pull it as
        // much as large ones would.
        var middle = stage.GetComponentsInChildren<MeshRenderer>().Aggregate(Vector3.Zero, (sum, p) => sum + p.Transform.Position)
            / stage.GetComponentsInChildren<MeshRenderer>().Count;

        Assert.NotNull(look);
        Assert.Equal(0f, root.Y);
        Assert.InRange(new Vector2(root.X, root.Z).Length(), 3.5f, 8f);
        // A stage scales about its root; with the root far from the props they would slide over
        // the ground as they grow.
        Assert.True(Vector2.Distance(new Vector2(middle.X, middle.Z), new Vector2(root.X, root.Z)) < 1.6f, $"{name}'s props centre far from its root");
        Assert.True(look.Position.Y > 0f);
        // The camera aims at the look-at point, which must stand straight above the root.
        Assert.Equal(root.X, look.Position.X, 0.001f);
        Assert.Equal(root.Z, look.Position.Z, 0.001f);
        Assert.Same(bowl.Transform, stage.Transform.Parent);
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void TheSeedVariesTheLayoutAndTheSameSeedRepeatsIt(string name)
    {
        var first = layout(name, 5);
        // Positions are compared exactly, so all randomness in a layout must come from the seed.
        Assert.Equal(first, layout(name, 5));
        Assert.NotEqual(first, layout(name, 6));
    }

    [Fact]
    public void AStageFollowsItsBowlAcrossTheWorld()
    {
        var near = layout("barn", 2);
        var (_, _, far) = build("barn", 2, bowlAt: new Vector3(20f, 0f, -3f));
        // Taking the bowl's offset away again should give the layout at the origin. Rounding at
        // larger coordinates costs some digits, hence a tolerance rather than equality.
        var moved = far.GetComponentsInChildren<MeshRenderer>().Select(p => p.Transform.Position - new Vector3(20f, 0f, -3f)).ToArray();

        // Zip stops at the shorter list, so a missing part would go unnoticed without this.
        Assert.Equal(near.Length, moved.Length);
        Assert.All(near.Zip(moved), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-3f));
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void TheStagesOfALevelDoNotRunIntoEachOther(int level, int seed)
    {
        var scene = new Scene();
        var bowl = scene.CreateObject("Bowl");
        // All the stages of the level stand around one bowl with one seed, since only then can
        // their boxes be compared.
        var stages = s_StagesByLevel[level].Select(name =>
        {
            var stage = scene.CreateObject(name, bowl.Transform);
            StageModels.Build(name, stage, seed);
            return (Name: name, Boxes: footprints(stage, bowl));
        }).ToArray();

        for (var i = 0; i < stages.Length; i++)
        {
            // Starting at i + 1 takes each pair once and never a stage with itself; five stages
            // make ten pairs.
            for (var j = i + 1; j < stages.Length; j++)
            {
                var clash = stages[i].Boxes.Any(a => stages[j].Boxes.Any(b => overlap(a, b)));
                Assert.False(clash, $"{stages[i].Name} runs into {stages[j].Name} with seed {seed}");
            }
        }
    }

    [Fact]
    public void TheWindmillsSailsTurn()
    {
        var (scene, _, stage) = build("windmill", 1);
        var sails = stage.Transform.Find("Windmill/Sails")!;
        var before = sails.Rotation;
        for (var i = 0; i < 30; i++)
        {
            scene.Step(1f / 60f);
        }

        // A quaternion and its negative are the same rotation, hence the absolute value. It is 1
        // for no turn; 0.9999 corresponds to about 1.6 degrees, which the sails must exceed in
        // these 30 frames.
        Assert.True(MathF.Abs(Quaternion.Dot(before, sails.Rotation)) < 0.9999f);
    }

    [Fact]
    public void AStageBuiltHiddenComesAliveWhenShown()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var stage = scene.CreateObject("cabin", null, active: false);
        StageModels.Build("cabin", stage, 4);
        // The stage is still inactive, so the search has to be told to include such objects.
        var smoke = stage.GetComponentInChildren<ParticleEffect>(includeInactive: true)!;
        Assert.False(smoke.IsPlaying);

        stage.SetActive(true);
        // The step comes after showing the stage and is a full second long, giving the smoke time
        // to emit.
        scene.Step(1f);

        Assert.True(smoke.IsPlaying);
        Assert.True(smoke.AliveCount > 0);
    }

    /// <summary>
    /// The bowl is moved before the stage is built, so a builder that used world instead of local
    /// coordinates would show up in the tests.
    /// </summary>
    private static (Scene Scene, SceneObject Bowl, SceneObject Stage) build(string name, int seed, Vector3 bowlAt = default)
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var bowl = scene.CreateObject("Bowl");
        bowl.Transform.LocalPosition = bowlAt;
        var stage = scene.CreateObject(name, bowl.Transform);
        StageModels.Build(name, stage, seed);
        return (scene, bowl, stage);
    }

    /// <summary>
    /// Positions come in hierarchy order, so two layouts are equal only if their parts are also
    /// created in the same order.
    /// </summary>
    private static Vector3[] layout(string name, int seed) =>
        build(name, seed).Stage.GetComponentsInChildren<MeshRenderer>().Select(p => p.Transform.Position).ToArray();

    /// <summary>The horizontal boxes of the stage's larger parts, in the bowl's space.</summary>
    private static List<(Vector2 Min, Vector2 Max)> footprints(SceneObject stage, SceneObject bowl)
    {
        var boxes = new List<(Vector2, Vector2)>();
        foreach (var part in stage.GetComponentsInChildren<MeshRenderer>())
        {
            var (min, max) = ModelBounds.OfPart(part, bowl.Transform);
            var size = max - min;
            // The part's own scale is tested besides its box, because a thin part set at an angle
            // fills a large box. A rail 0.05 thick lying diagonally may pass the size tests, but
            // its 0.05 is below 0.06 and it is left out.
            var own = Vector3.Abs(part.Transform.LossyScale);
            // Thin rails, sails and flat water may be stepped over; the bulk of a prop may not be.
            if (size.X > 0.2f && size.Z > 0.2f && size.Y > 0.1f && MathF.Min(own.X, MathF.Min(own.Y, own.Z)) > 0.06f)
            {
                boxes.Add((new Vector2(min.X, min.Z), new Vector2(max.X, max.Z)));
            }
        }

        return boxes;
    }

    /// <summary>
    /// Y holds the world's Z here. The comparisons are strict, so boxes that only touch do not
    /// clash.
    /// </summary>
    private static bool overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Horizontal distance from the bowl to the nearest point of a box.</summary>
    private static float nearestDistance(Vector3 min, Vector3 max)
    {
        // Clamping 0 into the box's range gives the nearest coordinate on each axis. A box with X
        // 3 to 5 and Z -1 to 2 gives (3, 0), so 3; with Z 4 to 6 it gives (3, 4), so 5. A box over
        // the bowl gives 0.
        var x = Math.Clamp(0f, min.X, max.X);
        var z = Math.Clamp(0f, min.Z, max.Z);
        return new Vector2(x, z).Length();
    }
}
