/*
 * Turns flags into numbers, swaps two variables in place and fills in missing values.
 */
namespace VL2;

public static partial class MathUtils
{
    public static int BoolTo01Int(bool value) => value ? 1 : 0;
    /// <summary>
    /// False gives -1 rather than 0, so the result can serve as a sign.
    /// </summary>
    public static int BoolTo11Int(bool value) => value ? 1 : -1;
    public static float BoolTo01(bool value) => BoolTo01Int(value);
    public static float BoolTo11(bool value) => BoolTo11Int(value);

    /// <summary>
    /// Both values are read before either is written, so neither is lost.
    /// </summary>
    public static void Switch(ref float first, ref float second) => (first, second) = (second, first);
    public static void SwitchInt(ref int first, ref int second) => (first, second) = (second, first);

    public static float FromNullable(float? value, float valueIfNull) => value ?? valueIfNull;
    public static int FromNullableInt(int? value, int valueIfNull) => value ?? valueIfNull;
}
