/*
 * Supplies the looks of five breeds as one table keyed by lower-case breed name, and builds no
 * scene objects of its own. The table is filled once, when the type is initialised, from the two
 * shared colours declared above it and the vector helper below it. A look sets the properties its
 * breed needs, and a property left out keeps BreedLook's own starting value. Shapes added beyond
 * those properties go in Extras, which the fennec and the ostrich do without. Readers share the
 * one dictionary, and readonly guards the reference but not the entries.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// The oasis's breeds, in sand and dusk colours: the meerkat standing up on watch with its dark eye
/// patches, the fennec's huge ears, the tortoise's domed shell, the ostrich's long pink neck on black
/// plumes, and the camel's two humps.
/// </summary>
internal static class OasisBreeds
{
    /// <summary>
    /// Pale shade shared by the meerkat's belly and the fennec's belly and snout, so a change here
    /// recolours both breeds. It must stay above Looks: static initialisers run in the order they
    /// are written, and a colour declared below the table would still be a default Rgba when the
    /// table reads it.
    /// </summary>
    private static readonly Rgba s_Sand = new(244, 226, 190);
    /// <summary>
    /// Dark shade for the meerkat's ears, eye patches and tail tip, and for the tail tips of the
    /// fennec and the camel. It has to be set before Looks is built, for the same reason as the
    /// sand colour.
    /// </summary>
    private static readonly Rgba s_Dusk = new(66, 48, 40);

    /// <summary>
    /// Keys match by exact case, and indexing with a name that is not here throws
    /// KeyNotFoundException. The entries are written through the indexer, so a repeated key would
    /// silently replace the earlier look instead of failing. Paired Extras are mirrored by hand:
    /// the meerkat's eye patches negate x (0.062 and -0.062) and the turn about y (35 and -35), so
    /// move both together. The camel's red cube sits midway between its humps, (0.22 - 0.2) / 2 =
    /// 0.01 in z, and has to follow if either hump moves.
    /// </summary>
    public static readonly Dictionary<string, BreedLook> Looks = new()
    {
        ["meerkat"] = new()
        {
            BodySize = v(0.36f, 0.56f, 0.32f),
            BodyColor = new(176, 140, 100),
            LegLength = 0.08f,
            LegCount = 2,
            LegWidth = 0.08f,
            LegSpread = new(0.26f, 0f),
            BellyColor = s_Sand,
            BellySize = v(0.72f, 0.8f, 0.62f),
            BellyOffset = v(0f, -0.04f, 0.2f),
            HeadSize = v(0.24f, 0.24f, 0.26f),
            HeadOffset = v(0f, 0.36f, 0.04f),
            DipAngle = 36f,
            SnoutShape = MeshShape.Cone,
            SnoutSize = v(0.1f, 0.14f, 0.09f),
            SnoutColor = new(200, 166, 124),
            SnoutDrop = 0.1f,
            NoseSize = 0.045f,
            EyeSize = 0.07f,
            Ears = EarKind.Round,
            EarSize = v(0.06f, 0.06f, 0.03f),
            EarColor = s_Dusk,
            WingSize = v(0.05f, 0.16f, 0.06f),
            WingOffset = v(0.13f, 0.08f, 0.12f),
            WingAngle = 6f,
            Tail = TailKind.Rope,
            TailSize = v(0.035f, 0.3f, 0.035f),
            TailTipColor = s_Dusk,
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, s_Dusk, v(0.062f, 0.022f, 0.088f), v(0.12f, 0.1f, 0.05f), v(0f, 35f, 0f)),
                new(DecorAnchor.Head, MeshShape.Sphere, s_Dusk, v(-0.062f, 0.022f, 0.088f), v(0.12f, 0.1f, 0.05f), v(0f, -35f, 0f)),
            ],
        },
        ["fennec"] = new()
        {
            BodySize = v(0.36f, 0.34f, 0.56f),
            BodyColor = new(240, 208, 150),
            LegLength = 0.16f,
            LegWidth = 0.07f,
            LegColor = new(222, 184, 126),
            BellyColor = s_Sand,
            HeadSize = v(0.32f, 0.28f, 0.3f),
            HeadOffset = v(0f, 0.24f, 0.34f),
            SnoutShape = MeshShape.Cone,
            SnoutSize = v(0.14f, 0.18f, 0.12f),
            SnoutColor = s_Sand,
            SnoutDrop = 0.18f,
            NoseSize = 0.05f,
            EyeSize = 0.085f,
            Ears = EarKind.Pointy,
            EarSize = v(0.18f, 0.34f, 0.06f),
            EarColor = new(250, 196, 170),
            Tail = TailKind.Bushy,
            TailSize = v(0.16f, 0.38f, 0.16f),
            TailTipColor = s_Dusk,
        },
        ["tortoise"] = new()
        {
            BodySize = v(0.64f, 0.3f, 0.8f),
            BodyColor = new(118, 96, 54),
            LegLength = 0.14f,
            LegWidth = 0.15f,
            LegColor = new(156, 150, 104),
            LegSpread = new(0.36f, 0.32f),
            HeadSize = v(0.22f, 0.2f, 0.26f),
            HeadColor = new(156, 150, 104),
            HeadOffset = v(0f, 0.14f, 0.52f),
            NeckWidth = 0.12f,
            NeckColor = new(156, 150, 104),
            DipAngle = 26f,
            SnoutSize = v(0.13f, 0.1f, 0.1f),
            SnoutColor = new(166, 160, 112),
            SnoutDrop = 0.1f,
            EyeSize = 0.065f,
            Tail = TailKind.Feather,
            TailSize = v(0.08f, 0.12f, 0.08f),
            TailColor = new(156, 150, 104),
            Extras =
            [
                new(DecorAnchor.Body, MeshShape.Sphere, new(150, 122, 62), v(0f, 0.12f, -0.02f), v(0.68f, 0.54f, 0.84f)),
                new(DecorAnchor.Body, MeshShape.Torus, new(96, 76, 42), v(0f, -0.02f, -0.02f), v(0.72f, 0.12f, 0.86f)),
                new(DecorAnchor.Body, MeshShape.Cylinder, new(196, 166, 88), v(0f, 0.38f, 0f), v(0.24f, 0.04f, 0.26f)),
                new(DecorAnchor.Body, MeshShape.Cylinder, new(196, 166, 88), v(0f, 0.32f, 0.22f), v(0.2f, 0.04f, 0.18f), v(30f, 0f, 0f)),
                new(DecorAnchor.Body, MeshShape.Cylinder, new(196, 166, 88), v(0f, 0.32f, -0.24f), v(0.2f, 0.04f, 0.18f), v(-30f, 0f, 0f)),
            ],
        },
        ["ostrich"] = new()
        {
            BodySize = v(0.54f, 0.46f, 0.7f),
            BodyColor = new(44, 38, 44),
            LegLength = 0.62f,
            LegCount = 2,
            LegWidth = 0.07f,
            LegColor = new(240, 184, 168),
            FootColor = new(226, 160, 144),
            LegSpread = new(0.24f, 0f),
            HeadSize = v(0.2f, 0.2f, 0.24f),
            HeadColor = new(238, 196, 180),
            HeadOffset = v(0f, 0.64f, 0.36f),
            NeckWidth = 0.085f,
            NeckColor = new(238, 196, 180),
            DipAngle = 44f,
            SnoutShape = MeshShape.Cone,
            SnoutSize = v(0.1f, 0.14f, 0.06f),
            SnoutColor = new(236, 170, 120),
            SnoutDrop = 0.08f,
            EyeSize = 0.075f,
            WingSize = v(0.08f, 0.24f, 0.36f),
            WingColor = new(250, 248, 244),
            WingOffset = v(0.25f, 0.08f, -0.06f),
            WingAngle = 18f,
            Tail = TailKind.Puff,
            TailSize = v(0.3f, 0.24f, 0.22f),
            TailColor = new(250, 248, 244),
        },
        ["camel"] = new()
        {
            BodySize = v(0.6f, 0.58f, 1.1f),
            BodyColor = new(214, 166, 100),
            LegLength = 0.6f,
            LegWidth = 0.12f,
            LegColor = new(200, 152, 92),
            FootColor = new(150, 110, 70),
            LegSpread = new(0.26f, 0.32f),
            HeadSize = v(0.28f, 0.28f, 0.44f),
            HeadOffset = v(0f, 0.56f, 0.68f),
            NeckWidth = 0.2f,
            DipAngle = 40f,
            SnoutSize = v(0.22f, 0.2f, 0.24f),
            SnoutColor = new(228, 190, 134),
            SnoutDrop = 0.16f,
            NoseSize = 0.05f,
            EyeSize = 0.08f,
            Ears = EarKind.Round,
            EarSize = v(0.08f, 0.08f, 0.04f),
            Tail = TailKind.Rope,
            TailSize = v(0.04f, 0.36f, 0.04f),
            TailTipColor = s_Dusk,
            Extras =
            [
                new(DecorAnchor.Body, MeshShape.Sphere, new(222, 174, 106), v(0f, 0.3f, 0.22f), v(0.42f, 0.42f, 0.4f)),
                new(DecorAnchor.Body, MeshShape.Sphere, new(222, 174, 106), v(0f, 0.3f, -0.2f), v(0.42f, 0.42f, 0.4f)),
                new(DecorAnchor.Body, MeshShape.Cube, new(200, 56, 60), v(0f, 0.2f, 0.01f), v(0.64f, 0.16f, 0.18f)),
            ],
        },
    };

    /// <summary>
    /// Keeps the table's rows short; the arguments go to Vector3 unchanged, in x, y, z order. Being
    /// a method and not a field, it can stand below Looks and still serve its initialiser.
    /// </summary>
    private static Vector3 v(float x, float y, float z) => new(x, y, z);
}
