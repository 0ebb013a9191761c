namespace Veloria.Engine;

/// <summary>
/// Our conventions for rotations: left-handed, degrees, Euler angles applied z, then x, then y; <c>a * b</c> applies
/// b first.
/// </summary>
public static class QuaternionExtensions
{
    // Closer to straight up or down than this (as a sine), yaw and roll can no longer be told apart.
    private const double PoleSine = 0.9999995;

    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector)
        {
            // In this form an all-zero quaternion, which blank records hold, leaves the vector as it is.
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            var twice = 2f * Vector3.Cross(axis, vector);
            return vector + rotation.W * twice + Vector3.Cross(axis, twice);
        }

        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AroundAxis(Vector3 axis, float degrees) => axis.Near(Vector3.Zero)
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        public static Quaternion Looking(Vector3 forward) => Quaternion.Looking(forward, Vector3.Up);

        /// <summary>The rotation that turns +z to a direction; the identity for a zero direction.</summary>
        public static Quaternion Looking(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f)).Normalized;
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            float cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(from, to), 1f + cosine).Normalized;
            var anyAxis = Vector3.ProjectOnPlane(MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right, from);
            return Quaternion.AroundAxis(anyAxis, 180f);
        }

        /// <summary>The normalised linear mix, along the shorter way.</summary>
        public static Quaternion Mix(Quaternion from, Quaternion to, float weight) =>
            Quaternion.Lerp(from.Normalized, to.Normalized, Scalar.Clamp01(weight));

        public static Quaternion MixSpherical(Quaternion from, Quaternion to, float weight) =>
            Quaternion.Slerp(from.Normalized, to.Normalized, Scalar.Clamp01(weight)).Normalized;

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = from.Inverted * to.Normalized;
            float sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
            return 2f * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
        }

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle and > 0f
                ? Quaternion.MixSpherical(from, to, maxDegrees / angle)
                : to;
    }

    extension(Quaternion rotation)
    {
        /// <summary>Of unit length; the identity for a zero quaternion. A unit one is returned bit for bit.</summary>
        public Quaternion Normalized => rotation.LengthSquared() switch
        {
            > 0.999999f and < 1.000001f => rotation,
            > 1e-12f and < float.PositiveInfinity => Quaternion.Normalize(rotation),
            _ => Quaternion.Identity,
        };

        public Quaternion Inverted => Quaternion.Conjugate(rotation.Normalized);

        /// <summary>The Euler angles, each in 0..360, with the pitch within a quarter turn of level.</summary>
        public Vector3 Angles
        {
            get
            {
                var unit = rotation.Normalized;
                double x = unit.X, y = unit.Y, z = unit.Z, w = unit.W;
                double length = x * x + y * y + z * z + w * w;
                double sine = 2 * (w * x - y * z) / length;
                if (Math.Abs(sine) > PoleSine)
                {
                    double yaw = Math.Atan2(2 * (w * y - x * z), length - 2 * (y * y + z * z));
                    return new Vector3(sine > 0 ? 90f : 270f, ToTurn(yaw), 0f);
                }

                return new Vector3(
                    ToTurn(Math.Asin(sine)),
                    ToTurn(Math.Atan2(2 * (w * y + x * z), length - 2 * (x * x + y * y))),
                    ToTurn(Math.Atan2(2 * (w * z + x * y), length - 2 * (x * x + z * z))));
            }
        }

        public bool Near(Quaternion other) => MathF.Abs(Quaternion.Dot(rotation, other)) > 0.999999f;
    }

    private static float ToTurn(double radians)
    {
        double degrees = double.RadiansToDegrees(radians);
        // Rounding noise just below zero must read as 0, not as 360.
        return (float)(degrees < -1e-4 ? degrees + 360 : Math.Max(degrees, 0));
    }
}
