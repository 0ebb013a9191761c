/*
 * Shows the state of a scene switch but does not drive it. SwitchSceneProcedure opens it, sets its
 * progress and reads the value back to add to it.
 */
namespace VL2;

/// <summary>The screen that hides a scene switch: its progress and a tip.</summary>
public sealed class LoadingForm : GUIForm
{
    [Serialized] private Text? m_PrecentText;
    [Serialized] private Text tipTxt = null!;
    [Serialized] private Image? m_ProgressFill;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public void SetProgress(float progress)
    {
        Progress = progress;
        // The cast cuts off the fraction, so 0.579 shows as 57%.
        m_PrecentText?.Content = $"{(int)(progress * 100)}%";
        m_ProgressFill?.FillAmount = progress;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not SwitchSceneProcedure)
        {
            Log.Warning("SwitchSceneProcedure is invalid when open LoadingForm.");
            return;
        }
        var tip = Mod.Localization.GetInfoById(Rng.Range(TextId.FirstLoadingTip, TextId.LastLoadingTip + 1));
        // The tips write a line break as a backslash and an n, which becomes a real one here; a
        // missing tip leaves the text empty.
        tipTxt.Content = tip?.Replace("\\n", "\n") ?? "";
    }
}
