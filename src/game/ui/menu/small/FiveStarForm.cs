namespace VL2;

/// <summary>Asks the player to rate the game: a good answer goes to the store's review, a bad one to feedback.</summary>
public sealed class FiveStarForm : GUIForm
{
    private static PlayerLocalVideoAwardData Record => PlayerDataModule.Instance.PlayerLocalVideoAwardData;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Record.HasShowFiveStarToday = true;
        Mod.Event.Fire(this, UI3DShowOrHideEvent.Make(isShow: false));
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        Mod.Event.Fire(this, UI3DShowOrHideEvent.Make(isShow: true));
    }

    public void OnClickGood()
    {
        Record.HasDoFiveStar = true;
        StoreAgent.StoreReview();
        Mod.UI.CloseUIForm(UIFormId.FiveStarForm);
    }

    public void OnClickBad()
    {
        NativeUtils.Instance.OpenFeedbackView();
        Mod.UI.CloseUIForm(UIFormId.FiveStarForm);
    }

    public void OnClickClose() => Mod.UI.CloseUIForm(UIFormId.FiveStarForm);
}
