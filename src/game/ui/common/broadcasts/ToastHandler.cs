namespace VL2;

/// <summary>One text bubble, which sizes itself to its text, fades and goes.</summary>
public sealed class ToastHandler : Component
{
    private const int Padding = 50, BaseHeight = 70, HeightPerLine = 20;
    private const float FadeSeconds = 4;

    [Serialized] private Image image = null!;
    [Serialized] private Text text = null!;

    public void InitToast(string str, Action? callback)
    {
        text.Content = str;
        var (wanted, room) = ((int)text.PreferredWidth, (int)text.Rectangle.Size.X);
        image.Rectangle.SizeDelta = wanted > room
            ? new Vector2(room + Padding, BaseHeight + HeightPerLine * (wanted / room))
            : new Vector2(wanted + Padding, BaseHeight);
        FadeOut(callback);
    }

    public void FadeOut(Action? callback)
    {
        text.TweenAlpha(0, FadeSeconds).WithEase(Ease.InQuad);
        image.TweenAlpha(0, FadeSeconds).WithEase(Ease.InQuad).OnComplete(() =>
        {
            callback?.Invoke();
            SceneObject.Destroy();
        });
    }

    /// <summary>Rises to a slot of the stack; <paramref name="speed"/> is the seconds that this takes.</summary>
    public void Move(float speed, int targetPos) => Transform.TweenLocalY(targetPos * image.Rectangle.Size.Y, speed);
}
