using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// Turns an <see cref="BreedLook"/> into primitives under an animal's root. The parts hang from a few
/// pivots (the whole model, the head at the neck, each leg at the hip, the tail, the wings) so that
/// <see cref="AnimalMotion"/> can swing them.
/// </summary>
internal static class AnimalBuilder
{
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

    public static AnimalParts Build(BreedLook s, SceneObject root)
    {
        var model = ModelKit.Pivot(root, "Model", Vector3.Zero);
        var bodyCentre = new Vector3(0f, s.LegLength + (s.BodySize.Y * 0.5f), 0f);
        var body = ModelKit.Part(model, "Body", MeshShape.Sphere, s.BodyColor, bodyCentre, s.BodySize).GetComponent<MeshRenderer>()!;
        if (s.BellyColor is { } belly)
        {
            ModelKit.Part(model, "Belly", MeshShape.Sphere, belly, bodyCentre + (s.BellyOffset * s.BodySize), s.BellySize * s.BodySize);
        }

        addSpots(s, model, bodyCentre);
        var legs = addLegs(s, model, bodyCentre);
        var wings = addWings(s, model, bodyCentre);
        var head = addHead(s, model, bodyCentre, out var headCentre);
        var tail = addTail(s, model, bodyCentre);
        addExtras(s, model, bodyCentre, head, headCentre, tail);

        // Stand on the ground whatever hangs lowest (a seal lies on its belly, a bird stands on its feet).
        var (min, max) = ModelBounds.Of(root);
        model.Transform.LocalPosition = new Vector3(0f, -min.Y, 0f);
        var height = max.Y - min.Y;
        var front = max.Z;
        // On the root, not the model, so it stays on the ground while the model bobs and dips.
        ModelKit.Shadow(root, new Vector3((min.X + max.X) * 0.5f, 0f, (min.Z + max.Z) * 0.5f), ((max.X - min.X) * 1.3f) + 0.3f, ((max.Z - min.Z) * 1.2f) + 0.3f);

        var animator = root.AddComponent<Animator>();
        animator.SetFloat(AnimalMotion.SpeedParameter, 1f);
        animator.SetBool(AnimalMotion.PickUpParameter, false);

        // High enough that the label, which starts with its bottom here, clears the head seen from the camera.
        var income = ModelKit.Pivot(root, "IncomeSpawnPoint", new Vector3(0f, height + 0.5f, (min.Z + max.Z) * 0.5f));
        var eat = addEatParticles(root, new Vector3(0f, MathF.Max(0.12f, height * 0.3f), front + 0.05f), body);
        var middle = new Vector3(0f, height * 0.55f, (min.Z + max.Z) * 0.5f);
        var speed = ModelEffects.Speed(root, middle);
        var merge = ModelEffects.Merge(root, middle);
        var incomeBurst = ModelEffects.Income(root, new Vector3(0f, height * 0.8f, middle.Z));

        // Around the model, with room for the furthest a burst flies (about 2.8 units a second for 0.7 s).
        var bounds = root.AddComponent<CullingBounds>();
        bounds.Centre = new Vector3((min.X + max.X) * 0.5f, height * 0.5f, (min.Z + max.Z) * 0.5f);
        bounds.Radius = ((max - min).Length() * 0.5f) + BurstReach;

        var motion = root.AddComponent<AnimalMotion>();
        motion.Bind(animator, body, model.Transform, head.Transform, legs, wings, tail?.Transform, s.DipAngle, s.BodySize.Y * 0.06f);
        return new AnimalParts(animator, income.Transform, eat, speed, merge, incomeBurst, body, model);
    }

    private static SceneObject addEatParticles(SceneObject root, Vector3 position, MeshRenderer body)
    {
        // Inactive until the animal starts eating; activating it starts the crumbs.
        var o = root.Scene.CreateObject("EatParticles", root.Transform, active: false);
        o.Transform.LocalPosition = position;
        // Crumbs nobody sees need no simulating: they follow the body in and out of view.
        ModelEffects.Crumbs(o).CullWith(body);
        return o;
    }

    private static void addSpots(BreedLook s, SceneObject model, Vector3 bodyCentre)
    {
        var half = s.BodySize * 0.5f;
        for (var i = 0; i < s.SpotCount && i < s_SpotDirections.Length; i++)
        {
            var d = Vector3.Normalize(s_SpotDirections[i]);
            var spot = ModelKit.Part(
                model, $"Spot{i + 1}", MeshShape.Sphere, s.SpotColor, bodyCentre + (d * half * 0.93f), new Vector3(s.SpotSize, s.SpotSize * 0.4f, s.SpotSize));
            spot.Transform.LocalRotation = ModelKit.FromTo(Vector3.UnitY, Vector3.Normalize(d / half));
        }
    }

    private static Transform[] addLegs(BreedLook s, SceneObject model, Vector3 bodyCentre)
    {
        if (s.LegCount <= 0)
        {
            return [];
        }

        var hipY = bodyCentre.Y - (s.BodySize.Y * 0.22f);
        var color = s.LegColor ?? s.BodyColor;
        var legs = new Transform[s.LegCount];
        for (var i = 0; i < legs.Length; i++)
        {
            var x = s.BodySize.X * s.LegSpread.X * (i % 2 == 0 ? 1f : -1f);
            var z = s.LegCount == 2 ? 0f : s.BodySize.Z * s.LegSpread.Y * (i < 2 ? 1f : -1f);
            var hip = ModelKit.Pivot(model, $"Hip{i + 1}", new Vector3(x, hipY, z));
            ModelKit.Part(hip, "Leg", MeshShape.Cylinder, color, new Vector3(0f, -hipY * 0.5f, 0f), new Vector3(s.LegWidth, hipY, s.LegWidth));
            if (s.FootColor is { } foot)
            {
                if (s.LegCount == 2)
                {
                    var toes = new Vector3(s.LegWidth * 2.8f, 0.04f, s.LegWidth * 3.4f);
                    ModelKit.Part(hip, "Foot", MeshShape.Cube, foot, new Vector3(0f, 0.02f - hipY, s.LegWidth * 1.1f), toes);
                }
                else
                {
                    var hoof = MathF.Min(0.1f, hipY * 0.2f);
                    var size = new Vector3(s.LegWidth * 1.12f, hoof, s.LegWidth * 1.12f);
                    ModelKit.Part(hip, "Hoof", MeshShape.Cylinder, foot, new Vector3(0f, (hoof * 0.5f) - hipY, 0f), size);
                }
            }

            legs[i] = hip.Transform;
        }

        return legs;
    }

    private static Transform[] addWings(BreedLook s, SceneObject model, Vector3 bodyCentre)
    {
        if (s.WingSize == Vector3.Zero)
        {
            return [];
        }

        var color = s.WingColor ?? s.BodyColor;
        var wings = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1f : -1f;
            var offset = s.WingOffset with { X = s.WingOffset.X * side };
            var pivot = ModelKit.Pivot(model, i == 0 ? "WingRight" : "WingLeft", bodyCentre + offset, new Vector3(0f, 0f, s.WingAngle * side));
            ModelKit.Part(pivot, "Wing", MeshShape.Sphere, color, new Vector3(0f, -s.WingSize.Y * 0.3f, 0f), s.WingSize);
            wings[i] = pivot.Transform;
        }

        return wings;
    }

    private static SceneObject addHead(BreedLook s, SceneObject model, Vector3 bodyCentre, out Vector3 headCentre)
    {
        // A long neck bends at its base; a head sitting on the body bows about a point between the two.
        var pivotAt = s.NeckWidth > 0f ? 0.2f : 0.5f;
        var head = ModelKit.Pivot(model, "Head", bodyCentre + (s.HeadOffset * pivotAt));
        headCentre = s.HeadOffset * (1f - pivotAt);
        var headColor = s.HeadColor ?? s.BodyColor;
        if (s.NeckWidth > 0f)
        {
            var neckFrom = -s.HeadOffset * pivotAt * 0.5f;
            ModelKit.Between(head, "Neck", MeshShape.Cylinder, s.NeckColor ?? s.BodyColor, neckFrom, headCentre, s.NeckWidth);
        }

        ModelKit.Part(head, "Skull", MeshShape.Sphere, headColor, headCentre, s.HeadSize);
        var half = s.HeadSize * 0.5f;
        addSnout(s, head, headCentre, half);
        addEyes(s, head, headCentre, half);
        addEars(s, head, headCentre, half, headColor);
        addHorns(s, head, headCentre, half);
        return head;
    }

    private static void addSnout(BreedLook s, SceneObject head, Vector3 headCentre, Vector3 half)
    {
        if (s.SnoutSize == Vector3.Zero)
        {
            return;
        }

        // Cones and cylinders stand along y; turn them to point forward.
        var turned = s.SnoutShape is MeshShape.Cone or MeshShape.Cylinder;
        var depth = turned ? s.SnoutSize.Y : s.SnoutSize.Z;
        var height = turned ? s.SnoutSize.Z : s.SnoutSize.Y;
        var centre = headCentre + new Vector3(0f, -s.HeadSize.Y * s.SnoutDrop, (half.Z * 0.82f) + (depth * 0.22f));
        var euler = turned ? new Vector3(90f, 0f, 0f) : Vector3.Zero;
        ModelKit.Part(head, "Snout", s.SnoutShape, s.SnoutColor ?? s.HeadColor ?? s.BodyColor, centre, s.SnoutSize, euler);
        if (s.NoseSize > 0f)
        {
            var nose = centre + new Vector3(0f, height * 0.22f, depth * 0.46f);
            ModelKit.Part(head, "Nose", MeshShape.Sphere, s.NoseColor, nose, new Vector3(s.NoseSize, s.NoseSize * 0.72f, s.NoseSize * 0.6f));
        }
    }

    private static void addEyes(BreedLook s, SceneObject head, Vector3 headCentre, Vector3 half)
    {
        if (s.EyeSize <= 0f)
        {
            return;
        }

        var yaw = s.EyeSpread * (MathF.PI / 180f);
        var lift = s.EyeLift * (MathF.PI / 180f);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1f : -1f;
            // A point on the head's surface, and the way out of it there.
            var d = new Vector3(side * MathF.Sin(yaw) * MathF.Cos(lift), MathF.Sin(lift), MathF.Cos(yaw) * MathF.Cos(lift));
            var surface = headCentre + (d * half);
            var outward = Vector3.Normalize(d / half);
            var name = i == 0 ? "Right" : "Left";
            ModelKit.Part(head, "Eye" + name, MeshShape.Sphere, AnimalPalette.EyeWhite, surface - (outward * s.EyeSize * 0.2f), new Vector3(s.EyeSize));
            ModelKit.Part(head, "Pupil" + name, MeshShape.Sphere, AnimalPalette.Pupil, surface + (outward * s.EyeSize * 0.16f), new Vector3(s.EyeSize * 0.64f));
        }
    }

    private static void addEars(BreedLook s, SceneObject head, Vector3 headCentre, Vector3 half, Rgba headColor)
    {
        var color = s.EarColor ?? headColor;
        var e = s.EarSize;
        switch (s.Ears)
        {
            case EarKind.Round:
                pair(head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X * 0.68f, half.Y * 0.74f, -half.Z * 0.1f), e, new Vector3(s.EarPitch, 0f, -20f));
                break;
            case EarKind.Pointy:
                pair(head, "Ear", MeshShape.Cone, color, headCentre + new Vector3(half.X * 0.52f, half.Y * 0.8f + (e.Y * 0.3f), -half.Z * 0.08f), e, new Vector3(s.EarPitch, 0f, -14f));
                break;
            case EarKind.Long:
                pair(head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X * 0.36f, half.Y * 0.7f + (e.Y * 0.42f), -half.Z * 0.15f), e, new Vector3(s.EarPitch - 10f, 0f, -9f));
                break;
            case EarKind.Floppy:
                pair(head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X + (e.X * 0.1f), half.Y * 0.2f, -half.Z * 0.05f), e, new Vector3(s.EarPitch, 0f, 28f));
                break;
            case EarKind.Side:
                pair(head, "Ear", MeshShape.Sphere, color, headCentre + new Vector3(half.X + (e.X * 0.3f), half.Y * 0.4f, -half.Z * 0.15f), e, new Vector3(s.EarPitch, 0f, 16f));
                break;
        }
    }

    private static void addHorns(BreedLook s, SceneObject head, Vector3 headCentre, Vector3 half)
    {
        var h = s.HornSize;
        switch (s.Horns)
        {
            case HornKind.Nubs:
                pair(head, "Horn", MeshShape.Cone, s.HornColor, headCentre + new Vector3(half.X * 0.55f, half.Y * 0.82f, -half.Z * 0.2f), new Vector3(h * 0.42f, h, h * 0.42f), new Vector3(0f, 0f, -38f));
                break;
            case HornKind.Swept:
                pair(head, "Horn", MeshShape.Cone, s.HornColor, headCentre + new Vector3(half.X * 0.36f, half.Y * 0.82f + (h * 0.3f), -half.Z * 0.3f), new Vector3(h * 0.32f, h, h * 0.32f), new Vector3(-42f, 0f, -12f));
                break;
            case HornKind.Antlers:
                for (var i = 0; i < 2; i++)
                {
                    var side = i == 0 ? 1f : -1f;
                    var name = i == 0 ? "AntlerRight" : "AntlerLeft";
                    var width = MathF.Max(0.035f, h * 0.1f);
                    var root = headCentre + new Vector3(side * half.X * 0.4f, half.Y * 0.8f, -half.Z * 0.2f);
                    var tip = root + new Vector3(side * h * 0.4f, h * 0.88f, -h * 0.28f);
                    ModelKit.Between(head, name, MeshShape.Cylinder, s.HornColor, root, tip, width);
                    var low = Vector3.Lerp(root, tip, 0.42f);
                    ModelKit.Between(head, name + "Tine1", MeshShape.Cylinder, s.HornColor, low, low + new Vector3(side * h * 0.06f, h * 0.4f, h * 0.26f), width * 0.85f);
                    if (h > 0.4f)
                    {
                        // Big antlers branch again near the top.
                        var high = Vector3.Lerp(root, tip, 0.78f);
                        ModelKit.Between(head, name + "Tine2", MeshShape.Cylinder, s.HornColor, high, high + new Vector3(side * h * 0.3f, h * 0.26f, h * 0.16f), width * 0.8f);
                    }
                }

                break;
        }
    }

    private static SceneObject? addTail(BreedLook s, SceneObject model, Vector3 bodyCentre)
    {
        if (s.Tail == TailKind.None)
        {
            return null;
        }

        var lift = s.Tail switch
        {
            TailKind.Flipper => -0.38f,
            TailKind.Taper => -0.1f,
            TailKind.Bushy => 0.02f,
            TailKind.Rope or TailKind.Hair => 0.3f,
            _ => 0.2f,
        };
        var pivot = ModelKit.Pivot(model, "Tail", bodyCentre + new Vector3(0f, s.BodySize.Y * lift, -s.BodySize.Z * 0.46f));
        var color = s.TailColor ?? s.BodyColor;
        var size = s.TailSize;
        switch (s.Tail)
        {
            case TailKind.Puff:
                ModelKit.Part(pivot, "Puff", MeshShape.Sphere, color, new Vector3(0f, 0f, -size.Z * 0.2f), size);
                break;
            case TailKind.Curl:
                // The ring faces sideways so the curl shows from the flanks.
                ModelKit.Part(pivot, "Curl", MeshShape.Torus, color, new Vector3(0f, size.Y * 0.1f, -size.Y * 0.4f), size, new Vector3(0f, 0f, 90f));
                break;
            case TailKind.Bushy:
                along(pivot, "Brush", MeshShape.Sphere, color, new Vector3(0f, 0.62f, -0.78f), size, size.Y * 0.42f);
                if (s.TailTipColor is { } tip)
                {
                    along(pivot, "Tip", MeshShape.Sphere, tip, new Vector3(0f, 0.62f, -0.78f), size * 0.5f, size.Y * 0.8f);
                }

                break;
            case TailKind.Rope:
                along(pivot, "Cord", MeshShape.Cylinder, color, new Vector3(0f, -0.92f, -0.4f), size, size.Y * 0.5f);
                along(pivot, "Tuft", MeshShape.Sphere, s.TailTipColor ?? color, new Vector3(0f, -0.92f, -0.4f), new Vector3(size.X * 2.6f, size.X * 3.4f, size.X * 2.6f), size.Y);
                break;
            case TailKind.Hair:
                along(pivot, "Hair", MeshShape.Sphere, color, new Vector3(0f, -0.78f, -0.62f), size, size.Y * 0.45f);
                break;
            case TailKind.Feather:
                along(pivot, "Feather", MeshShape.Cone, color, new Vector3(0f, 0.6f, -0.8f), size, size.Y * 0.4f);
                break;
            case TailKind.Flipper:
                ModelKit.Part(pivot, "Flipper", MeshShape.Sphere, color, new Vector3(0f, 0f, -size.Z * 0.38f), size);
                break;
            case TailKind.Taper:
                // A cone's tip is at its top: turned to point back and a little down.
                along(pivot, "Taper", MeshShape.Cone, color, new Vector3(0f, -0.25f, -1f), size, size.Y * 0.42f);
                break;
        }

        return pivot;
    }

    private static void addExtras(BreedLook s, SceneObject model, Vector3 bodyCentre, SceneObject head, Vector3 headCentre, SceneObject? tail)
    {
        for (var i = 0; i < s.Extras.Count; i++)
        {
            var d = s.Extras[i];
            var (parent, origin) = d.Anchor switch
            {
                DecorAnchor.Head => (head, headCentre),
                DecorAnchor.Tail when tail is not null => (tail, Vector3.Zero),
                _ => (model, bodyCentre),
            };
            ModelKit.Part(parent, $"Decor{i + 1}", d.Shape, d.Color, origin + d.Position, d.Size, d.Euler);
        }
    }

    /// <summary>A part whose length (its y) points along <paramref name="direction"/>, centred <paramref name="distance"/> out from the parent's origin.</summary>
    private static void along(SceneObject parent, string name, MeshShape shape, Rgba color, Vector3 direction, Vector3 size, float distance)
    {
        var d = Vector3.Normalize(direction);
        var part = ModelKit.Part(parent, name, shape, color, d * distance, size);
        part.Transform.LocalRotation = ModelKit.FromTo(Vector3.UnitY, d);
    }

    /// <summary>A right and a left copy of a part, mirrored across the centre line.</summary>
    private static void pair(SceneObject parent, string name, MeshShape shape, Rgba color, Vector3 right, Vector3 size, Vector3 euler)
    {
        ModelKit.Part(parent, name + "Right", shape, color, right, size, euler);
        ModelKit.Part(parent, name + "Left", shape, color, right with { X = -right.X }, size, new Vector3(euler.X, -euler.Y, -euler.Z));
    }
}
