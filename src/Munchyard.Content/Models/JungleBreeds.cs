/*
 * Holds the looks of the jungle's animals as plain data, one BreedLook per breed name. Nothing is
 * built here: the table is filled once, by the time it is first read, and a look is then found by
 * its name. An entry sets only some properties, and one left out, such as the elephant's snout,
 * keeps whatever BreedLook starts with. Shapes that those properties don't give are listed in
 * Extras, each placed relative to the body or head it is anchored to.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// The jungle's breeds: the green frog with its eyes on top and orange toes, the black toucan's great
/// orange bill, the monkey's pale face and curled tail, the tiger's stripes and the elephant's trunk,
/// tusks and ears.
/// </summary>
internal static class JungleBreeds
{
    /// <summary>
    /// Must stay above Looks: static fields are initialised from top to bottom, so Looks would read
    /// an unset colour if this came later. The tiger uses it for its bands, head stripe and tail
    /// tip. The middle band, 0.52 by 0.48 and raised by 0.02, stands 0.01 out of each flank of the
    /// 0.5 by 0.46 body, while its lowest point, -0.22, stays inside the body's -0.23.
    /// </summary>
    private static readonly Rgba s_Stripe = new(40, 30, 32);
    /// <summary>
    /// Also read while Looks is being filled, so it too must come first. It colours the elephant's
    /// two tusks, which differ only in the sign of x; a change to one needs the same change to the
    /// other to keep the face even.
    /// </summary>
    private static readonly Rgba s_Ivory = new(248, 240, 220);

    /// <summary>
    /// Keys match exactly, capitals included, and a second entry with the same key would silently
    /// replace the first. Some colours are repeated as literals and must change together: the
    /// elephant's trunk carries its BodyColor, and the monkey's face patch, snout and ears share
    /// one tone. The trunk is two cylinders: the tilted upper one reaches down to about -0.33, the
    /// lower one starts at -0.4 + 0.12 = -0.28, and the overlap of 0.05 closes the joint. Mirrored
    /// extras negate x and also any yaw, as the toucan's 50 and -50 do.
    /// </summary>
    public static readonly Dictionary<string, BreedLook> Looks = new()
    {
        ["frog"] = new()
        {
            BodySize = v(0.44f, 0.34f, 0.48f),
            BodyColor = new(96, 200, 72),
            LegLength = 0.05f,
            LegWidth = 0.12f,
            LegColor = new(70, 170, 60),
            FootColor = new(255, 140, 40),
            LegSpread = new(0.44f, 0.3f),
            BellyColor = new(226, 240, 150),
            BellyOffset = v(0f, -0.2f, 0.18f),
            SpotCount = 3,
            SpotSize = 0.1f,
            SpotColor = new(44, 130, 50),
            HeadSize = v(0.42f, 0.26f, 0.32f),
            HeadOffset = v(0f, 0.14f, 0.22f),
            DipAngle = 24f,
            EyeSize = 0.15f,
            EyeSpread = 28f,
            EyeLift = 48f,
            Extras = [new(DecorAnchor.Head, MeshShape.Sphere, new(230, 80, 90), v(0f, -0.07f, 0.145f), v(0.2f, 0.03f, 0.04f))],
        },
        ["toucan"] = new()
        {
            BodySize = v(0.36f, 0.52f, 0.4f),
            BodyColor = new(36, 34, 42),
            LegLength = 0.07f,
            LegCount = 2,
            LegWidth = 0.05f,
            LegColor = new(80, 120, 220),
            FootColor = new(80, 120, 220),
            LegSpread = new(0.22f, 0f),
            BellyColor = new(255, 236, 120),
            BellySize = v(0.6f, 0.42f, 0.5f),
            BellyOffset = v(0f, 0.16f, 0.3f),
            HeadSize = v(0.3f, 0.3f, 0.3f),
            HeadOffset = v(0f, 0.34f, 0.04f),
            DipAngle = 34f,
            SnoutSize = v(0.13f, 0.17f, 0.44f),
            SnoutColor = new(255, 146, 30),
            SnoutDrop = 0.04f,
            EyeSize = 0.075f,
            EyeSpread = 48f,
            WingSize = v(0.06f, 0.34f, 0.24f),
            WingOffset = v(0.18f, 0.06f, -0.02f),
            WingAngle = 10f,
            Tail = TailKind.Feather,
            TailSize = v(0.14f, 0.3f, 0.08f),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, new(90, 190, 255), v(0.095f, 0.04f, 0.07f), v(0.11f, 0.11f, 0.08f), v(0f, 50f, 0f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(90, 190, 255), v(-0.095f, 0.04f, 0.07f), v(0.11f, 0.11f, 0.08f), v(0f, -50f, 0f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(40, 34, 40), v(0f, -0.02f, 0.39f), v(0.07f, 0.09f, 0.1f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(255, 214, 60), v(0f, 0.03f, 0.2f), v(0.1f, 0.08f, 0.2f)),
            ],
        },
        ["monkey"] = new()
        {
            BodySize = v(0.42f, 0.5f, 0.46f),
            BodyColor = new(98, 64, 44),
            LegLength = 0.18f,
            LegWidth = 0.1f,
            LegSpread = new(0.3f, 0.26f),
            BellyColor = new(200, 160, 120),
            BellyOffset = v(0f, -0.06f, 0.22f),
            HeadSize = v(0.38f, 0.36f, 0.34f),
            HeadOffset = v(0f, 0.36f, 0.2f),
            DipAngle = 30f,
            SnoutSize = v(0.3f, 0.22f, 0.16f),
            SnoutColor = new(246, 214, 178),
            SnoutDrop = 0.12f,
            NoseSize = 0.05f,
            EyeSize = 0.085f,
            EyeSpread = 30f,
            EyeLift = 20f,
            Ears = EarKind.Side,
            EarSize = v(0.12f, 0.14f, 0.05f),
            EarColor = new(246, 214, 178),
            Tail = TailKind.Curl,
            TailSize = v(0.34f, 0.34f, 0.34f),
            Extras = [new(DecorAnchor.Head, MeshShape.Sphere, new(246, 214, 178), v(0f, 0.04f, 0.1f), v(0.3f, 0.2f, 0.16f))],
        },
        ["tiger"] = new()
        {
            BodySize = v(0.5f, 0.46f, 1f),
            BodyColor = new(246, 140, 36),
            LegLength = 0.28f,
            LegWidth = 0.13f,
            BellyColor = new(252, 246, 236),
            BellyOffset = v(0f, -0.18f, 0.16f),
            HeadSize = v(0.44f, 0.4f, 0.4f),
            HeadOffset = v(0f, 0.28f, 0.6f),
            SnoutSize = v(0.26f, 0.16f, 0.16f),
            SnoutColor = new(252, 246, 236),
            SnoutDrop = 0.22f,
            NoseSize = 0.07f,
            NoseColor = new(226, 110, 120),
            EyeSize = 0.085f,
            Ears = EarKind.Round,
            EarSize = v(0.13f, 0.13f, 0.05f),
            Tail = TailKind.Rope,
            TailSize = v(0.07f, 0.6f, 0.07f),
            TailTipColor = s_Stripe,
            Extras =
            [
                new(DecorAnchor.Body, MeshShape.Sphere, s_Stripe, v(0f, 0.02f, 0.26f), v(0.46f, 0.43f, 0.08f)),
                new(DecorAnchor.Body, MeshShape.Sphere, s_Stripe, v(0f, 0.02f, 0f), v(0.52f, 0.48f, 0.08f)),
                new(DecorAnchor.Body, MeshShape.Sphere, s_Stripe, v(0f, 0.02f, -0.26f), v(0.46f, 0.43f, 0.08f)),
                new(DecorAnchor.Head, MeshShape.Sphere, s_Stripe, v(0f, 0.14f, 0.02f), v(0.08f, 0.14f, 0.36f)),
            ],
        },
        ["elephant"] = new()
        {
            BodySize = v(0.82f, 0.8f, 1.2f),
            BodyColor = new(142, 152, 172),
            LegLength = 0.34f,
            LegWidth = 0.24f,
            FootColor = new(226, 224, 220),
            HeadSize = v(0.54f, 0.52f, 0.48f),
            HeadOffset = v(0f, 0.34f, 0.64f),
            DipAngle = 26f,
            EyeSize = 0.08f,
            EyeSpread = 46f,
            Ears = EarKind.Floppy,
            EarSize = v(0.06f, 0.44f, 0.38f),
            EarColor = new(166, 176, 196),
            Tail = TailKind.Rope,
            TailSize = v(0.04f, 0.44f, 0.04f),
            TailTipColor = new(90, 96, 110),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Cylinder, new(142, 152, 172), v(0f, -0.16f, 0.27f), v(0.17f, 0.36f, 0.17f), v(-18f, 0f, 0f)),
                new(DecorAnchor.Head, MeshShape.Cylinder, new(142, 152, 172), v(0f, -0.4f, 0.33f), v(0.13f, 0.24f, 0.13f)),
                new(DecorAnchor.Head, MeshShape.Cone, s_Ivory, v(0.14f, -0.2f, 0.26f), v(0.07f, 0.26f, 0.07f), v(120f, 0f, 0f)),
                new(DecorAnchor.Head, MeshShape.Cone, s_Ivory, v(-0.14f, -0.2f, 0.26f), v(0.07f, 0.26f, 0.07f), v(120f, 0f, 0f)),
            ],
        },
    };

    /// <summary>
    /// Keeps the table's many vectors short. Values are x, y, z, with +z toward the animal's nose;
    /// for Euler angles they are degrees about those axes.
    /// </summary>
    private static Vector3 v(float x, float y, float z) => new(x, y, z);
}
