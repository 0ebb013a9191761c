/*
 * Gives vectors of different sizes one set of operations by doing the work on four lanes. ToLanes
 * must fill unused lanes with zero so that sums ignore them, and FromLanes drops them again.
 * Instance members forward to the static ones, from which clamping, angles, stepping and damping
 * are built.
 */
namespace VL2;

/// <summary>A stored vector, which <see cref="MyVectorMath"/> gives its geometry.</summary>
public interface IMyVector<TSelf> : ILanes<TSelf> where TSelf : struct, IMyVector<TSelf>;

/// <summary>The geometry of the stored vectors, written once for two, three and four components.</summary>
public static class MyVectorMath
{
    /// <summary>
    /// Keeps 2 / smoothTime finite when the caller passes zero or less.
    /// </summary>
    private const float ShortestSmoothTime = 0.0001f;

    extension<T>(T vector) where T : struct, IMyVector<T>
    {
        public float sqrMagnitude => Dot(vector, vector);
        public float magnitude => MathF.Sqrt(vector.sqrMagnitude);
        public T normalized => Normalize(vector);
    }

    /// <summary>
    /// Taken by reference, since a change to a copy of the struct would not reach the caller.
    /// </summary>
    extension<T>(ref T vector) where T : struct, IMyVector<T>
    {
        public void Normalize() => vector = vector.normalized;
        public void Scale(T scale) => vector = Scale(vector, scale);
        public float SqrMagnitude() => vector.sqrMagnitude;
    }

    extension<T>(T) where T : struct, IMyVector<T>
    {
        public static T zero => default;
        public static T one => T.FromLanes(Vector4.One);
        public static T positiveInfinity => T.FromLanes(Vector4.PositiveInfinity);
        public static T negativeInfinity => T.FromLanes(Vector4.NegativeInfinity);

        public static float Dot(T a, T b) => Vector4.Dot(a.ToLanes(), b.ToLanes());
        public static float Magnitude(T a) => a.magnitude;
        public static float SqrMagnitude(T a) => a.sqrMagnitude;
        public static float Distance(T a, T b) => (a - b).magnitude;
        public static T Scale(T a, T b) => T.FromLanes(a.ToLanes() * b.ToLanes());
        // A near-zero vector has no usable direction and yields zero; AngleBetween then sees a dot
        // product of 0 and reports a right angle.
        public static T Normalize(T a) => a.magnitude > MyVector4.kEpsilon ? a / a.magnitude : default;
        public static T Min(T a, T b) => Combine(a, b, MathUtils.Min);
        public static T Max(T a, T b) => Combine(a, b, MathUtils.Max);
        // Expects a unit normal: (1, -1) against (0, 1) gives (1, 1).
        public static T Reflect(T inDirection, T inNormal) =>
            inDirection + inNormal * (-2 * Dot(inDirection, inNormal));

        public static T ClampMagnitude(T a, float maxLength) =>
            a.sqrMagnitude > maxLength * maxLength ? a.normalized * maxLength : a;

        /// <summary>The angle in radians.</summary>
        public static float AngleBetween(T from, T to) =>
            MathF.Acos(MathUtils.Clamp11(Dot(from.normalized, to.normalized)));

        /// <summary>The angle in degrees.</summary>
        public static float Angle(T from, T to) => AngleBetween(from, to) * Scalar.RadiansToDegrees;

        public static T MoveTowards(T current, T target, float maxDistanceDelta)
        {
            float distance = Distance(target, current);
            // Returning the target itself prevents overshoot. The test for 0 matters with a
            // negative step, where the first test fails and the division would give NaN.
            return distance <= maxDistanceDelta || distance == 0
                ? target
                : current + (target - current) / distance * maxDistanceDelta;
        }

        /// <summary>One step of a critically damped spring; it lasts this frame unless a time is given.</summary>
        public static T SmoothDamp(
            T current, T target, ref T currentVelocity, float smoothTime,
            float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
        {
            float step = deltaTime ?? Clock.Delta;
            smoothTime = MathUtils.Max(ShortestSmoothTime, smoothTime);
            // With smoothTime 0.2 and step 0.1, omega is 10, x is 1 and decay is 1 / 2.715, about
            // 0.368.
            float omega = 2 / smoothTime;
            float x = omega * step;

            // A cubic stand-in for exp(-x).
            float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
            // Caps the pull, so a distant target is chased through a nearer point, current -
            // change.
            var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
            var push = (currentVelocity + omega * change) * step;
            // With the numbers above, from 0 at rest toward 10, change and push are both -10, so
            // output is 10 - 20 * 0.368, about 2.6.
            var output = current - change + (change + push) * decay;

            // A positive dot product means the output lies beyond the target as seen from current;
            // stopping there with zero velocity prevents swinging back.
            bool overshot = Dot(target - current, output - target) > 0;
            currentVelocity = overshot ? default : (currentVelocity - omega * push) * decay;
            return overshot ? target : output;
        }
    }

    private static T Combine<T>(T first, T second, Func<float, float, float> pick) where T : struct, IMyVector<T>
    {
        Vector4 a = first.ToLanes(), b = second.ToLanes();
        return T.FromLanes(new Vector4(pick(a.X, b.X), pick(a.Y, b.Y), pick(a.Z, b.Z), pick(a.W, b.W)));
    }
}
