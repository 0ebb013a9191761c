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
        moveIcon.Sprite = (isPerfect ? iconPerfect : iconAllStar).Sprite;
        (moveIcon.Transform.LocalPosition, moveIcon.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        moveIcon.SetShown(false);
        black.Color = new Color(0, 0, 0, blackAlpha);
        tips.Content = Localised.Text(isPerfect ? TextId.PerfectCupWon : TextId.AllStarCupWon);
        ShowBackButton(false);
    }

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

    private static void ShowBackButton(bool shown) => MenuForm.Form?.m_tweenAnimationBack.SetShown(shown);
}
