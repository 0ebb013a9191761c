namespace VL2;

public static partial class MathUtils
{
    /// <summary>The dolly-zoom distance: where a span of height 1 fills a field of view given in degrees.</summary>
    public static float ToZollyDistance(float fieldOfView) => 0.5f / TanFromDegrees(fieldOfView * 0.5f);

    public static float ToZollyDistance(
        float fieldOfView, float startingFieldOfView,
        float multIfLesserThanStarting = 1, float multIfGreaterThanStarting = 1) =>
        (ToZollyDistance(fieldOfView) - ToZollyDistance(startingFieldOfView))
        * (fieldOfView < startingFieldOfView ? multIfLesserThanStarting : multIfGreaterThanStarting);
}
