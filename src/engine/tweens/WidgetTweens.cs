/*
 * Hands Tween.Of a getter and a setter for one property, with the widget as target, so that
 * TweenSystem.KillAll, which matches targets by reference, ends a widget's fades, tints and fills
 * together.
 */
namespace Veloria.Engine;

/// <summary>Tweens that fade, tint, fill and slide widgets; the widget is their target.</summary>
public static class WidgetTweens
{
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.Of(graphic, () => graphic.Alpha, value => graphic.Alpha = value, to, duration);

    /// <summary>
    /// The group's setter clamps to 0 through 1, so easing past either end doesn't show. At 0 the
    /// subtree is no longer drawn but can still stop the pointer while BlocksPointer is on.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tween.Of(group, () => group.Alpha, value => group.Alpha = value, to, duration);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.Of(graphic, () => graphic.Color, value => graphic.Color = value, to, duration);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tween.Of(image, () => image.FillAmount, value => image.FillAmount = value, to, duration);
}
