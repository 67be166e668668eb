/*
 * Supplies the looks of five seaside animals as data, keyed by lower-case breed name. Each entry
 * describes the body, legs, head and the optional snout, wings and tail through BreedLook's
 * settings, and adds in Extras the shapes that make the breed recognisable, such as claws,
 * whiskers or tusks. The table is filled once at class initialisation and then only needs to be
 * read; building a model from it is left to the reader. Colours used in several places are fields
 * above the table, other colours stand in their entry.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// The seaside's breeds: the red crab with its claws up and eyes on stalks, the white gull with grey
/// wings and a yellow bill, the long brown otter with its whiskers, the pelican's great bill and pouch,
/// and the walrus's tusks.
/// </summary>
internal static class SeasideBreeds
{
    /// <summary>
    /// Used for the otter's whiskers and the walrus's tusks, so a change touches both breeds. It
    /// must be declared before Looks, whose initialiser reads it as the class starts up.
    /// </summary>
    private static readonly Rgba s_Ivory = new(248, 242, 226);
    /// <summary>
    /// Body, claws and arms of the crab share this red, which makes the separate shapes read as one
    /// animal; the legs and the pincer tips have shades of their own. It too must come before
    /// Looks.
    /// </summary>
    private static readonly Rgba s_CrabRed = new(232, 78, 56);

    /// <summary>
    /// A missing key throws when read through the indexer, so use TryGetValue for names that may be
    /// unknown. The number of legs is stated where an entry needs its own: gull and pelican set 2
    /// with no second spread value, and the walrus sets 0 along with a zero length and uses the
    /// wing settings for its front flippers. Other entries keep BreedLook's default count. Extras
    /// are absolute numbers, so after resizing a head, check the claws, bill pouch, whiskers or
    /// tusks attached to it.
    /// </summary>
    public static readonly Dictionary<string, BreedLook> Looks = new()
    {
        ["crab"] = new()
        {
            BodySize = v(0.46f, 0.3f, 0.34f),
            BodyColor = s_CrabRed,
            LegLength = 0.12f,
            LegWidth = 0.05f,
            LegColor = new(214, 64, 48),
            LegSpread = new(0.44f, 0.2f),
            BellyColor = new(252, 190, 150),
            BellyOffset = v(0f, -0.2f, 0.1f),
            HeadSize = v(0.24f, 0.14f, 0.16f),
            HeadOffset = v(0f, 0.06f, 0.12f),
            DipAngle = 18f,
            EyeSize = 0.075f,
            EyeSpread = 24f,
            EyeLift = 70f,
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, s_CrabRed, v(0.21f, 0.16f, 0.1f), v(0.15f, 0.2f, 0.14f), v(0f, 0f, -20f)),
                new(DecorAnchor.Head, MeshShape.Sphere, s_CrabRed, v(-0.21f, 0.16f, 0.1f), v(0.15f, 0.2f, 0.14f), v(0f, 0f, 20f)),
                new(DecorAnchor.Head, MeshShape.Cone, new(250, 120, 90), v(0.235f, 0.3f, 0.1f), v(0.07f, 0.14f, 0.07f), v(0f, 0f, -30f)),
                new(DecorAnchor.Head, MeshShape.Cone, new(250, 120, 90), v(-0.235f, 0.3f, 0.1f), v(0.07f, 0.14f, 0.07f), v(0f, 0f, 30f)),
                new(DecorAnchor.Head, MeshShape.Cylinder, s_CrabRed, v(0.13f, 0.02f, 0.06f), v(0.05f, 0.24f, 0.05f), v(0f, 0f, 40f)),
                new(DecorAnchor.Head, MeshShape.Cylinder, s_CrabRed, v(-0.13f, 0.02f, 0.06f), v(0.05f, 0.24f, 0.05f), v(0f, 0f, -40f)),
            ],
        },
        ["gull"] = new()
        {
            BodySize = v(0.4f, 0.36f, 0.62f),
            BodyColor = new(252, 252, 252),
            LegLength = 0.12f,
            LegCount = 2,
            LegWidth = 0.045f,
            LegColor = new(246, 196, 70),
            FootColor = new(246, 196, 70),
            LegSpread = new(0.22f, 0f),
            HeadSize = v(0.3f, 0.28f, 0.3f),
            HeadOffset = v(0f, 0.28f, 0.24f),
            DipAngle = 38f,
            SnoutShape = MeshShape.Cone,
            SnoutSize = v(0.08f, 0.2f, 0.07f),
            SnoutColor = new(252, 212, 40),
            SnoutDrop = 0.06f,
            EyeSize = 0.07f,
            WingSize = v(0.08f, 0.22f, 0.44f),
            WingColor = new(150, 162, 180),
            WingOffset = v(0.2f, 0.08f, -0.08f),
            WingAngle = 12f,
            Tail = TailKind.Feather,
            TailSize = v(0.16f, 0.12f, 0.1f),
            TailColor = new(60, 62, 70),
            Extras = [new(DecorAnchor.Head, MeshShape.Sphere, new(230, 50, 50), v(0f, -0.03f, 0.2f), v(0.045f, 0.045f, 0.045f))],
        },
        ["otter"] = new()
        {
            BodySize = v(0.4f, 0.36f, 0.88f),
            BodyColor = new(118, 84, 60),
            LegLength = 0.1f,
            LegWidth = 0.1f,
            LegColor = new(92, 64, 46),
            BellyColor = new(214, 186, 150),
            BellyOffset = v(0f, -0.16f, 0.24f),
            HeadSize = v(0.34f, 0.3f, 0.32f),
            HeadOffset = v(0f, 0.22f, 0.52f),
            SnoutSize = v(0.26f, 0.16f, 0.14f),
            SnoutColor = new(214, 186, 150),
            SnoutDrop = 0.2f,
            NoseSize = 0.08f,
            EyeSize = 0.08f,
            EyeSpread = 34f,
            Ears = EarKind.Round,
            EarSize = v(0.07f, 0.07f, 0.03f),
            Tail = TailKind.Taper,
            TailSize = v(0.16f, 0.5f, 0.12f),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Cylinder, s_Ivory, v(0.16f, -0.06f, 0.2f), v(0.012f, 0.22f, 0.012f), v(0f, 20f, 80f)),
                new(DecorAnchor.Head, MeshShape.Cylinder, s_Ivory, v(-0.16f, -0.06f, 0.2f), v(0.012f, 0.22f, 0.012f), v(0f, -20f, -80f)),
            ],
        },
        ["pelican"] = new()
        {
            BodySize = v(0.5f, 0.5f, 0.72f),
            BodyColor = new(150, 140, 128),
            LegLength = 0.16f,
            LegCount = 2,
            LegWidth = 0.07f,
            LegColor = new(90, 80, 76),
            FootColor = new(90, 80, 76),
            LegSpread = new(0.24f, 0f),
            HeadSize = v(0.24f, 0.24f, 0.28f),
            HeadColor = new(250, 248, 240),
            HeadOffset = v(0f, 0.52f, 0.3f),
            NeckWidth = 0.12f,
            NeckColor = new(250, 248, 240),
            DipAngle = 40f,
            SnoutSize = v(0.1f, 0.08f, 0.54f),
            SnoutColor = new(250, 206, 70),
            SnoutDrop = 0.06f,
            EyeSize = 0.065f,
            EyeSpread = 52f,
            WingSize = v(0.08f, 0.3f, 0.5f),
            WingColor = new(120, 110, 102),
            WingOffset = v(0.24f, 0.06f, -0.06f),
            WingAngle = 8f,
            Tail = TailKind.Feather,
            TailSize = v(0.16f, 0.14f, 0.1f),
            TailColor = new(90, 80, 76),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, new(244, 150, 70), v(0f, -0.1f, 0.3f), v(0.11f, 0.16f, 0.4f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(252, 222, 110), v(0f, 0.11f, -0.02f), v(0.12f, 0.08f, 0.18f)),
            ],
        },
        ["walrus"] = new()
        {
            BodySize = v(0.78f, 0.8f, 1.24f),
            BodyColor = new(156, 106, 84),
            LegLength = 0f,
            LegCount = 0,
            BellyColor = new(184, 132, 106),
            BellyOffset = v(0f, -0.18f, 0.14f),
            HeadSize = v(0.54f, 0.48f, 0.46f),
            HeadOffset = v(0f, 0.42f, 0.62f),
            SnoutSize = v(0.44f, 0.26f, 0.22f),
            SnoutColor = new(226, 190, 164),
            SnoutDrop = 0.22f,
            NoseSize = 0.08f,
            EyeSize = 0.075f,
            EyeSpread = 40f,
            WingSize = v(0.06f, 0.3f, 0.2f),
            WingOffset = v(0.34f, -0.18f, 0.3f),
            WingAngle = 28f,
            Tail = TailKind.Flipper,
            TailSize = v(0.5f, 0.07f, 0.26f),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Cone, s_Ivory, v(0.09f, -0.3f, 0.27f), v(0.075f, 0.42f, 0.075f), v(165f, 0f, 0f)),
                new(DecorAnchor.Head, MeshShape.Cone, s_Ivory, v(-0.09f, -0.3f, 0.27f), v(0.075f, 0.42f, 0.075f), v(165f, 0f, 0f)),
            ],
        },
    };

    /// <summary>
    /// Takes x, y, z for sizes, offsets and turns in degrees. To mirror a shape, negate x and the Y
    /// and Z angles but keep the X angle: the otter's whiskers use (0, 20, 80) and (0, -20, -80),
    /// and the 80 lays a cylinder that is long in y almost flat to the side. The walrus's tusks
    /// both keep 165 about X, which turns a cone's point from up to down. As a method it may stand
    /// below Looks; a field it depended on might not be set yet.
    /// </summary>
    private static Vector3 v(float x, float y, float z) => new(x, y, z);
}
