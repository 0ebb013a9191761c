/*
 * Hands the screen's life to a TutorialGameStartManager, which does the work: Init, OnOpen,
 * OnTick, OnClose and then Release. The form itself adds the page report and hides its object
 * while paused.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>The screen on which every ordinary level starts, and which hints at steering during the run.</summary>
public sealed class TutorialGameStartForm : GUIForm
{
    [Serialized] private TutorialGameStartManager? tutorialManager;

    /// <summary>
    /// Uses the serialized manager if there is one; otherwise finds it on this object at the first
    /// use and keeps it.
    /// </summary>
    private TutorialGameStartManager Manager => tutorialManager ??= GetComponent<TutorialGameStartManager>()!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Manager.Init();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Manager.OnOpen();
        // Reports 1 for a level entered from the menu and 0 for any other way in.
        int source = Player.CurrentEnterLevelType == LevelEnterType.MENU ? 1 : 0;
        TelvoUtils.Report_veloria2_games_pageshow(page: 3, button: 30, action: 1, LevelId, source);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds) => Manager.OnTick();

    protected override void OnPause() => SceneObject.SetActive(false);

    protected override void OnResume() => SceneObject.SetActive(true);

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        Manager.OnClose();
    }

    protected override void OnUnload() => Manager.Release();
}
