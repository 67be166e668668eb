using System.Numerics;

namespace Munchyard.Engine.Mathematics;

/// <summary>
/// Rotation helpers. Forward is +Z and up is +Y. Euler angles are degrees, applied roll (Z) first,
/// then pitch (X), then yaw (Y), and read back in [0, 360).
/// </summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z)
    {
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);
        return qy * qx * qz;
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r02 = 2f * ((x * z) + (y * w));
        var r10 = 2f * ((x * y) + (z * w));
        var r11 = 1f - (2f * ((x * x) + (z * z)));
        var r12 = 2f * ((y * z) - (x * w));
        var r22 = 1f - (2f * ((x * x) + (y * y)));
        var r00 = 1f - (2f * ((y * y) + (z * z)));
        var r20 = 2f * ((x * z) - (y * w));

        var sinPitch = Math.Clamp(-r12, -1f, 1f);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(-r20, r00);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(r02, r22);
            roll = MathF.Atan2(r10, r11);
        }

        return new Vector3(NormalizeAngle(pitch * Rad2Deg), NormalizeAngle(yaw * Rad2Deg), NormalizeAngle(roll * Rad2Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float NormalizeAngle(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f)
        {
            a += 360f;
        }

        // -1e-6 % 360 + 360 rounds to 360 in floats.
        return a >= 360f ? 0f : a;
    }

    /// <summary>The rotation whose forward axis points along <paramref name="forward"/>, with the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Forward is parallel to up: pick any perpendicular axis.
            x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Rotates direction <paramref name="from"/> toward <paramref name="to"/> by the fraction t of the angle between them.</summary>
    public static Vector3 SlerpDirection(Vector3 from, Vector3 to, float t)
    {
        var a = from.Length();
        var b = to.Length();
        if (a < 1e-6f || b < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var na = from / a;
        var nb = to / b;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-5f)
        {
            return Vector3.Lerp(from, to, t);
        }

        Vector3 axis;
        if (MathF.PI - angle < 1e-4f)
        {
            axis = Vector3.Cross(na, MathF.Abs(na.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        else
        {
            axis = Vector3.Cross(na, nb);
        }

        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        var length = a + ((b - a) * t);
        return Vector3.Transform(na, q) * length;
    }

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
