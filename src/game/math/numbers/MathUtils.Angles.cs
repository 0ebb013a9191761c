/*
 * Converts between degrees and radians, wraps the platform's trigonometry, and places points on
 * circles and ellipses. The plain functions work in radians, while those ending in FromDegrees or
 * InDegrees convert on the way in or out and leave the rest to them. The circular and polar forms
 * all pass through the elliptical one, so a change there moves every point except those of
 * FromCurvedX, which has its own formula.
 */
namespace VL2;

public static partial class MathUtils
{
    public const float Pi = MathF.PI;
    public const float TwoPi = 2 * Pi;
    public const float HalfPi = Pi / 2;

    public static float ToRadians(float degrees) => degrees * Pi / 180;
    public static float ToDegrees(float radians) => radians * 180 / Pi;

    public static float Sin(float radians) => MathF.Sin(radians);
    public static float Cos(float radians) => MathF.Cos(radians);
    public static float Tan(float radians) => MathF.Tan(radians);
    public static float SinFromDegrees(float degrees) => Sin(ToRadians(degrees));
    public static float CosFromDegrees(float degrees) => Cos(ToRadians(degrees));
    public static float TanFromDegrees(float degrees) => Tan(ToRadians(degrees));

    // Each arc takes two sides, or their ratio alone.
    public static float ArcSin(float opposite, float hypotinuse = 1) => MathF.Asin(opposite / hypotinuse);
    /// <summary>
    /// The result runs from 0 to Pi, and a ratio beyond 1 or below -1 gives NaN.
    /// </summary>
    public static float ArcCos(float adjacent, float hypotinuse = 1) => MathF.Acos(adjacent / hypotinuse);

    /// <summary>Sees only the ratio, so it cannot tell opposite quadrants apart.</summary>
    public static float ArcTan(float opposite, float adjacent = 1) => MathF.Atan(opposite / adjacent);

    public static float ArcSinInDegrees(float opposite, float hypotinuse = 1) =>
        ToDegrees(ArcSin(opposite, hypotinuse));

    public static float ArcCosInDegrees(float adjacent, float hypotinuse = 1) =>
        ToDegrees(ArcCos(adjacent, hypotinuse));

    /// <summary>
    /// Sides (1, -1) and (-1, 1) both give -45, and a zero adjacent side gives 90 or -90 by sign,
    /// or NaN when both sides are zero.
    /// </summary>
    public static float ArcTanInDegrees(float opposite, float adjacent = 1) => ToDegrees(ArcTan(opposite, adjacent));

    public static Vector2 FromPollar(float radians, float radius) => FromEliptical(radians, radius, radius);
    public static Vector2 FromEliptical(float radians, Vector2 radii) => FromEliptical(radians, radii.X, radii.Y);

    /// <summary>
    /// Angle 0 gives (xRadius, 0) and HalfPi gives about (0, yRadius). With unequal radii the angle
    /// is the ellipse's parameter, not the direction of the resulting point.
    /// </summary>
    public static Vector2 FromEliptical(float radians, float xRadius, float yRadius) =>
        new(Cos(radians) * xRadius, Sin(radians) * yRadius);

    /// <summary>A point on an ellipse shifted so that angle 0 lies at the origin.</summary>
    public static Vector2 FromCurvedX(float radians, float xRadius, float yRadius) =>
        new((Cos(radians) - 1) * xRadius, Sin(radians) * yRadius);

    /// <summary>
    /// With radius 2, HalfPi gives about (-2, 2), and x stays between -4 and 0.
    /// </summary>
    public static Vector2 FromCurvedX(float radians, float radius) => FromCurvedX(radians, radius, radius);
    public static Vector2 FromCircular(float radians, float radius) => FromPollar(radians, radius);
    public static Vector2 FromCircular(float radians, Vector2 radii) => FromEliptical(radians, radii);

    public static Vector2 FromCircular(float radians, float xRadius, float yRadius) =>
        FromEliptical(radians, xRadius, yRadius);
}
