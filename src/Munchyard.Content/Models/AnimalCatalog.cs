/*
 * Holds the measurements of the animals in one read-only table, looked up by a lower-case breed
 * key. The table is filled once, when the class is first initialised, from the colours declared
 * above it and a small vector helper. Properties bear the names that AnimalBuilder reads, and its
 * arithmetic gives the numbers their meaning: body, head and limb sizes are full extents, offsets
 * run from the body's centre, and belly and leg spread values are fractions of the body. An entry
 * leaves out whatever it takes from AnimalSpec's defaults, so changing a default changes every
 * breed that doesn't set that property.
 */
using System.Collections.Frozen;
using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// Every breed's measurements. Within each level's five, the animals grow from first to last, and
/// each has a trait that reads from the camera: the chick's round ball, the duckling's bill, the
/// bunny's ears, the piglet's snout and curl, the lamb's wool; the goat's horns and beard, the
/// sheep's black face, the pony's pale mane, the cow's spots, the horse's height; the hedgehog's
/// quills, the fox's brush, the raccoon's mask and rings, the deer's spots and antlers, the bear's
/// bulk; the penguin's shirt front, the seal's flippers, the arctic fox's silver coat, the reindeer's
/// crown of antlers and the polar bear's size.
/// </summary>
internal static class AnimalCatalog
{
    /// <summary>
    /// Has to stay above Specs: static fields are initialised in the order they are written, so if
    /// this were moved below the table, the entries would copy a colour that hasn't been set yet.
    /// The bunny, pony, horse, fox and deer share it for bellies, manes, tails and markings, so a
    /// new value recolours all five.
    /// </summary>
    private static readonly Rgba s_Cream = new(252, 246, 234);
    /// <summary>
    /// Also has to stay above Specs. The lamb's body, tail and wool tufts share this colour, which
    /// makes the separate spheres read as one fleece; change it here rather than in one of them.
    /// The sheep doesn't use it: its own fleece colour is written out in its body, tail and four
    /// tufts, and those have to be changed together.
    /// </summary>
    private static readonly Rgba s_Wool = new(252, 250, 244);

    /// <summary>
    /// Keys are matched exactly, including case, and indexing with an unknown one throws. Writing a
    /// key twice here raises no error; the later entry silently wins. Once frozen, the table can't
    /// gain or lose breeds. Many Extras are fitted by hand to the builder's results, so check them
    /// after resizing a part: the piglet's nostrils at (±0.045, -0.048, 0.228) sit on its snout's
    /// front face, since -0.4 x 0.12 = -0.048, and the raccoon's rings are tilted by 51.5 degrees
    /// because the brush's slope of 0.62 up to 0.78 back gives that angle.
    /// </summary>
    public static readonly FrozenDictionary<string, AnimalSpec> Specs = new Dictionary<string, AnimalSpec>
    {
        // Farm.
        ["chick"] = new()
        {
            BodySize = v(0.42f, 0.4f, 0.44f), BodyColor = new(255, 208, 46), LegLength = 0.07f,
            LegCount = 2, LegWidth = 0.045f, LegColor = AnimalPalette.Beak, FootColor = AnimalPalette.Beak, LegSpread = new(0.24f, 0f),
            HeadSize = v(0.32f, 0.31f, 0.31f), HeadOffset = v(0f, 0.25f, 0.1f), DipAngle = 40f,
            SnoutShape = MeshShape.Cone, SnoutSize = v(0.1f, 0.13f, 0.09f), SnoutColor = AnimalPalette.Beak, SnoutDrop = 0.05f,
            EyeSize = 0.085f, EyeSpread = 40f,
            WingSize = v(0.07f, 0.2f, 0.22f), WingOffset = v(0.2f, 0.04f, -0.02f), WingAngle = 14f,
            Tail = TailKind.Feather, TailSize = v(0.12f, 0.14f, 0.12f),
            Extras = [new(DecorAnchor.Head, MeshShape.Cone, new(255, 196, 30), v(0f, 0.16f, 0.02f), v(0.07f, 0.11f, 0.07f), v(-15f, 0f, 0f))],
        },
        ["duckling"] = new()
        {
            BodySize = v(0.44f, 0.36f, 0.58f), BodyColor = new(255, 236, 120), LegLength = 0.08f,
            LegCount = 2, LegWidth = 0.05f, LegColor = AnimalPalette.Beak, FootColor = AnimalPalette.Beak, LegSpread = new(0.22f, 0f),
            HeadSize = v(0.32f, 0.3f, 0.32f), HeadOffset = v(0f, 0.28f, 0.2f), DipAngle = 38f,
            SnoutSize = v(0.19f, 0.06f, 0.22f), SnoutColor = new(255, 150, 40), SnoutDrop = 0.12f,
            EyeSize = 0.08f,
            WingSize = v(0.07f, 0.18f, 0.28f), WingOffset = v(0.21f, 0.03f, -0.04f), WingAngle = 12f,
            Tail = TailKind.Feather, TailSize = v(0.12f, 0.16f, 0.1f),
            Extras = [new(DecorAnchor.Head, MeshShape.Sphere, new(255, 236, 120), v(0f, 0.15f, -0.02f), v(0.1f, 0.1f, 0.14f))],
        },
        ["bunny"] = new()
        {
            BodySize = v(0.46f, 0.42f, 0.58f), BodyColor = new(222, 186, 146), LegLength = 0.05f, LegWidth = 0.1f, LegSpread = new(0.3f, 0.32f),
            BellyColor = s_Cream, BellySize = v(0.75f, 0.75f, 0.7f), BellyOffset = v(0f, -0.12f, 0.2f),
            HeadSize = v(0.36f, 0.34f, 0.34f), HeadOffset = v(0f, 0.26f, 0.3f),
            SnoutSize = v(0.18f, 0.12f, 0.12f), SnoutColor = s_Cream, SnoutDrop = 0.25f, NoseSize = 0.06f, NoseColor = AnimalPalette.PinkNose,
            EyeSize = 0.085f, EyeSpread = 42f,
            Ears = EarKind.Long, EarSize = v(0.1f, 0.36f, 0.06f),
            Tail = TailKind.Puff, TailSize = v(0.16f, 0.16f, 0.16f), TailColor = s_Cream,
        },
        ["piglet"] = new()
        {
            BodySize = v(0.58f, 0.5f, 0.76f), BodyColor = new(255, 172, 188), LegLength = 0.1f, LegWidth = 0.12f,
            HeadSize = v(0.42f, 0.4f, 0.38f), HeadOffset = v(0f, 0.1f, 0.4f),
            SnoutShape = MeshShape.Cylinder, SnoutSize = v(0.2f, 0.1f, 0.15f), SnoutColor = new(246, 136, 160), SnoutDrop = 0.12f,
            EyeSize = 0.085f,
            Ears = EarKind.Pointy, EarSize = v(0.13f, 0.14f, 0.06f), EarPitch = 40f,
            Tail = TailKind.Curl, TailSize = v(0.13f, 0.13f, 0.13f),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, new(190, 80, 104), v(0.045f, -0.048f, 0.228f), v(0.035f, 0.05f, 0.02f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(190, 80, 104), v(-0.045f, -0.048f, 0.228f), v(0.035f, 0.05f, 0.02f)),
            ],
        },
        ["lamb"] = new()
        {
            BodySize = v(0.56f, 0.5f, 0.72f), BodyColor = s_Wool, LegLength = 0.2f, LegWidth = 0.09f, LegColor = new(236, 214, 196),
            HeadSize = v(0.34f, 0.36f, 0.38f), HeadColor = new(244, 222, 204), HeadOffset = v(0f, 0.24f, 0.4f),
            SnoutSize = v(0.2f, 0.14f, 0.14f), SnoutColor = new(246, 210, 198), NoseSize = 0.05f, NoseColor = new(200, 120, 130),
            EyeSize = 0.08f,
            Ears = EarKind.Floppy, EarSize = v(0.08f, 0.2f, 0.13f),
            Tail = TailKind.Puff, TailSize = v(0.16f, 0.16f, 0.16f), TailColor = s_Wool,
            Extras =
            [
                new(DecorAnchor.Body, MeshShape.Sphere, s_Wool, v(0f, 0.24f, 0.12f), v(0.32f, 0.24f, 0.32f)),
                new(DecorAnchor.Body, MeshShape.Sphere, s_Wool, v(0f, 0.2f, -0.2f), v(0.3f, 0.22f, 0.3f)),
                new(DecorAnchor.Head, MeshShape.Sphere, s_Wool, v(0f, 0.17f, -0.02f), v(0.24f, 0.16f, 0.24f)),
            ],
        },

        // Meadow.
        ["goat"] = new()
        {
            BodySize = v(0.5f, 0.5f, 0.86f), BodyColor = new(196, 146, 98), LegLength = 0.36f, LegWidth = 0.09f,
            LegColor = new(170, 124, 82), FootColor = AnimalPalette.Hoof,
            BellyColor = new(246, 238, 224),
            HeadSize = v(0.3f, 0.32f, 0.4f), HeadColor = new(246, 238, 224), HeadOffset = v(0f, 0.42f, 0.5f), NeckWidth = 0.16f,
            SnoutSize = v(0.2f, 0.16f, 0.18f), SnoutColor = new(236, 226, 210), NoseSize = 0.05f,
            EyeSize = 0.08f,
            Ears = EarKind.Side, EarSize = v(0.17f, 0.07f, 0.1f),
            Horns = HornKind.Swept, HornSize = 0.26f, HornColor = new(110, 96, 86),
            Tail = TailKind.Feather, TailSize = v(0.09f, 0.16f, 0.09f),
            Extras = [new(DecorAnchor.Head, MeshShape.Cone, new(246, 238, 224), v(0f, -0.2f, 0.1f), v(0.07f, 0.14f, 0.07f), v(180f, 0f, 0f))],
        },
        ["sheep"] = new()
        {
            BodySize = v(0.74f, 0.64f, 0.96f), BodyColor = new(246, 244, 236), LegLength = 0.26f, LegWidth = 0.11f, LegColor = new(50, 46, 54),
            HeadSize = v(0.32f, 0.36f, 0.42f), HeadColor = new(56, 50, 58), HeadOffset = v(0f, 0.26f, 0.56f),
            SnoutSize = v(0.2f, 0.16f, 0.16f),
            EyeSize = 0.09f,
            Ears = EarKind.Floppy, EarSize = v(0.08f, 0.2f, 0.14f),
            Tail = TailKind.Puff, TailSize = v(0.2f, 0.2f, 0.2f), TailColor = new(246, 244, 236),
            Extras =
            [
                new(DecorAnchor.Body, MeshShape.Sphere, new(246, 244, 236), v(0.12f, 0.28f, 0.14f), v(0.4f, 0.3f, 0.4f)),
                new(DecorAnchor.Body, MeshShape.Sphere, new(246, 244, 236), v(-0.1f, 0.26f, -0.22f), v(0.42f, 0.3f, 0.42f)),
                new(DecorAnchor.Body, MeshShape.Sphere, new(246, 244, 236), v(0f, 0.02f, 0.4f), v(0.5f, 0.46f, 0.3f)),
                new(DecorAnchor.Head, MeshShape.Sphere, new(246, 244, 236), v(0f, 0.17f, -0.04f), v(0.26f, 0.16f, 0.26f)),
            ],
        },
        ["pony"] = new()
        {
            BodySize = v(0.56f, 0.58f, 1f), BodyColor = new(238, 190, 110), LegLength = 0.42f, LegWidth = 0.12f,
            FootColor = AnimalPalette.Hoof, LegSpread = new(0.26f, 0.33f),
            HeadSize = v(0.3f, 0.34f, 0.5f), HeadOffset = v(0f, 0.56f, 0.56f), NeckWidth = 0.24f, DipAngle = 38f,
            SnoutSize = v(0.26f, 0.24f, 0.26f), SnoutColor = new(246, 214, 160), SnoutDrop = 0.22f,
            EyeSize = 0.085f,
            Ears = EarKind.Pointy, EarSize = v(0.09f, 0.14f, 0.07f),
            Tail = TailKind.Hair, TailSize = v(0.16f, 0.5f, 0.16f), TailColor = s_Cream,
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, s_Cream, v(0f, -0.19f, -0.3f), v(0.1f, 0.5f, 0.14f), v(45f, 0f, 0f)),
                new(DecorAnchor.Head, MeshShape.Sphere, s_Cream, v(0f, 0.16f, 0.1f), v(0.1f, 0.08f, 0.16f)),
            ],
        },
        ["cow"] = new()
        {
            BodySize = v(0.8f, 0.76f, 1.24f), BodyColor = new(250, 250, 248), LegLength = 0.4f, LegWidth = 0.16f, FootColor = AnimalPalette.Hoof,
            HeadSize = v(0.44f, 0.44f, 0.5f), HeadOffset = v(0f, 0.3f, 0.76f),
            SnoutSize = v(0.42f, 0.26f, 0.24f), SnoutColor = new(250, 178, 190), SnoutDrop = 0.3f,
            EyeSize = 0.1f,
            Ears = EarKind.Side, EarSize = v(0.2f, 0.08f, 0.12f),
            Horns = HornKind.Nubs, HornSize = 0.14f, HornColor = new(240, 228, 196),
            SpotCount = 4, SpotSize = 0.34f, SpotColor = new(44, 40, 46),
            Tail = TailKind.Rope, TailSize = v(0.04f, 0.5f, 0.04f), TailTipColor = new(44, 40, 46),
        },
        ["horse"] = new()
        {
            BodySize = v(0.62f, 0.66f, 1.2f), BodyColor = new(128, 76, 44), LegLength = 0.62f, LegWidth = 0.13f,
            FootColor = new(40, 32, 30), LegSpread = new(0.26f, 0.34f),
            HeadSize = v(0.32f, 0.36f, 0.56f), HeadOffset = v(0f, 0.66f, 0.64f), NeckWidth = 0.28f, DipAngle = 42f,
            SnoutSize = v(0.28f, 0.26f, 0.28f), SnoutDrop = 0.22f,
            EyeSize = 0.09f,
            Ears = EarKind.Pointy, EarSize = v(0.1f, 0.16f, 0.08f),
            Tail = TailKind.Hair, TailSize = v(0.18f, 0.62f, 0.18f), TailColor = new(36, 30, 32),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, new(36, 30, 32), v(0f, -0.22f, -0.36f), v(0.11f, 0.6f, 0.16f), v(45f, 0f, 0f)),
                new(DecorAnchor.Head, MeshShape.Sphere, s_Cream, v(0f, 0.04f, 0.26f), v(0.09f, 0.26f, 0.06f), v(20f, 0f, 0f)),
            ],
        },

        // Forest.
        ["hedgehog"] = new()
        {
            BodySize = v(0.44f, 0.34f, 0.56f), BodyColor = new(236, 206, 164), LegLength = 0.03f, LegWidth = 0.07f, LegColor = new(120, 86, 60),
            HeadSize = v(0.28f, 0.26f, 0.3f), HeadOffset = v(0f, 0.04f, 0.3f),
            SnoutShape = MeshShape.Cone, SnoutSize = v(0.14f, 0.18f, 0.12f), SnoutDrop = 0.15f, NoseSize = 0.06f,
            EyeSize = 0.07f,
            Ears = EarKind.Round, EarSize = v(0.09f, 0.09f, 0.04f), EarColor = new(200, 160, 120),
            Extras =
            [
                new(DecorAnchor.Body, MeshShape.Sphere, new(110, 76, 54), v(0f, 0.06f, -0.05f), v(0.5f, 0.38f, 0.58f)),
                new(DecorAnchor.Body, MeshShape.Cone, new(88, 60, 44), v(0f, 0.2f, -0.04f), v(0.11f, 0.2f, 0.11f), v(-40f, 0f, 0f)),
                new(DecorAnchor.Body, MeshShape.Cone, new(88, 60, 44), v(0.15f, 0.15f, 0.05f), v(0.1f, 0.18f, 0.1f), v(-30f, 0f, -35f)),
                new(DecorAnchor.Body, MeshShape.Cone, new(88, 60, 44), v(-0.15f, 0.15f, 0.05f), v(0.1f, 0.18f, 0.1f), v(-30f, 0f, 35f)),
                new(DecorAnchor.Body, MeshShape.Cone, new(88, 60, 44), v(0.11f, 0.12f, -0.2f), v(0.1f, 0.18f, 0.1f), v(-65f, 0f, -25f)),
                new(DecorAnchor.Body, MeshShape.Cone, new(88, 60, 44), v(-0.11f, 0.12f, -0.2f), v(0.1f, 0.18f, 0.1f), v(-65f, 0f, 25f)),
                new(DecorAnchor.Body, MeshShape.Cone, new(88, 60, 44), v(0f, 0.19f, 0.13f), v(0.1f, 0.16f, 0.1f), v(-15f, 0f, 0f)),
            ],
        },
        ["fox"] = new()
        {
            BodySize = v(0.4f, 0.4f, 0.76f), BodyColor = new(244, 124, 40), LegLength = 0.26f, LegWidth = 0.08f, LegColor = new(70, 46, 40),
            BellyColor = s_Cream, BellyOffset = v(0f, -0.16f, 0.2f),
            HeadSize = v(0.36f, 0.32f, 0.34f), HeadOffset = v(0f, 0.28f, 0.44f),
            SnoutShape = MeshShape.Cone, SnoutSize = v(0.2f, 0.22f, 0.16f), SnoutColor = s_Cream, SnoutDrop = 0.2f, NoseSize = 0.06f,
            EyeSize = 0.08f,
            Ears = EarKind.Pointy, EarSize = v(0.13f, 0.2f, 0.07f),
            Tail = TailKind.Bushy, TailSize = v(0.24f, 0.56f, 0.24f), TailTipColor = s_Cream,
        },
        ["raccoon"] = new()
        {
            BodySize = v(0.56f, 0.5f, 0.76f), BodyColor = new(146, 146, 156), LegLength = 0.16f, LegWidth = 0.11f, LegColor = new(56, 54, 62),
            BellyColor = new(204, 204, 210),
            HeadSize = v(0.42f, 0.36f, 0.36f), HeadOffset = v(0f, 0.28f, 0.44f),
            SnoutShape = MeshShape.Cone, SnoutSize = v(0.16f, 0.16f, 0.14f), SnoutColor = new(236, 234, 230), NoseSize = 0.06f,
            EyeSize = 0.1f,
            Ears = EarKind.Round, EarSize = v(0.12f, 0.12f, 0.05f), EarColor = new(110, 110, 120),
            Tail = TailKind.Bushy, TailSize = v(0.22f, 0.5f, 0.22f), TailTipColor = new(56, 54, 62),
            Extras =
            [
                new(DecorAnchor.Head, MeshShape.Sphere, new(46, 44, 52), v(0f, 0.035f, 0.03f), v(0.46f, 0.12f, 0.28f)),
                new(DecorAnchor.Tail, MeshShape.Sphere, new(56, 54, 62), v(0f, 0.15f, -0.19f), v(0.235f, 0.07f, 0.235f), v(-51.5f, 0f, 0f)),
                new(DecorAnchor.Tail, MeshShape.Sphere, new(56, 54, 62), v(0f, 0.224f, -0.282f), v(0.2f, 0.07f, 0.2f), v(-51.5f, 0f, 0f)),
            ],
        },
        ["deer"] = new()
        {
            BodySize = v(0.46f, 0.5f, 0.96f), BodyColor = new(196, 124, 66), LegLength = 0.6f, LegWidth = 0.08f,
            LegColor = new(176, 108, 58), LegSpread = new(0.26f, 0.34f),
            BellyColor = s_Cream,
            SpotCount = 3, SpotSize = 0.1f, SpotColor = s_Cream,
            HeadSize = v(0.28f, 0.3f, 0.4f), HeadOffset = v(0f, 0.52f, 0.52f), NeckWidth = 0.18f, DipAngle = 40f,
            SnoutSize = v(0.18f, 0.16f, 0.18f), SnoutColor = new(176, 110, 60), NoseSize = 0.06f,
            EyeSize = 0.085f,
            Ears = EarKind.Side, EarSize = v(0.2f, 0.1f, 0.05f),
            Horns = HornKind.Antlers, HornSize = 0.28f, HornColor = new(222, 196, 150),
            Tail = TailKind.Puff, TailSize = v(0.12f, 0.14f, 0.1f), TailColor = s_Cream,
        },
        ["bear"] = new()
        {
            BodySize = v(0.86f, 0.8f, 1.16f), BodyColor = new(140, 90, 52), LegLength = 0.26f, LegWidth = 0.22f, LegColor = new(120, 76, 44),
            BellyColor = new(176, 124, 80),
            HeadSize = v(0.56f, 0.5f, 0.5f), HeadOffset = v(0f, 0.36f, 0.66f),
            SnoutSize = v(0.3f, 0.22f, 0.24f), SnoutColor = new(222, 186, 140), SnoutDrop = 0.22f, NoseSize = 0.1f,
            EyeSize = 0.09f,
            Ears = EarKind.Round, EarSize = v(0.16f, 0.16f, 0.07f),
            Tail = TailKind.Puff, TailSize = v(0.16f, 0.16f, 0.14f),
        },

        // Arctic.
        ["penguin"] = new()
        {
            BodySize = v(0.42f, 0.58f, 0.4f), BodyColor = new(44, 48, 66), LegLength = 0.05f,
            LegCount = 2, LegWidth = 0.06f, LegColor = AnimalPalette.Beak, FootColor = AnimalPalette.Beak, LegSpread = new(0.22f, 0f),
            BellyColor = new(252, 252, 250), BellySize = v(0.78f, 0.86f, 0.7f), BellyOffset = v(0f, -0.04f, 0.2f),
            HeadSize = v(0.34f, 0.32f, 0.32f), HeadOffset = v(0f, 0.36f, 0.02f), DipAngle = 36f,
            SnoutShape = MeshShape.Cone, SnoutSize = v(0.09f, 0.16f, 0.08f), SnoutColor = AnimalPalette.Beak, SnoutDrop = 0.12f,
            EyeSize = 0.085f,
            WingSize = v(0.06f, 0.36f, 0.2f), WingOffset = v(0.21f, 0.1f, 0f), WingAngle = 12f,
        },
        ["seal"] = new()
        {
            BodySize = v(0.46f, 0.4f, 0.92f), BodyColor = new(150, 170, 190), LegLength = 0f, LegCount = 0,
            BellyColor = new(206, 218, 230), BellyOffset = v(0f, -0.18f, 0.14f),
            SpotCount = 3, SpotSize = 0.1f, SpotColor = new(110, 128, 150),
            HeadSize = v(0.38f, 0.36f, 0.38f), HeadOffset = v(0f, 0.3f, 0.5f),
            SnoutSize = v(0.22f, 0.14f, 0.14f), SnoutColor = new(214, 224, 234), SnoutDrop = 0.25f, NoseSize = 0.07f,
            EyeSize = 0.1f, EyeSpread = 34f,
            WingSize = v(0.05f, 0.24f, 0.14f), WingOffset = v(0.2f, -0.1f, 0.2f), WingAngle = 55f,
            Tail = TailKind.Flipper, TailSize = v(0.36f, 0.06f, 0.2f),
        },
        ["arcticfox"] = new()
        {
            BodySize = v(0.5f, 0.48f, 0.84f), BodyColor = new(196, 212, 234), LegLength = 0.2f, LegWidth = 0.1f, LegColor = new(150, 166, 192),
            BellyColor = AnimalPalette.EyeWhite,
            HeadSize = v(0.4f, 0.36f, 0.36f), HeadOffset = v(0f, 0.3f, 0.46f),
            SnoutShape = MeshShape.Cone, SnoutSize = v(0.18f, 0.18f, 0.14f), SnoutColor = AnimalPalette.EyeWhite, NoseSize = 0.065f,
            EyeSize = 0.09f,
            Ears = EarKind.Pointy, EarSize = v(0.12f, 0.14f, 0.07f), EarColor = new(150, 166, 192),
            Tail = TailKind.Bushy, TailSize = v(0.3f, 0.56f, 0.3f), TailTipColor = new(150, 166, 192),
        },
        ["reindeer"] = new()
        {
            BodySize = v(0.58f, 0.6f, 1.06f), BodyColor = new(146, 98, 64), LegLength = 0.56f, LegWidth = 0.12f,
            LegColor = new(110, 72, 48),
            BellyColor = new(238, 226, 204),
            HeadSize = v(0.32f, 0.34f, 0.46f), HeadOffset = v(0f, 0.56f, 0.58f), NeckWidth = 0.26f, NeckColor = new(238, 226, 204),
            SnoutSize = v(0.22f, 0.2f, 0.22f), SnoutColor = new(120, 80, 52), NoseSize = 0.08f,
            EyeSize = 0.09f,
            Ears = EarKind.Side, EarSize = v(0.18f, 0.08f, 0.06f),
            Horns = HornKind.Antlers, HornSize = 0.55f, HornColor = new(232, 214, 178),
            Tail = TailKind.Puff, TailSize = v(0.14f, 0.14f, 0.12f), TailColor = new(238, 226, 204),
            Extras = [new(DecorAnchor.Body, MeshShape.Sphere, new(238, 226, 204), v(0f, 0.1f, 0.42f), v(0.44f, 0.42f, 0.32f))],
        },
        ["polarbear"] = new()
        {
            BodySize = v(1f, 0.92f, 1.36f), BodyColor = new(250, 247, 238), LegLength = 0.32f, LegWidth = 0.26f,
            HeadSize = v(0.58f, 0.52f, 0.56f), HeadOffset = v(0f, 0.36f, 0.8f),
            SnoutSize = v(0.3f, 0.22f, 0.26f), SnoutColor = new(255, 252, 246), SnoutDrop = 0.2f, NoseSize = 0.11f,
            EyeSize = 0.09f,
            Ears = EarKind.Round, EarSize = v(0.16f, 0.16f, 0.07f),
            Tail = TailKind.Puff, TailSize = v(0.16f, 0.16f, 0.14f),
        },
    }.ToFrozenDictionary();

    /// <summary>
    /// Keeps the table's rows short. The meaning of the three numbers depends on the property:
    /// width, height and length for most sizes, right, up and forward for positions, and degrees
    /// about each axis for a decoration's turn, such as the 180 about x that turns the goat's beard
    /// upside down. Cones and cylinders used as snouts are the exception, since their y becomes the
    /// forward length: the penguin's (0.09, 0.16, 0.08) is a beak 0.16 long and 0.08 high.
    /// </summary>
    private static Vector3 v(float x, float y, float z) => new(x, y, z);
}
