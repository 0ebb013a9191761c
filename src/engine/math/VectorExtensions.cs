/*
 * Adds static helpers and instance members to the numeric vector types through extension blocks.
 * The mixing, angle and projection helpers build on one another and on Normalized and Near, so a
 * change to those two reaches most of the directional maths. Nothing here holds state: each member
 * returns a new value and leaves its inputs alone.
 */
namespace Veloria.Engine;

/// <summary>
/// Our conventions for vectors: x right, y up, z forward, degrees, and never a NaN from a zero vector.
/// </summary>
public static class VectorExtensions
{
    private const float TinyLength = 1e-5f;
    /// <summary>
    /// The square of TinyLength, so that Near can compare squared distances without a root; change
    /// both together.
    /// </summary>
    private const float TinyLengthSquared = 1e-10f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        public static Vector3 Mix(Vector3 from, Vector3 to, float weight) =>
            from + (to - from) * Scalar.Clamp01(weight);

        // Weights outside 0..1 run past the ends: from 0 to 10 at 1.5 gives 15 on that axis, where
        // Mix stops at 10.
        public static Vector3 MixUnclamped(Vector3 from, Vector3 to, float weight) => from + (to - from) * weight;

        /// <summary>Turns the direction and mixes the length.</summary>
        public static Vector3 MixSpherical(Vector3 from, Vector3 to, float weight)
        {
            // A zero vector has no direction to turn from or to, so only the straight mix makes
            // sense here.
            if (from.Near(Vector3.Zero) || to.Near(Vector3.Zero))
                return Vector3.Mix(from, to, weight);
            // The turn starts at no rotation and goes part of the way to the full one, so it can
            // be applied to the direction of from alone.
            var turn = Quaternion.MixSpherical(Quaternion.Identity, Quaternion.FromTo(from, to), weight);
            return turn * from.Normalized * Scalar.Mix(from.Length(), to.Length(), weight);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
        {
            float distance = Vector3.Distance(from, to);
            // Returning the target itself avoids overshoot and rounding: a step of 3 over a
            // distance of 10 goes 3 along, a step of 12 lands exactly on it. The test for 0
            // matters when maxStep is negative, where the division would be 0 / 0.
            return distance <= maxStep || distance == 0f ? to : from + (to - from) / distance * maxStep;
        }

        /// <summary>The angle between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadiansToDegrees;

        // Positive when the cross product points along the axis: Right to Up about Forward is +90,
        // Up to Right is -90.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public static Vector3 Project(Vector3 vector, Vector3 onto) =>
            onto.Normalized * Vector3.Dot(vector, onto.Normalized);

        // With a zero normal the projection is zero, so the vector comes back whole. Otherwise (3,
        // 4, 0) against a normal of (2, 0, 0) loses (3, 0, 0) and leaves (0, 4, 0).
        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) =>
            vector - Vector3.Project(vector, normal);
    }

    extension(Vector3 vector)
    {
        public Vector3 Normalized => vector.Length() is var length and > TinyLength ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        /// <summary>The equality that game rules use; <c>==</c> is exact.</summary>
        public bool Near(Vector3 other) => Vector3.DistanceSquared(vector, other) < TinyLengthSquared;
    }

    extension(Vector2)
    {
        public static Vector2 Mix(Vector2 from, Vector2 to, float weight) =>
            from + (to - from) * Scalar.Clamp01(weight);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length and > TinyLength ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector, z);

        public bool Near(Vector2 other) => Vector2.DistanceSquared(vector, other) < TinyLengthSquared;
    }

    extension(Vector4)
    {
        public static Vector4 Mix(Vector4 from, Vector4 to, float weight) =>
            from + (to - from) * Scalar.Clamp01(weight);
    }
}
