namespace VL2;

/// <summary>
/// The game's small numeric functions. Names with <c>Int</c> take integers; <c>AsInt</c> truncates toward zero.
/// </summary>
public static partial class MathUtils
{
    // Unlike the base library's, these give the second operand on a tie or a NaN.
    public static float Min(float first, float second) => first < second ? first : second;
    public static float Max(float first, float second) => first > second ? first : second;
    public static int MinInt(int first, int second) => Math.Min(first, second);
    public static int MaxInt(int first, int second) => Math.Max(first, second);

    public static float Abs(float value) => value < 0 ? -value : value;

    /// <summary>The magnitude; the most negative integer stays itself instead of throwing.</summary>
    public static int AbsInt(int value) => value < 0 ? -value : value;
    public static int AbsAsInt(float value) => (int)Abs(value);

    public static float Average(float first, float second) => (first + second) * 0.5f;
    public static int AverageInt(int first, int second) => AverageAsInt(first, second);
    public static int AverageAsInt(float first, float second) => (int)Average(first, second);

    public static float Sqrd(float value) => value * value;
    public static float Squared(float value) => Sqrd(value);
    public static float SquaredInt(int value) => value * value;
    public static float Sqrt(float value) => MathF.Sqrt(value);

    // The magnitude is widened so that the most negative power has one.
    public static float Power(float value, int power) =>
        power < 0 ? 1 / RepeatedProduct(value, -(long)power) : RepeatedProduct(value, power);

    public static float PowerInt(int value, int power) =>
        power < 0 ? Power(value, power) : RepeatedProduct(value, power);

    private static T RepeatedProduct<T>(T value, long times) where T : INumber<T>
    {
        var product = T.One;
        for (long i = 0; i < times; i++)
            product *= value;
        return product;
    }
}
