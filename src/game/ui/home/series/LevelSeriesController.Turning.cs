/*
 * Plays the turn of a carousel page: ShowCurrentLevel slides the diorama in and then fades the
 * content in, while HideCurrentLevel, on the page that leaves, fades both out. They share
 * m_isShow, which the rest of the class reads, and the fade on m_content, which each of them stops
 * before it sets its own. SetBgShow brings a diorama back to full alpha.
 */
namespace VL2;

public sealed partial class LevelSeriesController
{
    private const float SlideSeconds = 0.4f;
    private const float ModelFadeInSeconds = 0.3f;
    private const float ModelFadeOutSeconds = 0.32f;
    private const float ContentFadeInSeconds = 0.5f;
    private const float ArrivalAlpha = 0.2f;
    private const float ArrivalOffset = 1;
    private const float DepartureOffset = 0.1f;
    private const float ShownInPlaceDepth = 5;

    private bool m_isShow;

    /// <summary>Brings the page in, sliding from the given side or at once.</summary>
    public void ShowCurrentLevel(MoveDirection direction)
    {
        m_HomeForm.ChangeBgColorById(tween: true, GetSeriesId());
        // A fade-out that is still under way would hide the page again.
        Tween.KillAll(m_content);
        this.SetShown(m_isShow = true);
        modelObj?.SetActive(true);

        if (direction == MoveDirection.NONE || modelObj?.Transform is not { } model)
        {
            // No slide will run, so no completion would clear this flag.
            m_HomeForm.PlayingTweenAniation = false;
            modelObj?.Transform.LocalPosition = new(0, targetPosition.Y, ShownInPlaceDepth);
            m_content.Alpha = 1;
            return;
        }

        m_HomeForm.ShowPreIemBg();
        m_HomeForm.PlayingTweenAniation = true;
        m_content.Alpha = 0;
        FadeModel(ArrivalAlpha, 1, ModelFadeInSeconds);
        model.LocalPosition = targetPosition with { X = SideOf(direction) * ArrivalOffset };
        // The content waits for the slide to end: 0.4 s of sliding and 0.5 s of fading bring the
        // page fully in after 0.9 s.
        model.TweenLocalPosition(targetPosition, SlideSeconds).OnComplete(() =>
        {
            m_content.TweenAlpha(1, ContentFadeInSeconds);
            m_HomeForm.PlayingTweenAniation = false;
            m_HomeForm.HidePreIemBg();
        });
    }

    public void HideCurrentLevel(MoveDirection direction)
    {
        Tween.KillAll(m_content);
        // The page is hidden only after the fade, but m_isShow drops at once, so a key change
        // during the fade no longer refreshes it.
        m_content.TweenAlpha(0, SlideSeconds).OnComplete(() => this.SetShown(false));
        m_isShow = false;
        if (direction == MoveDirection.NONE || modelObj?.Transform is not { } model)
            return;

        // The next page stands one step deeper than this one, which therefore has to step behind it.
        var start = targetPosition + Vector3.UnitZ * (direction == MoveDirection.RIGHT ? 2 * DepthPerPage : 0);
        // With LEFT the model starts at targetPosition and drifts by -0.1 in X; with RIGHT it
        // starts two steps deeper and drifts by +0.1.
        model.LocalPosition = start;
        model.TweenLocalPosition(start + Vector3.UnitX * SideOf(direction) * DepartureOffset, SlideSeconds);
        FadeModel(1, 0, ModelFadeOutSeconds);
    }

    /// <summary>Shows or hides the diorama behind that of the page which is coming in.</summary>
    public void SetBgShow(bool isShow)
    {
        if (modelObj is null)
            return;

        modelObj.SetActive(isShow);
        // HideCurrentLevel takes the materials to alpha 0, so activating the model would not be
        // enough to see it.
        SetModelAlpha(1);
        if (!isShow)
            modelObj.Transform.LocalPosition = targetPosition;
    }

    private static float SideOf(MoveDirection direction) => direction == MoveDirection.LEFT ? -1 : 1;

    private void SetModelAlpha(float alpha) =>
        m_bgMaterialDataList.ForEach(material => material.SetMaterialAlpha(alpha));

    private void FadeModel(float from, float to, float seconds)
    {
        SetModelAlpha(from);
        m_bgMaterialDataList.ForEach(material => material.DoFadeAlpha(to, seconds));
    }
}
