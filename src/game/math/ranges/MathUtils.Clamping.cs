/*
 * Limits numbers and vectors to a range, with shorthands for 0 to 1 and -1 to 1. The scalar forms
 * rest on the generic Clamp or repeat its order of tests, and the vector forms apply it to each
 * component. Overloads with out flags also tell whether the value was changed and on which side,
 * and the ref overloads write the result back into the caller's variable.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>The upper bound is tested first, so it wins when the bounds are reversed. NaN passes.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> =>
        value > max ? max : value < min ? min : value;

    public static T Clamp01<T>(T value) where T : INumber<T> => Clamp(value, T.Zero, T.One);
    /// <summary>
    /// The lower bound is -T.One, so T has to be a signed type.
    /// </summary>
    public static T Clamp11<T>(T value) where T : INumber<T> => Clamp(value, -T.One, T.One);

    public static void Clamp<T>(ref T value, T min, T max) where T : INumber<T> => value = Clamp(value, min, max);
    public static void Clamp01<T>(ref T value) where T : INumber<T> => value = Clamp01(value);
    public static void Clamp11<T>(ref T value) where T : INumber<T> => value = Clamp11(value);

    /// <summary>
    /// A comparison with null is false, so an absent bound limits nothing, and Value is read only
    /// from a bound that is present.
    /// </summary>
    public static T Clamp<T>(T value, T? min, T? max) where T : struct, INumber<T> =>
        value > max ? max.Value : value < min ? min.Value : value;

    public static float Clamp(float value, float min, float max, out bool wasBelowMin, out bool wasAboveMax)
    {
        // Tested in the same order as in Clamp, so the flags match the result and are never both
        // true. With the value 3, min 5 and max 1, wasAboveMax is true and the result is 1.
        wasAboveMax = value > max;
        wasBelowMin = !wasAboveMax && value < min;
        return Clamp(value, min, max);
    }

    public static float Clamp(float value, float min, float max, out bool wasWithin)
    {
        // Negating the two failures, rather than testing for inside, makes NaN count as within, in
        // line with its passing through unchanged.
        wasWithin = !(value > max || value < min);
        return Clamp(value, min, max);
    }

    public static float Clamp01(float value, out bool wasWithin) => Clamp(value, 0, 1, out wasWithin);
    public static float Clamp11(float value, out bool wasWithin) => Clamp(value, -1, 1, out wasWithin);

    public static float Clamp01(float value, out bool wasBelow, out bool wasAbove) =>
        Clamp(value, 0, 1, out wasBelow, out wasAbove);

    public static float Clamp11(float value, out bool wasBelow, out bool wasAbove) =>
        Clamp(value, -1, 1, out wasBelow, out wasAbove);

    /// <summary>
    /// The components added by widening to Vector4 are clamped too, but dropped again on the way
    /// back.
    /// </summary>
    public static Vector2 Clamp(Vector2 value, float min, float max) => Clamp(value.AsVector4(), min, max).AsVector2();
    public static Vector3 Clamp(Vector3 value, float min, float max) => Clamp(value.AsVector4(), min, max).AsVector3();

    public static Vector4 Clamp(Vector4 value, float min, float max) =>
        new(Clamp(value.X, min, max), Clamp(value.Y, min, max), Clamp(value.Z, min, max), Clamp(value.W, min, max));

    public static Vector2 Clamp01(Vector2 value) => Clamp(value, 0, 1);
    public static Vector3 Clamp01(Vector3 value) => Clamp(value, 0, 1);
    public static Vector4 Clamp01(Vector4 value) => Clamp(value, 0, 1);
    public static Vector2 Clamp11(Vector2 value) => Clamp(value, -1, 1);
    public static Vector3 Clamp11(Vector3 value) => Clamp(value, -1, 1);
    public static Vector4 Clamp11(Vector4 value) => Clamp(value, -1, 1);

    /// <summary>
    /// Not limited: 0.25 gives 0.75, but 1.5 gives -0.5.
    /// </summary>
    public static float Inverse(float value) => 1 - value;
    public static void Inverse(ref float value) => value = Inverse(value);
    /// <summary>
    /// Clamps before subtracting, so 1.5 gives 0 and -2 gives 1.
    /// </summary>
    public static float InverseClamped(float value) => 1 - Clamp01(value);
    public static void InverseClamped(ref float value) => value = InverseClamped(value);
}
