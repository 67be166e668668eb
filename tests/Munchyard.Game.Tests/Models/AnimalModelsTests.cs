/*
 * Checks every animal that AnimalModels.Build makes: its size and stance, soft shadow, eyes and
 * particle effects, and how it compares with the other breeds of its level. Most tests take a name
 * or a level index from ModelProbe.AnimalsByLevel, build the animal into a new scene through
 * ModelProbe.Animal, and measure it before any frame is stepped, so they see the pose as built.
 * Only the crumb test steps time, and it has to mark the renderers as drawn after each step. Tests
 * share nothing but that name table, so a name added there is picked up by all the data-driven
 * tests.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

public class AnimalModelsTests
{
    public static TheoryData<string> AllAnimals => new(ModelProbe.AnimalsByLevel.SelectMany(level => level));

    /// <summary>
    /// Yields row indexes, 0 to 7 for the eight rows of the table, so that a test can compare the
    /// breeds of one row with each other.
    /// </summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(0, ModelProbe.AnimalsByLevel.Length));

    [Theory]
    [MemberData(nameof(AllAnimals))]
    public void AnAnimalCastsASoftShadowOnTheGroundThatStaysPutWhileItMoves(string name)
    {
        var (_, root, parts) = ModelProbe.Animal(name);
        var (min, max) = ModelBounds.Of(root);
        // Fails on no spot as well as on two, so a figure must carry exactly one shadow.
        var shadow = Assert.Single(parts.Figure.Design.Spots.ToArray());

        // In the figure's own space, beside the model that bobs and dips, just above the ground.
        Assert.Empty(root.GetComponentsInChildren<SoftSpot>());
        Assert.InRange(shadow.Local.Translation.Y, 0.001f, 0.05f);
        Assert.True(shadow.Color.A is > 0 and < 255);
        // Wider than the body, since it fades out toward its rim.
        var size = new Vector3(shadow.Local.M11, shadow.Local.M22, shadow.Local.M33);
        // The size is read off the matrix diagonal, which gives the scale as long as the shadow is
        // not rotated.
        Assert.True(size.X > max.X - min.X && size.Z > max.Z - min.Z, $"{name}'s shadow is {size.X:F2} by {size.Z:F2}");
        Assert.InRange(shadow.Local.Translation.Z, min.Z, max.Z);
    }

    [Fact]
    public void TheModelIdsAreTheFortyBreeds()
    {
        var expected = ModelProbe.AnimalsByLevel.SelectMany(level => level).Order();
        // Sorting both sides leaves the order free, yet a missing, extra or repeated name on
        // either side still fails the comparison.
        Assert.Equal(expected, AnimalModels.Names.Order());
    }

    [Fact]
    public void AnUnknownIdIsRefusedWithTheKnownOnes()
    {
        var root = new Scene().CreateObject("x");
        var e = Assert.Throws<ArgumentException>(() => AnimalModels.Build("dragon", root));
        Assert.Contains("dragon", e.Message);
        // One known id stands for the list that the message must offer.
        Assert.Contains("polarbear", e.Message);
    }

    [Theory]
    [MemberData(nameof(AllAnimals))]
    public void AnAnimalStandsOnTheGroundFacingForwardWithinItsBudget(string name)
    {
        var (_, root, _) = ModelProbe.Animal(name);
        var (min, max) = ModelBounds.Of(root);
        var size = max - min;

        Assert.Equal(0f, min.Y, 0.005f);
        Assert.InRange(size.Y, 0.45f, 2.2f);
        Assert.InRange(size.X, 0.35f, 1.05f);
        Assert.InRange(size.Z, 0.4f, 2.1f);
        Assert.InRange(size.Y / size.X, 0.9f, 3.2f);
        // The face leads: nothing reaches further forward than the head.
        Assert.Equal(max.Z, ModelBounds.OfFigure(root.GetComponent<Figure>()!, root.Transform, "Head").Max.Z, 0.001f);
        // The back may reach further than the face, but only so far: with the tail at -1 the front
        // must pass 0.6.
        Assert.True(max.Z > -min.Z * 0.6f, $"{name} should face +Z");
        Assert.InRange(ModelProbe.PrimitiveCount(root), 8, 25);
    }

    [Fact]
    public void AnAnimalBuiltUnderAParentScaledToNothingStillStandsOnItsFeet()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var slot = scene.CreateObject("Slot");
        // A zero scale collapses all world positions below the slot into one point, so feet can
        // only be set on the ground if the build measures in the animal's own space.
        slot.Transform.LocalScale = Vector3.Zero;
        var root = scene.CreateObject("Seal", slot.Transform);

        AnimalModels.Build("seal", root);

        Assert.Equal(0f, ModelBounds.Of(root).Min.Y, 0.005f);
        // The range also rejects NaN and infinity, which a division by the zero scale would bring
        // in.
        Assert.True(ModelProbe.JointPosition(root, "Model").Y is > 0f and < 1f);
    }

    [Theory]
    [MemberData(nameof(AllAnimals))]
    public void EyesStandOutOfTheHeadOnBothSides(string name)
    {
        var (_, root, _) = ModelProbe.Animal(name);
        // The inverse takes world points into the skull's space, where its stretch and turn drop
        // out and one radius fits all breeds.
        Matrix4x4.Invert(ModelProbe.Piece(root, "Skull"), out var intoSkull);
        var skull = ModelProbe.PiecePosition(root, "Skull");
        var right = ModelProbe.PiecePosition(root, "PupilRight");
        var left = ModelProbe.PiecePosition(root, "PupilLeft");

        // In the skull's own space the skull is a ball of radius 0.5; a pupil centre beyond it shows.
        Assert.True(Vector3.Transform(right, intoSkull).Length() > 0.5f, $"{name}'s right pupil is buried");
        Assert.True(Vector3.Transform(left, intoSkull).Length() > 0.5f, $"{name}'s left pupil is buried");
        // The animal stands at the origin, so mirrored eyes have X values that differ only in
        // sign.
        Assert.Equal(right.X, -left.X, 0.001f);
        Assert.True(right.Z > skull.Z, $"{name}'s eyes should look forward");
    }

    [Theory]
    [MemberData(nameof(AllAnimals))]
    public void TheGameHooksAreInPlace(string name)
    {
        var (_, root, parts) = ModelProbe.Animal(name);

        Assert.Same(root.GetComponent<Animator>(), parts.Animator);
        Assert.Equal(1f, parts.Animator.GetFloat(AnimalMotion.SpeedParameter, -1f));
        Assert.False(parts.Animator.GetBool(AnimalMotion.PickUpParameter));
        Assert.NotNull(root.GetComponent<AnimalMotion>());
        Assert.True(parts.IncomeSpawnPoint.Position.Y > ModelBounds.Of(root).Max.Y);

        Assert.False(parts.EatParticles.ActiveSelf);
        Assert.NotNull(parts.EatParticles.GetComponent<ParticleEffect>());
        var effects = new[] { parts.SpeedParticle, parts.MergeParticle, parts.IncomeParticle };
        // Three distinct effects, so that playing one cannot restart another.
        Assert.Equal(3, effects.Distinct().Count());
        // With no steady rate and a positive burst, an effect emits only when it is played.
        Assert.All(effects, e => Assert.True(e.Rate == 0f && e.Burst > 0 && !e.IsPlaying, $"{e} should be a one-shot burst"));
        Assert.All(effects.Append(parts.EatParticles.GetComponent<ParticleEffect>()!), e => Assert.True(e.Transform.IsChildOf(root.Transform)));
    }

    [Fact]
    public void EatingParticlesTrickleOnceActivated()
    {
        var (scene, _, parts) = ModelProbe.Animal("cow");
        var crumbs = parts.EatParticles.GetComponent<ParticleEffect>()!;
        parts.EatParticles.SetActive(true);
        for (var i = 0; i < 30; i++)
        {
            scene.Step(1f / 60f);
            // Particles that are not drawn are culled and stay still, so without this call no
            // crumbs would appear in the half second simulated.
            ModelProbe.DrawAll(scene);
        }

        Assert.True(crumbs.IsPlaying);
        Assert.True(crumbs.AliveCount > 0);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AnimalsGrowAlongEachLevelsList(int level)
    {
        var names = ModelProbe.AnimalsByLevel[level];
        var volumes = names.Select(n => ModelProbe.Volume(ModelBounds.Of(ModelProbe.Animal(n).Root))).ToArray();
        for (var i = 1; i < volumes.Length; i++)
        {
            // Compares bounding boxes, each at least 4% up on the one before: after 1.00 the next
            // must exceed 1.04. This makes the order of names within a row matter.
            Assert.True(volumes[i] > volumes[i - 1] * 1.04f, $"{names[i]} ({volumes[i]:F2}) should be bigger than {names[i - 1]} ({volumes[i - 1]:F2})");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void BreedsOfALevelDifferInBodyOrHeadColour(int level)
    {
        var names = ModelProbe.AnimalsByLevel[level];
        var looks = names.Select(n =>
        {
            var root = ModelProbe.Animal(n).Root;
            return (Body: ModelProbe.PieceColor(root, "Body"), Head: ModelProbe.PieceColor(root, "Skull"));
        }).ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            // Starting after i visits each pair once, ten pairs for five breeds.
            for (var j = i + 1; j < names.Length; j++)
            {
                // The larger of the two differences counts, so breeds with equal bodies pass if
                // their heads are more than 40 apart.
                var apart = MathF.Max(distance(looks[i].Body, looks[j].Body), distance(looks[i].Head, looks[j].Head));
                Assert.True(apart > 40f, $"{names[i]} and {names[j]} are coloured too alike");
            }
        }
    }

    /// <summary>
    /// Straight-line distance over the red, green and blue values, with alpha left out: (0, 0, 0)
    /// and (30, 40, 0) are 50 apart.
    /// </summary>
    private static float distance(Rgba a, Rgba b) => Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));
}
