namespace VL2;

/// <summary>The card that covers the screen in place of an advert, and counts down to its end.</summary>
public sealed class AdvertCard : Component
{
    private const string Template = "Builtin/UI/AdvertCard";

    [Serialized] private Image _progress = null!;
    [Serialized] private Text _countdown = null!;

    private int _shownSeconds;

    /// <summary>Null where the built-in resources have no card.</summary>
    public static AdvertCard? Open(Transform parent) =>
        BuiltIn.Load<SceneObject>(Template)?.Instantiate(parent).GetComponent<AdvertCard>();

    public void ShowTimeLeft(float left, float total)
    {
        _progress.FillAmount = total > 0 ? left / total : 0;
        var seconds = (int)MathF.Ceiling(left);
        if (seconds != _shownSeconds)
            _countdown.Content = (_shownSeconds = seconds).ToString();
    }
}
