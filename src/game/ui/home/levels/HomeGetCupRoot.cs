namespace VL2;

/// <summary>The overlay that hands over a level's cup, which then flies to its place.</summary>
public sealed class HomeGetCupRoot : Component
{
    private const float MOVE_TIME = 0.5f;
    private const float LandedScale = 0.15f;

    public SceneObject root = null!;
    public Image iconAllStar = null!;
    public Image iconPerfect = null!;
    public Text tips = null!;
    // Over the words: their opening cry, when they begin with one.
    public Text heading = null!;
    // The picture on the button that collects the cup: the cup shown.
    public Image takeIcon = null!;
    // The banner under the cup: the name of the level whose cup it is.
    [Serialized] private Text? levelNameTxt;
    public Image moveIcon = null!;
    public Transform moveTarget = null!;
    public Image black = null!;

    /// <summary>Runs when the cup has arrived; set it after <see cref="Show"/>.</summary>
    [NonSerialized] public Action? moveFinished;

    private float blackAlpha;

    public void Show(bool isPerfect)
    {
        this.SetShown(true);
        root.SetActive(true);
        iconPerfect.SetShown(isPerfect);
        iconAllStar.SetShown(!isPerfect);
        moveIcon.Sprite = takeIcon.Sprite = (isPerfect ? iconPerfect : iconAllStar).Sprite;
        (moveIcon.Transform.LocalPosition, moveIcon.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        moveIcon.SetShown(false);
        black.Color = new Color(0, 0, 0, blackAlpha);
        var (cry, line) = SplitCry(Localised.Text(isPerfect ? TextId.PerfectCupWon : TextId.AllStarCupWon));
        heading.SetShown(cry.Length > 0);
        heading.Content = cry;
        tips.Content = line;
        ShowBackButton(false);
    }

    /// <summary>Names the level whose cup is handed over; call it with <see cref="Show"/>.</summary>
    public void NameLevel(string levelName) => levelNameTxt?.Content = levelName;

    public void OnClickGet()
    {
        root.SetActive(false);
        moveIcon.SetShown(true);
        moveIcon.Transform.TweenScale(LandedScale, MOVE_TIME);
        black.TweenAlpha(0, MOVE_TIME);
        moveIcon.Transform.TweenPosition(moveTarget.Position, MOVE_TIME).OnComplete(() =>
        {
            this.SetShown(false);
            moveFinished?.Invoke();
            ShowBackButton(true);
        });
    }

    protected override void OnCreate() => blackAlpha = black.Alpha;

    /// <summary>
    /// Parts words that open with an exclamation, such as "Gold! All of it.", into that exclamation and the rest;
    /// words without one are all rest.
    /// </summary>
    public static (string Cry, string Line) SplitCry(string words)
    {
        int end = words.IndexOf('!');
        if (end < 0 || end == words.Length - 1)
            return ("", words);
        return (words[..(end + 1)], words[(end + 1)..].Trim());
    }

    private static void ShowBackButton(bool shown) => MenuForm.Form?.m_tweenAnimationBack.SetShown(shown);
}
