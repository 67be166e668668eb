using System.Collections.Frozen;
using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// The environment stages a level's player buys one after another. Each takes its own arc around the
/// bowl where the resting camera sees it: tall ones behind the ring, low ones in front of it between
/// the ring and the buttons, so the stages of a level never crowd each other or hide the animals.
/// </summary>
public static class StageModels
{
    public const string LookAtPointName = "LookAtPoint";

    // Angles are degrees from +Z (away from the camera) toward +X; radii are from the bowl. The window's
    // narrow width leaves out the flanks (beyond about 45 degrees either side of the back, at these radii).
    private static readonly FrozenDictionary<string, StageRecipe> s_Recipes = new Dictionary<string, StageRecipe>
    {
        ["fence"] = new(FarmStages.Fence, 0f, 44f, 4.6f, 4.8f, 0.5f),
        ["haybales"] = new(FarmStages.HayBales, 8f, 10f, 6.2f, 7f, 0.6f),
        ["flowers"] = new(FarmStages.Flowers, 180f, 42f, 4.1f, 4.4f, 0.4f),
        ["barn"] = new(FarmStages.Barn, -22f, 4f, 6.4f, 6.8f, 1.5f),
        ["windmill"] = new(FarmStages.Windmill, 35f, 6f, 6.8f, 7.2f, 2f),
        ["trees"] = new(MeadowStages.Trees, 22f, 20f, 6.4f, 7.6f, 1.6f),
        ["pond"] = new(MeadowStages.Pond, -150f, 5f, 4.6f, 4.7f, 0.2f),
        ["rocks"] = new(MeadowStages.Rocks, 160f, 12f, 4.3f, 4.6f, 0.4f),
        ["stable"] = new(MeadowStages.Stable, -20f, 8f, 6.6f, 7f, 1.2f),
        ["pines"] = new(ForestStages.Pines, 18f, 18f, 6.8f, 8f, 1.8f),
        ["mushrooms"] = new(ForestStages.Mushrooms, 12f, 22f, 4.7f, 5f, 0.5f),
        ["logs"] = new(ForestStages.Logs, -154f, 10f, 4.4f, 4.7f, 0.4f),
        ["cabin"] = new(ForestStages.Cabin, -27f, 8f, 6.6f, 7f, 1.3f),
        ["snowmen"] = new(ArcticStages.Snowmen, 8f, 26f, 4.7f, 5f, 0.9f),
        ["icebergs"] = new(ArcticStages.Icebergs, 22f, 20f, 7f, 7.8f, 0.8f),
        ["igloo"] = new(ArcticStages.Igloo, -26f, 6f, 6.6f, 6.9f, 0.8f),
        ["crystals"] = new(ArcticStages.Crystals, 158f, 14f, 4.2f, 4.6f, 0.6f),
        ["palms"] = new(OasisStages.Palms, 14f, 18f, 6.6f, 7.4f, 1.8f),
        ["cacti"] = new(OasisStages.Cacti, 10f, 24f, 4.7f, 5.1f, 0.7f),
        ["spring"] = new(OasisStages.Spring, -150f, 6f, 4.5f, 4.7f, 0.2f),
        ["tent"] = new(OasisStages.Tent, -26f, 6f, 6.6f, 6.9f, 1.2f),
        ["bamboo"] = new(JungleStages.Bamboo, 18f, 18f, 6.8f, 8f, 1.8f),
        ["ferns"] = new(JungleStages.Ferns, 10f, 24f, 4.7f, 5f, 0.5f),
        ["blooms"] = new(JungleStages.Blooms, 160f, 14f, 4.2f, 4.6f, 0.4f),
        ["ruins"] = new(JungleStages.Ruins, -27f, 7f, 6.6f, 7f, 1.3f),
        ["shells"] = new(SeasideStages.Shells, 180f, 40f, 4.1f, 4.4f, 0.2f),
        ["parasols"] = new(SeasideStages.Parasols, 12f, 20f, 4.8f, 5.1f, 1f),
        ["boat"] = new(SeasideStages.Boat, -28f, 6f, 6.4f, 6.8f, 0.4f),
        ["lighthouse"] = new(SeasideStages.Lighthouse, 32f, 6f, 6.8f, 7.2f, 2.2f),
        ["grasses"] = new(SavannaStages.Grasses, 10f, 26f, 4.7f, 5.1f, 0.5f),
        ["acacias"] = new(SavannaStages.Acacias, 12f, 18f, 6.8f, 7.6f, 1.8f),
        ["mounds"] = new(SavannaStages.Mounds, 158f, 14f, 4.2f, 4.6f, 0.6f),
        ["hut"] = new(SavannaStages.Hut, -26f, 6f, 6.6f, 6.9f, 1.2f),
    }.ToFrozenDictionary();

    /// <summary>The stage ids: farm fence, haybales, flowers, barn, windmill; meadow trees, pond, rocks, stable;
    /// forest pines, mushrooms, logs, cabin; arctic snowmen, icebergs, igloo, crystals; oasis palms, cacti,
    /// spring, tent; jungle bamboo, ferns, blooms, ruins; seaside shells, parasols, boat, lighthouse;
    /// savanna grasses, acacias, mounds, hut.</summary>
    public static IReadOnlySet<string> Names { get; } = s_Recipes.Keys.ToFrozenSet();

    /// <summary>
    /// Builds the named stage under <paramref name="root"/>. Place the root at the level's bowl first: the
    /// props are laid out around it, and then the root moves to the middle of its props (the props
    /// keeping their places), so that growing the root from scale 0 grows the stage where it stands.
    /// Adds a child named "LookAtPoint" at the stage's visual centre. <paramref name="seed"/> varies the
    /// layout between levels; the same seed always gives the same layout.
    /// </summary>
    /// <exception cref="ArgumentException">The id is not one of <see cref="Names"/>.</exception>
    public static void Build(string name, SceneObject root, int seed)
    {
        if (!s_Recipes.TryGetValue(name, out var recipe))
        {
            throw new ArgumentException($"There is no stage model '{name}'; the stages are: {string.Join(", ", Names.Order())}.", nameof(name));
        }

        var site = new StageSite(unchecked((seed * 7919) + ModelKit.StableHash(name)), recipe.Angle, recipe.HalfWidth, recipe.Near, recipe.Far);
        var first = root.Transform.ChildCount;
        recipe.Build(root, site);
        recentre(root.Transform, first);
        ModelKit.Pivot(root, LookAtPointName, new Vector3(0f, recipe.LookHeight, 0f));
    }

    /// <summary>Moves the root to the ground point under the middle of the children it was just given, leaving them in place.</summary>
    private static void recentre(Transform root, int first)
    {
        var count = root.ChildCount - first;
        if (count <= 0)
        {
            return;
        }

        var sum = Vector3.Zero;
        for (var i = first; i < root.ChildCount; i++)
        {
            sum += root.GetChild(i).LocalPosition;
        }

        var centre = (sum / count) with { Y = 0f };
        for (var i = first; i < root.ChildCount; i++)
        {
            root.GetChild(i).LocalPosition -= centre;
        }

        root.LocalPosition += Vector3.Transform(centre * root.LocalScale, root.LocalRotation);
    }
}
