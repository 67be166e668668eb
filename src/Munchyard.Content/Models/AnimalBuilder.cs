/*
 * Works in two stages: a breed's look is first designed into an AnimalShape, holding the pieces,
 * the joint indices and the effect points, and that shape is cached and shared; then each animal's
 * root gets its own components built from it. The design stage places the body, hangs legs, wings,
 * head and tail on joints of the model, measures the result and lifts it onto the ground. Sizes
 * are full extents, +Z is forward and +X is the side named right. Most proportions are fractions
 * of the body or head, so a changed look carries its details along.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// Turns a <see cref="BreedLook"/> into a figure on an animal's root: its pieces hang from a few joints
/// (the whole model, the head at the neck, each leg at the hip, the tail, the wings) so that
/// <see cref="AnimalMotion"/> can swing them; the label's point and the crumbs are the only objects under it.
/// </summary>
internal static class AnimalBuilder
{
    /// <summary>
    /// Added to the bounds radius for the bursts: 2.8 units a second for 0.7 s is 1.96, rounded up.
    /// </summary>
    private const float BurstReach = 2f;

    // Directions on the body's upper half where spots land, mirrored in turn.
    private static readonly Vector3[] s_SpotDirections =
    [
        new(0.82f, 0.38f, 0.25f),
        new(-0.78f, 0.42f, -0.3f),
        new(0.6f, 0.62f, -0.48f),
        new(-0.5f, 0.7f, 0.4f),
        new(0.15f, 0.95f, 0.1f),
    ];

    // Shapes are worked out once a breed and shared: an animal keeps only its pose.
    private static readonly ConcurrentDictionary<BreedLook, AnimalShape> s_Shapes = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The figure is added before the crumbs, which are culled with it, and the motion comes last
    /// because it binds the animator, the figure and the shape together.
    /// </summary>
    public static AnimalParts Build(BreedLook s, SceneObject root)
    {
        // Keys compare by reference, so two looks with equal values still get a shape each, and a
        // look altered after its first build keeps its old shape. GetOrAdd may run design twice
        // when threads race on one look, though both receive the single stored result; design must
        // therefore stay free of side effects.
        var shape = s_Shapes.GetOrAdd(s, design);
        var figure = root.AddComponent<Figure>();
        figure.Design = shape.Design;

        var animator = root.AddComponent<Animator>();
        animator.SetFloat(AnimalMotion.SpeedParameter, 1f);
        animator.SetBool(AnimalMotion.PickUpParameter, false);

        var income = ModelKit.Pivot(root, "IncomeSpawnPoint", shape.IncomeSpawn);
        var eat = addEatParticles(root, shape.Mouth, figure);
        var speed = ModelEffects.Speed(root, shape.Middle);
        var merge = ModelEffects.Merge(root, shape.Middle);
        var incomeBurst = ModelEffects.Income(root, shape.IncomeBurst);

        var motion = root.AddComponent<AnimalMotion>();
        motion.Bind(animator, figure, shape);
        return new AnimalParts(animator, income.Transform, eat, speed, merge, incomeBurst, figure);
    }

    /// <summary>The breed's pieces, hung from a few joints (the whole model, the head at the neck, each leg at the hip, the tail, the wings).</summary>
    private static AnimalShape design(BreedLook s)
    {
        // The order matters: parts come first, extras after the head and tail they may hang from,
        // then the measuring, and the shadow last so that it does not count towards the model's
        // size.
        var d = new FigureDesign();
        var model = d.AddJoint("Model", -1, Vector3.Zero, Quaternion.Identity);
        // Puts the underside of the body at LegLength: legs of 0.4 under a body 0.5 high give a
        // centre at 0.65 and an underside at 0.4.
        var bodyCentre = new Vector3(0f, s.LegLength + (s.BodySize.Y * 0.5f), 0f);
        part(d, model, "Body", MeshShape.Sphere, s.BodyColor, bodyCentre, s.BodySize);
        if (s.BellyColor is { } belly)
        {
            // The belly's offset and size are fractions of the body, multiplied axis by axis: a
            // BellySize.X of 0.8 on a body 0.5 wide makes it 0.4 wide.
            part(d, model, "Belly", MeshShape.Sphere, belly, bodyCentre + (s.BellyOffset * s.BodySize), s.BellySize * s.BodySize);
        }

        addSpots(s, d, model, bodyCentre);
        var legs = addLegs(s, d, model, bodyCentre);
        var wings = addWings(s, d, model, bodyCentre);
        var head = addHead(s, d, model, bodyCentre, out var headCentre);
        var tail = addTail(s, d, model, bodyCentre);
        // Needs the joints returned above, and must run before the measuring so that a tall hat or
        // a low ornament counts in the height and the ground contact.
        addExtras(s, d, model, bodyCentre, head, headCentre, tail);

        // Stand on the ground whatever hangs lowest (a seal lies on its belly, a bird stands on its feet).
        var (min, max) = ModelBounds.OfDesign(d);
        // The bounds were taken with the model joint at the origin, so raising it by -min.Y brings
        // the lowest point to y = 0; a lowest point of -0.05 lifts everything by 0.05. From here
        // on, heights run from 0 to height, while the X and Z bounds still hold.
        d.SetJointPosition(model, new Vector3(0f, -min.Y, 0f));
        var height = max.Y - min.Y;
        var front = max.Z;
        // In the figure's own space, not the model's, so it stays on the ground while the model bobs and dips.
        d.AddSpot(
            ModelKit.ShadowColor,
            new Vector3((min.X + max.X) * 0.5f, ModelKit.ShadowHeight, (min.Z + max.Z) * 0.5f),
            new Vector3(((max.X - min.X) * 1.3f) + 0.3f, 1f, ((max.Z - min.Z) * 1.2f) + 0.3f));

        // Around the model, with room for the furthest a burst flies (about 2.8 units a second for 0.7 s).
        d.BoundsCentre = new Vector3((min.X + max.X) * 0.5f, height * 0.5f, (min.Z + max.Z) * 0.5f);
        // Half the diagonal reaches the corners of the box from its centre: a model of 1 by 2 by 2
        // has a diagonal of 3, so the radius is 1.5 plus the burst's 2, or 3.5.
        d.BoundsRadius = ((max - min).Length() * 0.5f) + BurstReach;

        var middle = new Vector3(0f, height * 0.55f, (min.Z + max.Z) * 0.5f);
        // The joint indices go along so that the motion can find what to swing; a Tail of -1 or an
        // empty Legs or Wings means the breed has none. The points are measured from the ground in
        // the root's space. The mouth sits at 30% of the height but never under 0.12, a floor that
        // takes over for animals lower than 0.4, and 0.05 ahead of the frontmost point.
        return new AnimalShape
        {
            Design = d,
            Model = model,
            Head = head,
            Tail = tail,
            Legs = legs,
            Wings = wings,
            DipAngle = s.DipAngle * Rotations.Deg2Rad,
            Bob = s.BodySize.Y * 0.06f,
            // High enough that the label, which starts with its bottom here, clears the head seen from the camera.
            IncomeSpawn = new Vector3(0f, height + 0.5f, (min.Z + max.Z) * 0.5f),
            Mouth = new Vector3(0f, MathF.Max(0.12f, height * 0.3f), front + 0.05f),
            Middle = middle,
            IncomeBurst = new Vector3(0f, height * 0.8f, middle.Z),
        };
    }

    private static SceneObject addEatParticles(SceneObject root, Vector3 position, Figure figure)
    {
        // Inactive until the animal starts eating; activating it starts the crumbs.
        var o = root.Scene.CreateObject("EatParticles", root.Transform, active: false);
        // The crumbs hang from the root rather than the head joint, so they stay at the resting
        // mouth point while the head bows.
        o.Transform.LocalPosition = position;
        // Crumbs nobody sees need no simulating: they follow the figure in and out of view.
        ModelEffects.Crumbs(o).CullWith(figure);
        return o;
    }

    private static void addSpots(BreedLook s, FigureDesign d, int model, Vector3 bodyCentre)
    {
        // Spots stop at the number of directions listed: a SpotCount of 7 still gives five.
        var half = s.BodySize * 0.5f;
        for (var i = 0; i < s.SpotCount && i < s_SpotDirections.Length; i++)
        {
            // A unit direction times the half size lands on the body's ellipsoid; 0.93 sinks the
            // spot slightly so that it looks painted on. The piece is flattened along y, and y is
            // turned to the surface normal, which on an ellipsoid is the direction divided by the
            // half size, not the direction itself. For half sizes (1, 0.5, 1), a direction rising
            // at 45 degrees has a normal at about 63 degrees.
            var at = Vector3.Normalize(s_SpotDirections[i]);
            d.AddPiece(
                $"Spot{i + 1}", model, MeshShape.Sphere, s.SpotColor, bodyCentre + (at * half * 0.93f), new Vector3(s.SpotSize, s.SpotSize * 0.4f, s.SpotSize),
                ModelKit.FromTo(Vector3.UnitY, Vector3.Normalize(at / half)));
        }
    }

    /// <summary>
    /// Returns one hip joint per leg, in an order that tells the legs apart: with four legs, 0 is
    /// front right, 1 front left, 2 back right and 3 back left. A pair stands at the body's middle
    /// instead, at z = 0. The formula yields no more than four distinct places.
    /// </summary>
    private static int[] addLegs(BreedLook s, FigureDesign d, int model, Vector3 bodyCentre)
    {
        if (s.LegCount <= 0)
        {
            return [];
        }

        // The hip lies inside the body, 22% of its height under the centre, so a swinging leg
        // stays joined to it. With a centre at 0.65 and a body 0.5 high the hip is at 0.54, and
        // the leg is made 0.54 long to reach y = 0.
        var hipY = bodyCentre.Y - (s.BodySize.Y * 0.22f);
        var color = s.LegColor ?? s.BodyColor;
        var legs = new int[s.LegCount];
        for (var i = 0; i < legs.Length; i++)
        {
            var x = s.BodySize.X * s.LegSpread.X * (i % 2 == 0 ? 1f : -1f);
            var z = s.LegCount == 2 ? 0f : s.BodySize.Z * s.LegSpread.Y * (i < 2 ? 1f : -1f);
            var hip = d.AddJoint($"Hip{i + 1}", model, new Vector3(x, hipY, z), Quaternion.Identity);
            part(d, hip, "Leg", MeshShape.Cylinder, color, new Vector3(0f, -hipY * 0.5f, 0f), new Vector3(s.LegWidth, hipY, s.LegWidth));
            if (s.FootColor is { } foot)
            {
                if (s.LegCount == 2)
                {
                    var toes = new Vector3(s.LegWidth * 2.8f, 0.04f, s.LegWidth * 3.4f);
                    // Positions are relative to the hip, so 0.02 - hipY is 0.02 above the ground,
                    // half the foot's thickness, which sets the sole at y = 0. The forward shift
                    // makes the toes stick out in front of the leg.
                    part(d, hip, "Foot", MeshShape.Cube, foot, new Vector3(0f, 0.02f - hipY, s.LegWidth * 1.1f), toes);
                }
                else
                {
                    // A fifth of the hip's height, capped at 0.1: a hip at 0.3 gets a hoof of
                    // 0.06, one at 0.54 gets 0.1. The extra 12% of width keeps the leg from
                    // showing through the hoof.
                    var hoof = MathF.Min(0.1f, hipY * 0.2f);
                    var size = new Vector3(s.LegWidth * 1.12f, hoof, s.LegWidth * 1.12f);
                    part(d, hip, "Hoof", MeshShape.Cylinder, foot, new Vector3(0f, (hoof * 0.5f) - hipY, 0f), size);
                }
            }

            legs[i] = hip;
        }

        return legs;
    }

    private static int[] addWings(BreedLook s, FigureDesign d, int model, Vector3 bodyCentre)
    {
        // A size of exactly zero on all three axes means no wings, and the empty array lets the
        // motion loop over nothing.
        if (s.WingSize == Vector3.Zero)
        {
            return [];
        }

        var color = s.WingColor ?? s.BodyColor;
        var wings = new int[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1f : -1f;
            var offset = s.WingOffset with { X = s.WingOffset.X * side };
            // Index 0 is the right wing. Side flips both the X offset and the angle about z, so
            // one WingAngle spreads the two wings symmetrically.
            var pivot = d.AddJoint(i == 0 ? "WingRight" : "WingLeft", model, bodyCentre + offset, Rotations.FromEuler(new Vector3(0f, 0f, s.WingAngle * side)));
            // Centred 0.3 of its length below the joint, the wing reaches 0.2 above it and 0.8
            // below, so it turns near its shoulder.
            part(d, pivot, "Wing", MeshShape.Sphere, color, new Vector3(0f, -s.WingSize.Y * 0.3f, 0f), s.WingSize);
            wings[i] = pivot;
        }

        return wings;
    }

    private static int addHead(BreedLook s, FigureDesign d, int model, Vector3 bodyCentre, out Vector3 headCentre)
    {
        // A long neck bends at its base; a head sitting on the body bows about a point between the two.
        var pivotAt = s.NeckWidth > 0f ? 0.2f : 0.5f;
        // The joint takes part of HeadOffset and the skull the rest, so the resting head stays at
        // the full offset whichever pivot is used. With a neck and an offset of (0, 0.5, 0.5), the
        // joint is at (0, 0.1, 0.1) from the body's centre and the skull at (0, 0.4, 0.4) from the
        // joint. The headCentre handed out is in the joint's space.
        var head = d.AddJoint("Head", model, bodyCentre + (s.HeadOffset * pivotAt), Quaternion.Identity);
        headCentre = s.HeadOffset * (1f - pivotAt);
        var headColor = s.HeadColor ?? s.BodyColor;
        if (s.NeckWidth > 0f)
        {
            // Starts behind the joint, a tenth of HeadOffset out from the body's centre, so the
            // neck's lower end overlaps the body when it bends.
            var neckFrom = -s.HeadOffset * pivotAt * 0.5f;
            between(d, head, "Neck", MeshShape.Cylinder, s.NeckColor ?? s.BodyColor, neckFrom, headCentre, s.NeckWidth);
        }

        part(d, head, "Skull", MeshShape.Sphere, headColor, headCentre, s.HeadSize);
        var half = s.HeadSize * 0.5f;
        addSnout(s, d, head, headCentre, half);
        addEyes(s, d, head, headCentre, half);
        addEars(s, d, head, headCentre, half, headColor);
        addHorns(s, d, head, headCentre, half);
        return head;
    }

    private static void addSnout(BreedLook s, FigureDesign d, int head, Vector3 headCentre, Vector3 half)
    {
        if (s.SnoutSize == Vector3.Zero)
        {
            return;
        }

        // Cones and cylinders stand along y; turn them to point forward.
        var turned = s.SnoutShape is MeshShape.Cone or MeshShape.Cylinder;
        // Turning 90 degrees about x swaps the roles of y and z, so a cone sized (0.2, 0.3, 0.15)
        // is 0.3 deep and 0.15 high once it points forward.
        var depth = turned ? s.SnoutSize.Y : s.SnoutSize.Z;
        var height = turned ? s.SnoutSize.Z : s.SnoutSize.Y;
        // Sinks the back of the snout into the skull: with half.Z 0.2 and depth 0.1 the centre is
        // 0.186 ahead of the head's centre and the front 0.236, just 0.036 past the skull.
        var centre = headCentre + new Vector3(0f, -s.HeadSize.Y * s.SnoutDrop, (half.Z * 0.82f) + (depth * 0.22f));
        var euler = turned ? new Vector3(90f, 0f, 0f) : Vector3.Zero;
        part(d, head, "Snout", s.SnoutShape, s.SnoutColor ?? s.HeadColor ?? s.BodyColor, centre, s.SnoutSize, euler);
        if (s.NoseSize > 0f)
        {
            var nose = centre + new Vector3(0f, height * 0.22f, depth * 0.46f);
            part(d, head, "Nose", MeshShape.Sphere, s.NoseColor, nose, new Vector3(s.NoseSize, s.NoseSize * 0.72f, s.NoseSize * 0.6f));
        }
    }

    private static void addEyes(BreedLook s, FigureDesign d, int head, Vector3 headCentre, Vector3 half)
    {
        if (s.EyeSize <= 0f)
        {
            return;
        }

        // EyeSpread and EyeLift are degrees: the first turns each eye away from straight ahead,
        // the second raises it. A spread of 30 with no lift gives the direction (0.5, 0, 0.87) for
        // the right eye.
        var yaw = s.EyeSpread * (MathF.PI / 180f);
        var lift = s.EyeLift * (MathF.PI / 180f);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1f : -1f;
            // A point on the head's surface, and the way out of it there.
            var way = new Vector3(side * MathF.Sin(yaw) * MathF.Cos(lift), MathF.Sin(lift), MathF.Cos(yaw) * MathF.Cos(lift));
            var surface = headCentre + (way * half);
            // The normal of the ellipsoid, found as for the spots, so the pupil faces straight out
            // of the skull even on a long or flat head.
            var outward = Vector3.Normalize(way / half);
            var name = i == 0 ? "Right" : "Left";
            // In units of EyeSize, the white sinks by 0.2 and so stands 0.3 out of the head, while
            // the smaller pupil reaches 0.16 + 0.32 = 0.48 and shows in front of it.
            part(d, head, "Eye" + name, MeshShape.Sphere, AnimalPalette.EyeWhite, surface - (outward * s.EyeSize * 0.2f), new Vector3(s.EyeSize));
            part(d, head, "Pupil" + name, MeshShape.Sphere, AnimalPalette.Pupil, surface + (outward * s.EyeSize * 0.16f), new Vector3(s.EyeSize * 0.64f));
        }
    }

    private static void addEars(BreedLook s, FigureDesign d, int head, Vector3 headCentre, Vector3 half, Rgba headColor)
    {
        var color = s.EarColor ?? headColor;
        var e = s.EarSize;
        // Each case gives the right ear only, and pair mirrors it. Standing ears are raised by a
        // share of their own height to keep their base in the skull: a pointy ear's centre rises
        // by 0.3 of its height, leaving 0.2 of it below the attachment point before tilting. A
        // kind without a case adds no ears.
        switch (s.Ears)
        {
            case EarKind.Round:
                pair(d, head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X * 0.68f, half.Y * 0.74f, -half.Z * 0.1f), e, new Vector3(s.EarPitch, 0f, -20f));
                break;
            case EarKind.Pointy:
                pair(d, head, "Ear", MeshShape.Cone, color, headCentre + new Vector3(half.X * 0.52f, half.Y * 0.8f + (e.Y * 0.3f), -half.Z * 0.08f), e, new Vector3(s.EarPitch, 0f, -14f));
                break;
            case EarKind.Long:
                pair(d, head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X * 0.36f, half.Y * 0.7f + (e.Y * 0.42f), -half.Z * 0.15f), e, new Vector3(s.EarPitch - 10f, 0f, -9f));
                break;
            case EarKind.Floppy:
                pair(d, head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X + (e.X * 0.1f), half.Y * 0.2f, -half.Z * 0.05f), e, new Vector3(s.EarPitch, 0f, 28f));
                break;
            case EarKind.Side:
                pair(d, head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X + (e.X * 0.3f), half.Y * 0.4f, -half.Z * 0.15f), e, new Vector3(s.EarPitch, 0f, 16f));
                break;
        }
    }

    private static void addHorns(BreedLook s, FigureDesign d, int head, Vector3 headCentre, Vector3 half)
    {
        // One number sets the whole horn: its length, with the widths as fractions of it.
        var h = s.HornSize;
        switch (s.Horns)
        {
            case HornKind.Nubs:
                pair(d, head, "Horn", MeshShape.Cone, s.HornColor, headCentre + new Vector3(half.X * 0.55f, half.Y * 0.82f, -half.Z * 0.2f), new Vector3(h * 0.42f, h, h * 0.42f), new Vector3(0f, 0f, -38f));
                break;
            case HornKind.Swept:
                pair(d, head, "Horn", MeshShape.Cone, s.HornColor, headCentre + new Vector3(half.X * 0.36f, half.Y * 0.82f + (h * 0.3f), -half.Z * 0.3f), new Vector3(h * 0.32f, h, h * 0.32f), new Vector3(-42f, 0f, -12f));
                break;
            case HornKind.Antlers:
                for (var i = 0; i < 2; i++)
                {
                    var side = i == 0 ? 1f : -1f;
                    var name = i == 0 ? "AntlerRight" : "AntlerLeft";
                    // The floor keeps small antlers visible: a size of 0.3 would give 0.03 and
                    // gets 0.035, while 0.5 gives 0.05.
                    var width = MathF.Max(0.035f, h * 0.1f);
                    var root = headCentre + new Vector3(side * half.X * 0.4f, half.Y * 0.8f, -half.Z * 0.2f);
                    var tip = root + new Vector3(side * h * 0.4f, h * 0.88f, -h * 0.28f);
                    between(d, head, name, MeshShape.Cylinder, s.HornColor, root, tip, width);
                    // The first branch leaves the beam 42% of the way from root to tip, and its
                    // offsets scale with the size like the beam's.
                    var low = Vector3.Lerp(root, tip, 0.42f);
                    between(d, head, name + "Tine1", MeshShape.Cylinder, s.HornColor, low, low + new Vector3(side * h * 0.06f, h * 0.4f, h * 0.26f), width * 0.85f);
                    if (h > 0.4f)
                    {
                        // Big antlers branch again near the top.
                        var high = Vector3.Lerp(root, tip, 0.78f);
                        between(d, head, name + "Tine2", MeshShape.Cylinder, s.HornColor, high, high + new Vector3(side * h * 0.3f, h * 0.26f, h * 0.16f), width * 0.8f);
                    }
                }

                break;
        }
    }

    private static int addTail(BreedLook s, FigureDesign d, int model, Vector3 bodyCentre)
    {
        // The -1 is also what addExtras tests before hanging anything from the tail.
        if (s.Tail == TailKind.None)
        {
            return -1;
        }

        // Heights are fractions of the body's height from its centre: on a body 0.5 high a rope
        // tail starts 0.15 above the centre and a flipper 0.19 below. The default covers the puff,
        // the curl and the feather. Going back 0.46 of the length, not 0.5, leaves the joint just
        // inside the rear.
        var lift = s.Tail switch
        {
            TailKind.Flipper => -0.38f,
            TailKind.Taper => -0.1f,
            TailKind.Bushy => 0.02f,
            TailKind.Rope or TailKind.Hair => 0.3f,
            _ => 0.2f,
        };
        var pivot = d.AddJoint("Tail", model, bodyCentre + new Vector3(0f, s.BodySize.Y * lift, -s.BodySize.Z * 0.46f), Quaternion.Identity);
        var color = s.TailColor ?? s.BodyColor;
        var size = s.TailSize;
        switch (s.Tail)
        {
            case TailKind.Puff:
                part(d, pivot, "Puff", MeshShape.Sphere, color, new Vector3(0f, 0f, -size.Z * 0.2f), size);
                break;
            case TailKind.Curl:
                // The ring faces sideways so the curl shows from the flanks.
                part(d, pivot, "Curl", MeshShape.Torus, color, new Vector3(0f, size.Y * 0.1f, -size.Y * 0.4f), size, new Vector3(0f, 0f, 90f));
                break;
            case TailKind.Bushy:
                // Centring a tail at less than half its length pushes its near end past the joint
                // into the body, here by 0.08 of the length, which hides the seam as it swings.
                along(d, pivot, "Brush", MeshShape.Sphere, color, new Vector3(0f, 0.62f, -0.78f), size, size.Y * 0.42f);
                if (s.TailTipColor is { } tip)
                {
                    // At half the brush's size and centred 0.8 of its length out, the tip spans
                    // 0.55 to 1.05 and covers the brush's end at 0.92.
                    along(d, pivot, "Tip", MeshShape.Sphere, tip, new Vector3(0f, 0.62f, -0.78f), size * 0.5f, size.Y * 0.8f);
                }

                break;
            case TailKind.Rope:
                along(d, pivot, "Cord", MeshShape.Cylinder, color, new Vector3(0f, -0.92f, -0.4f), size, size.Y * 0.5f);
                // The cord runs from the joint to exactly its length, and the tuft is centred on
                // that end. The tuft is sized from the cord's thickness, so a longer tail does not
                // get a bigger one.
                along(d, pivot, "Tuft", MeshShape.Sphere, s.TailTipColor ?? color, new Vector3(0f, -0.92f, -0.4f), new Vector3(size.X * 2.6f, size.X * 3.4f, size.X * 2.6f), size.Y);
                break;
            case TailKind.Hair:
                along(d, pivot, "Hair", MeshShape.Sphere, color, new Vector3(0f, -0.78f, -0.62f), size, size.Y * 0.45f);
                break;
            case TailKind.Feather:
                along(d, pivot, "Feather", MeshShape.Cone, color, new Vector3(0f, 0.6f, -0.8f), size, size.Y * 0.4f);
                break;
            case TailKind.Flipper:
                part(d, pivot, "Flipper", MeshShape.Sphere, color, new Vector3(0f, 0f, -size.Z * 0.38f), size);
                break;
            case TailKind.Taper:
                // A cone's tip is at its top: turned to point back and a little down.
                along(d, pivot, "Taper", MeshShape.Cone, color, new Vector3(0f, -0.25f, -1f), size, size.Y * 0.42f);
                break;
        }

        return pivot;
    }

    private static void addExtras(BreedLook s, FigureDesign d, int model, Vector3 bodyCentre, int head, Vector3 headCentre, int tail)
    {
        for (var i = 0; i < s.Extras.Count; i++)
        {
            var extra = s.Extras[i];
            // Positions count from the centre of the part, not from its joint, hence headCentre
            // for the head. An extra meant for the tail of a breed without one falls back to the
            // body.
            var (parent, origin) = extra.Anchor switch
            {
                DecorAnchor.Head => (head, headCentre),
                DecorAnchor.Tail when tail >= 0 => (tail, Vector3.Zero),
                _ => (model, bodyCentre),
            };
            part(d, parent, $"Decor{i + 1}", extra.Shape, extra.Color, origin + extra.Position, extra.Size, extra.Euler);
        }
    }

    /// <summary>
    /// Euler angles are in degrees, and leaving them out means no turn.
    /// </summary>
    private static void part(FigureDesign d, int joint, string name, MeshShape shape, Rgba color, Vector3 position, Vector3 size, Vector3 euler = default) =>
        d.AddPiece(name, joint, shape, color, position, size, euler == Vector3.Zero ? Quaternion.Identity : Rotations.FromEuler(euler));

    /// <summary>A cylinder (or cone) whose axis runs from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void between(FigureDesign d, int joint, string name, MeshShape shape, Rgba color, Vector3 from, Vector3 to, float width)
    {
        // The mesh stands along y, so it is stretched to the distance, turned onto the axis and
        // centred at the midpoint. Ends closer than 0.00001 keep the identity turn, which avoids
        // dividing by a length of zero.
        var axis = to - from;
        var length = axis.Length();
        var turn = length > 1e-5f ? ModelKit.FromTo(Vector3.UnitY, axis / length) : Quaternion.Identity;
        d.AddPiece(name, joint, shape, color, (from + to) * 0.5f, new Vector3(width, length, width), turn);
    }

    /// <summary>A part whose length (its y) points along <paramref name="direction"/>, centred <paramref name="distance"/> out from the joint.</summary>
    private static void along(FigureDesign d, int joint, string name, MeshShape shape, Rgba color, Vector3 direction, Vector3 size, float distance)
    {
        // The direction may have any length but zero, as it is normalized here; the distance alone
        // decides how far out the part sits.
        var way = Vector3.Normalize(direction);
        d.AddPiece(name, joint, shape, color, way * distance, size, ModelKit.FromTo(Vector3.UnitY, way));
    }

    /// <summary>A right and a left copy of a part, mirrored across the centre line.</summary>
    private static void pair(FigureDesign d, int joint, string name, MeshShape shape, Rgba color, Vector3 right, Vector3 size, Vector3 euler)
    {
        part(d, joint, name + "Right", shape, color, right, size, euler);
        // Mirroring across x = 0 negates the X position and the turns about y and z but keeps the
        // pitch about x: angles of (10, 0, -20) become (10, 0, 20).
        part(d, joint, name + "Left", shape, color, right with { X = -right.X }, size, new Vector3(euler.X, -euler.Y, -euler.Z));
    }
}
