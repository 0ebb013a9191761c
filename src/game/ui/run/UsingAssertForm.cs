/*
 * Keeps one asset bar in step with this form: init, open, tick, close and unload are all passed on
 * to it, and all of them do nothing when no bar is assigned. When the run carries a
 * CurrentOriginRebirth, the bar is hidden and its OnOpen is skipped, though ticks and the close
 * still reach it.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Carries the player's asset bar over a level until its run starts.</summary>
public sealed class UsingAssertForm : GUIForm
{
    [Serialized] private UIPersonalAssetsList? m_personalAssetsList;

    private readonly ScreenWiring _wiring = new();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (m_personalAssetsList is not { } bar)
            return;
        bar.OnInit();
        LowerOnTallScreen(bar.SceneObject, BelowNotch);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _wiring.On<GameStartEventArgs>(OnGameStart);
        if (m_personalAssetsList is not { } bar)
            return;
        // A run taken up again from a recorded row has had its boosters already.
        bool restarted = Run.CurrentOriginRebirth is not null;
        // Set on both paths, so a bar hidden for one run shows again at the next fresh one.
        bar.SetShown(!restarted);
        if (restarted)
            return;
        bar.OnOpen(UIPersonalAssetsList.ParentType.UsingAssert);
        bar.IsCanClickButtons = true;
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds) => m_personalAssetsList?.OnUpdate();

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        m_personalAssetsList?.OnClose();
    }

    protected override void OnUnload() => m_personalAssetsList?.OnRelease();

    private void OnGameStart(GameStartEventArgs start)
    {
        // Only a Normal start locks the buttons, and only on a bar that has a buffer button.
        if (start.StartType == GameStartEventArgs.GameStartType.Normal
            && m_personalAssetsList is { m_bufferContainer.m_bufferButton: not null } bar)
            bar.IsCanClickButtons = false;
    }
}
