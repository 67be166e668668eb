/*
 * Supplies the looks of five savanna animals as plain data: a dictionary from lower-case breed
 * name to a BreedLook of sizes, colours, offsets and kinds. Nothing here builds a model; a reader
 * looks up an entry and works from its numbers. The table is filled once, when the class is
 * initialised, and shared from then on. What the general settings don't cover is listed in Extras
 * as single shapes hung on the head or the body, with +z toward the animal's front.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// The savanna's breeds: the warthog's tusks and bristly mane, the lion's great mane, the zebra's
/// stripes, the rhino's horns and the giraffe's neck and patches.
/// </summary>
internal static class SavannaBreeds
{
    /// <summary>
    /// Colour of the warthog's two tusks. It must stay above Looks: static fields are initialised
    /// from top to bottom, so a Looks placed higher would read this field's default value. The
    /// rhino's horns carry their own colour and don't follow it.
    /// </summary>
    private static readonly Rgba s_Ivory = new(248, 240, 220);
    /// <summary>
    /// Shared by the zebra's feet, tail, three body bands and mane, so one edit recolours them
    /// together. Like the ivory, it has to be set before Looks reads it.
    /// </summary>
    private static readonly Rgba s_Stripe = new(36, 32, 38);

    /// <summary>
    /// Keys are case-sensitive, and a repeated key here would silently replace the earlier entry
    /// instead of throwing. A member left out keeps BreedLook's own default, as the lion's
    /// LegSpread does. Extras don't follow the sizes above them and must be retuned by hand: the
    /// zebra's middle band is 0.52 by 0.58 so that it stands just proud of a body 0.5 by 0.56, and
    /// the giraffe's patches, 0.18 and 0.2 wide, show on a neck of 0.17.
    /// </summary>
    public static readonly Dictionary<string, BreedLook> Looks = new()
    {
        ["warthog"] = new()
        {
            BodySize = v(0.5f, 0.46f, 0.76f),
            BodyColor = new(128, 108, 96),
            LegLength = 0.2f,
            LegWidth = 0.09f,
            FootColor = AnimalPalette.Hoof,
            HeadSize = v(0.4f, 0.34f, 0.4f),
            HeadOffset = v(0f, 0.12f, 0.42f),
            SnoutShape = MeshShape.Cylinder,
            SnoutSize = v(0.22f, 0.12f, 0.15f),
            SnoutColor = new(100, 84, 76),
            SnoutDrop = 0.2f,
            EyeSize = 0.075f,
            Ears = EarKind.Pointy,
            EarSize = v(0.1f, 0.13f, 0.05f),
            Tail = TailKind.Rope,
            TailSize = v(0.03f, 0.34f, 0.03f),
            TailTipColor = new(60, 48, 42),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Cone, s_Ivory, v(0.13f, -0.06f, 0.2f), v(0.05f, 0.2f, 0.05f), v(-30f, 0f, -20f)),
                new(DecorAnchor.Head, MeshShape.Cone, s_Ivory, v(-0.13f, -0.06f, 0.2f), v(0.05f, 0.2f, 0.05f), v(-30f, 0f, 20f)),
                new(DecorAnchor.Body, MeshShape.Sphere, new(60, 48, 42), v(0f, 0.22f, 0.1f), v(0.1f, 0.12f, 0.64f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(60, 48, 42), v(0f, 0.16f, -0.08f), v(0.1f, 0.12f, 0.24f)),
            ],
        },
        ["lion"] = new()
        {
            BodySize = v(0.54f, 0.5f, 1f),
            BodyColor = new(206, 150, 84),
            LegLength = 0.3f,
            LegWidth = 0.14f,
            BellyColor = new(236, 204, 150),
            HeadSize = v(0.4f, 0.38f, 0.38f),
            HeadOffset = v(0f, 0.3f, 0.6f),
            SnoutSize = v(0.24f, 0.16f, 0.16f),
            SnoutColor = new(246, 222, 176),
            SnoutDrop = 0.22f,
            NoseSize = 0.07f,
            NoseColor = new(110, 60, 50),
            EyeSize = 0.08f,
            Ears = EarKind.Round,
            EarSize = v(0.12f, 0.12f, 0.05f),
            Tail = TailKind.Rope,
            TailSize = v(0.05f, 0.44f, 0.05f),
            TailTipColor = new(120, 64, 30),
            Extras = [new(DecorAnchor.Head, MeshShape.Sphere, new(150, 80, 34), v(0f, 0.02f, -0.1f), v(0.66f, 0.64f, 0.42f))],
        },
        ["zebra"] = new()
        {
            BodySize = v(0.5f, 0.56f, 0.98f),
            BodyColor = new(248, 248, 246),
            LegLength = 0.52f,
            LegWidth = 0.1f,
            FootColor = s_Stripe,
            LegSpread = new(0.26f, 0.33f),
            HeadSize = v(0.28f, 0.32f, 0.48f),
            HeadOffset = v(0f, 0.54f, 0.56f),
            NeckWidth = 0.22f,
            DipAngle = 40f,
            SnoutSize = v(0.24f, 0.22f, 0.24f),
            SnoutColor = new(70, 64, 70),
            SnoutDrop = 0.22f,
            EyeSize = 0.08f,
            Ears = EarKind.Pointy,
            EarSize = v(0.09f, 0.15f, 0.07f),
            Tail = TailKind.Hair,
            TailSize = v(0.08f, 0.5f, 0.08f),
            TailColor = s_Stripe,
            Extras =
            [
                new(DecorAnchor.Body, MeshShape.Sphere, s_Stripe, v(0f, 0.02f, 0.28f), v(0.46f, 0.5f, 0.08f)),
                new(DecorAnchor.Body, MeshShape.Sphere, s_Stripe, v(0f, 0.02f, 0.04f), v(0.52f, 0.58f, 0.08f)),
                new(DecorAnchor.Body, MeshShape.Sphere, s_Stripe, v(0f, 0.02f, -0.2f), v(0.5f, 0.56f, 0.08f)),
                new(DecorAnchor.Head, MeshShape.Sphere, s_Stripe, v(0f, -0.2f, -0.32f), v(0.09f, 0.56f, 0.14f), v(45f, 0f, 0f)),
            ],
        },
        ["rhino"] = new()
        {
            BodySize = v(0.8f, 0.7f, 1.24f),
            BodyColor = new(158, 148, 138),
            LegLength = 0.28f,
            LegWidth = 0.22f,
            LegColor = new(146, 136, 126),
            HeadSize = v(0.42f, 0.38f, 0.56f),
            HeadOffset = v(0f, 0.14f, 0.78f),
            DipAngle = 22f,
            SnoutSize = v(0.32f, 0.24f, 0.22f),
            SnoutDrop = 0.24f,
            EyeSize = 0.065f,
            EyeSpread = 50f,
            Ears = EarKind.Pointy,
            EarSize = v(0.09f, 0.15f, 0.06f),
            Tail = TailKind.Rope,
            TailSize = v(0.04f, 0.36f, 0.04f),
            TailTipColor = new(90, 84, 78),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Cone, new(226, 214, 192), v(0f, 0.08f, 0.32f), v(0.15f, 0.38f, 0.15f), v(-16f, 0f, 0f)),
                new(DecorAnchor.Head, MeshShape.Cone, new(226, 214, 192), v(0f, 0.14f, 0.14f), v(0.1f, 0.18f, 0.1f), v(-10f, 0f, 0f)),
            ],
        },
        ["giraffe"] = new()
        {
            BodySize = v(0.64f, 0.5f, 0.9f),
            BodyColor = new(242, 198, 110),
            LegLength = 0.58f,
            LegWidth = 0.1f,
            LegSpread = new(0.28f, 0.32f),
            SpotCount = 5,
            SpotSize = 0.18f,
            SpotColor = new(170, 100, 46),
            HeadSize = v(0.26f, 0.28f, 0.44f),
            HeadOffset = v(0f, 0.86f, 0.56f),
            NeckWidth = 0.17f,
            DipAngle = 46f,
            SnoutSize = v(0.2f, 0.18f, 0.2f),
            SnoutColor = new(232, 184, 100),
            SnoutDrop = 0.18f,
            EyeSize = 0.08f,
            Ears = EarKind.Side,
            EarSize = v(0.16f, 0.07f, 0.06f),
            Horns = HornKind.Nubs,
            HornSize = 0.16f,
            HornColor = new(130, 86, 50),
            Tail = TailKind.Rope,
            TailSize = v(0.035f, 0.4f, 0.035f),
            TailTipColor = new(90, 60, 40),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, new(170, 100, 46), v(0f, -0.34f, -0.24f), v(0.18f, 0.16f, 0.12f), v(-40f, 0f, 0f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(170, 100, 46), v(0f, -0.62f, -0.5f), v(0.2f, 0.18f, 0.12f), v(-40f, 0f, 0f)),
            ],
        },
    };

    /// <summary>
    /// Packs x, y and z for sizes, offsets and angles alike, so only the argument's place tells
    /// which is meant: an extra takes its offset, then its size, then an optional turn in degrees.
    /// A left and right pair is made by negating x and the Z angle: the warthog's tusks sit at 0.13
    /// with -20 and at -0.13 with 20, while the X angle stays -30 on both.
    /// </summary>
    private static Vector3 v(float x, float y, float z) => new(x, y, z);
}
