/*
 * Measures gaps between numbers and straight-line distances in two and three dimensions. The
 * planar forms feed the differences along each axis to Hypotenuse, and the spatial ones add the
 * third axis to a planar result. The AsInt forms measure in floats and drop the fraction last.
 */
namespace VL2;

public static partial class MathUtils
{
    public static float Distance(float first, float second) => Abs(first - second);

    /// <summary>
    /// Without returnAbs the sign survives: 2 and 5 give -3.
    /// </summary>
    public static float Distance(float first, float second, bool returnAbs) =>
        returnAbs ? Distance(first, second) : first - second;

    /// <summary>
    /// The difference itself must fit an int, as it is taken before the sign is dropped.
    /// </summary>
    public static int DistanceInt(int first, int second) => AbsInt(first - second);
    public static int DistanceAsInt(float first, float second) => (int)Distance(first, second);

    /// <summary>The distance between the vector's own two components.</summary>
    public static float Distance(Vector2 pairOfValues) => Distance(pairOfValues.X, pairOfValues.Y);
    public static int DistanceAsInt(Vector2 pairOfValues) => (int)Distance(pairOfValues);

    /// <summary>
    /// Arguments go axis by axis, both x values first, not point by point.
    /// </summary>
    public static float Distance(float firstX, float secondX, float firstY, float secondY) =>
        Hypotenuse(firstX - secondX, firstY - secondY);

    public static int DistanceAsInt(float firstX, float secondX, float firstY, float secondY) =>
        (int)Distance(firstX, secondX, firstY, secondY);

    /// <summary>
    /// The result is a whole number despite its type: a step of 1 on both axes gives 1, not 1.41.
    /// </summary>
    public static float DistanceInt(int firstX, int secondX, int firstY, int secondY) =>
        HypotenuseInt(DistanceInt(firstX, secondX), DistanceInt(firstY, secondY));

    /// <summary>
    /// The planar distance becomes one side of a second right triangle: differences of 1, 2 and 2
    /// give the root of 5, then 3.
    /// </summary>
    public static float Distance(
        float firstX, float secondX, float firstY, float secondY, float firstZ, float secondZ) =>
        Hypotenuse(Distance(firstX, secondX, firstY, secondY), firstZ - secondZ);

    public static float Distance(float firstX, float firstY, float firstZ, Vector3 second) =>
        Distance(new Vector3(firstX, firstY, firstZ), second);

    public static float Distance(Vector3 first, float secondX, float secondY, float secondZ) =>
        Distance(first, new Vector3(secondX, secondY, secondZ));

    public static float Distance(Vector3 first, Vector3 second) =>
        Distance(first.X, second.X, first.Y, second.Y, first.Z, second.Z);

    public static float Hypotenuse(float firstSide, float secondSide) => Sqrt(Sqrd(firstSide) + Sqrd(secondSide));
    public static float Hypotenuse(Vector2 sides) => Hypotenuse(sides.X, sides.Y);
    public static int HypotenuseInt(int firstSide, int secondSide) => (int)Hypotenuse(firstSide, secondSide);
}
