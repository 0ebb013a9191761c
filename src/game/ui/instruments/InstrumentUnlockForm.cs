/*
 * Offers the first instrument of the given ids a number of levels for watching an advert. OnOpen
 * reads the instrument, fills the form and starts OnRefresh, which checks every second until an
 * advert is available. A finished advert grants the levels and closes the form; a failed or
 * missing one just closes it. The close button appears after two seconds.
 */
namespace VL2;

/// <summary>Offers an instrument some levels for an advert.</summary>
public sealed class InstrumentUnlockForm : GUIForm
{
    private const float mUnAdTimeDuration = 1, mShowCloseDuration = 2;

    [Serialized] private Image? mIcon;
    [Serialized] private Text? mIconName, mUpNote;
    [Serialized] private Button? mAdBtn, mCloseButton;
    [Serialized] private SetUIGrey mSetUIGrey = null!;

    private readonly LoadedAssets mLoadedAsserts = new();
    private AdState mAdState;
    /// <summary>
    /// mToLV is a number of levels to add, not a level to reach: ForceUpInstrumentLevel gets it
    /// where the instrument list passes 1 for a single level.
    /// </summary>
    private int mCurrentID, mToLV;

    public enum AdState { Null = 0, Ad = 1, UnAd = 2 }

    /// <summary>The first of the ids is the instrument.</summary>
    public sealed class Data
    {
        public List<int> ids = [];
        public InstrumentPropertyType type;
    }

    private bool IsOpen => this.Exists() && IsAvailable && Mod.UI.HasUIForm(UIForm.Id);

    public void OnRefresh()
    {
        if (!IsOpen)
            return;
        mAdState = GameTools.Instacne.CanShowAd(ADScene.NONE) ? AdState.Ad : AdState.UnAd;
        mSetUIGrey.SetGrey(mAdState == AdState.UnAd);
        // Drops a call still waiting, so that at most one check is pending however often this is
        // called.
        CancelCalls(OnRefresh);
        if (mAdState == AdState.UnAd)
            CallAfter(mUnAdTimeDuration, OnRefresh);
    }

    public void OnClickAdButton()
    {
        // Checking stops once an advert has been found, so availability is asked again at the
        // press.
        if (mAdState != AdState.Ad || !GameTools.Instacne.CanShowAd(ADScene.NONE))
            return;
        AdvertPlace.InstrumentUnlock.ReportAsked();
        GameTools.Instacne.PlayerVideoAd(ADScene.NONE, OnAdSuccess, OnAdFail, noAdCallBack: OnAdFail);
    }

    public void OnAdSuccess(ADScene scene)
    {
        // Levels and report both depend on the form still being open when the advert ends.
        if (!IsOpen)
            return;
        AdvertPlace.InstrumentUnlock.ReportWatched();
        PlayerDataModule.Instance.ForceUpInstrumentLevel(mCurrentID, mToLV);
        OnClickCloseButton();
    }

    public void OnAdFail(ADScene scene)
    {
        if (IsOpen)
            OnClickCloseButton();
    }

    public void OnClickCloseButton() => Mod.UI.CloseUIForm(UIFormId.InstrumentUnlockForm);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Needs at least one id; further ids are ignored. On failure the form closes before any
        // handler is attached, and removing an absent handler in OnClose does nothing.
        if (userData is not Data { ids: [var id, ..] })
        {
            Log.Error(userData is Data
                ? "InstrumentUnlockForm mData.ids count min 1"
                : "InstrumentUnlockForm mData is null");
            Close();
            return;
        }

        var instrument = PlayerDataModule.Instance.PlayerInstrumentLocalData[id];
        (mCurrentID, mToLV) = (id, instrument.GetAdDirectUpLevel());
        if (mIcon is not null)
            mLoadedAsserts.LoadIcon(instrument.IconId, mIcon.Show);
        mIconName?.Content = instrument.Name;
        mUpNote?.Content = StageTexts.Format(TextId.InstrumentFreeLevels, mToLV);
        mAdBtn?.Clicked += OnClickAdButton;
        mCloseButton?.Clicked += OnClickCloseButton;
        mCloseButton?.SetShown(false);
        CallAfter(mShowCloseDuration, () => mCloseButton?.SetShown(true));
        OnRefresh();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        // Also stops the delayed showing of the close button, which could otherwise cut short the
        // wait of a later opening.
        CancelCalls();
        // OnOpen attaches the handlers each time, so without this a reopened form would react
        // twice to one press.
        mAdBtn?.Clicked -= OnClickAdButton;
        mCloseButton?.Clicked -= OnClickCloseButton;
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        // The icon is kept from one opening to the next and released only on unloading.
        mLoadedAsserts.Release();
    }
}
