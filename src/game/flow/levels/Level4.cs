/*
 * OnInitialize makes the cut-scene from the first template in the level's data and shows the start
 * view. The start button plays it with the role hidden, and a delayed routine then starts the run,
 * puts the cut-scene away and shows the role. A reset poses the cut-scene at the moment where the
 * tune begins.
 */
namespace VL2;

/// <summary>An opening with a cut-scene, which hides the role and starts the run only when it has played.</summary>
public sealed class Level4 : BaseLevel
{
    // Seconds into the cut-scene at which the tune starts, and from which a restart plays.
    private readonly float m_playAudioTime = 2;
    /// <summary>
    /// True until a reset or a rebirth. It decides whether the next press plays the cut-scene from
    /// its start or resumes it.
    /// </summary>
    private bool m_isInitialize = true;
    private ProductTimeLine? m_admission;

    /// <summary>
    /// Throws when the level has no template or OnInitialize has not run, so a press or a reset
    /// then fails here.
    /// </summary>
    private TimelinePlayer Player =>
        m_admission?.m_playableDirector ?? throw new InvalidOperationException("The level has no opening timeline.");

    public override void OnInitialize()
    {
        m_admission = new ProductTimeLine(m_levelData?.m_timeLineData.m_playableDirector.FirstOrDefault()?.SceneObject);
        m_admission.OnInitialize();
        GotoShowGameStartView();
        m_isInitialize = true;
    }

    public override void OnClickGameStateButton()
    {
        var player = Player;
        player.SceneObject.SetActive(true);
        if (m_isInitialize)
            player.Play();
        else
            player.Resume();
        // The first opening holds the tune back 2 seconds. After a reset the cut-scene already
        // stands at second 2, so the tune starts at once.
        GotoPlayBGMusic(delay: m_isInitialize ? m_playAudioTime : 0, time: 0);
        ShowRole(false);
        // This is one of the level's routines, so stopping them before the time is up also cancels
        // the start of the run.
        After(player.Duration, () =>
        {
            GotoStartGame();
            player.Stop();
            player.SceneObject.SetActive(false);
            ShowRole(true);
        });
    }

    public override void OnGameReset()
    {
        Player.SceneObject.SetActive(true);
        m_admission?.BeginSampling(m_playAudioTime);
        m_isInitialize = false;
    }

    public override void OnGameRebirthReset() => m_isInitialize = false;

    public override void DestroyLocal() => m_admission?.DestroyLocal();

    public static void SetActiveForRenderer(SceneObject target, bool active) =>
        GameController.SetActiveForRenderer(target, active);

    private static void ShowRole(bool shown)
    {
        if (BaseRole.theBall is { } role)
            SetActiveForRenderer(role.SceneObject, shown);
    }
}
