/*
 * Connects one instrument's record with what is seen and heard of it. Initialize takes the record
 * and subscribes to property changes; Begin then sets lock, label and production, either at once
 * or from OnEnable if the stage was hidden. Taps and production notes both end in SendNote, which
 * broadcasts them with the instrument's position. Release undoes Initialize, and m_data serves as
 * the mark between the two: while it is null, OnVolumeTap and OnEnable do nothing.
 */
namespace VL2;

/// <summary>
/// An instrument on the stage: it shows its level or its lock, produces, and plays when it is tapped.
/// </summary>
public sealed partial class MusicalInstrument : Component, IVolumeHandler
{
    private const float LabelFadeSeconds = 0.5f;

    /// <summary>
    /// PlayAnim uses the member names as trigger names, so renaming one, Idel included, also
    /// changes the trigger it sends.
    /// </summary>
    public enum AnimState { Idel = 0, Click = 1, Rest = 2, LevelUp = 3, StartUpgrade = 4 }

    [Serialized] private WorldText m_levelTex = null!;
    [Serialized] private SceneObject m_lock = null!;
    [Serialized] private ParticleEmitter[] m_productEffects = [];
    [Serialized] private StateAnimator? m_MusicalInstrument;
    [Serialized] private MaterialsSwitcher? m_MaterialSwitcher;

    private int m_ID;
    private PlayerLocalInstrumentData? m_data;
    private InstrumentVoice? _voice;
    private Tween? m_levelTextFade;

    /// <summary>
    /// Without data this is false, so an instrument reads as unlocked before Initialize and after
    /// Release.
    /// </summary>
    public bool Lock => m_data?.LockState == PlayerLocalInstrumentData.Locked;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public void Initialize(PlayerLocalInstrumentData data)
    {
        m_MusicalInstrument ??= Transform.Find("Animation")?.GetComponent<StateAnimator>();
        m_MaterialSwitcher ??= GetComponent<MaterialsSwitcher>();
        (m_data, m_ID) = (data, data.m_Id);
        _voice = new(m_ID, data.SoundId);
        Mod.Event.Subscribe(InstrumentPropertyChangeEventArgs.EventId, OnPropertyChange);
        if (IsRunning)
            Begin();
    }

    public void RefreshState()
    {
        m_levelTex.Content = $"Lv {m_data?.Level}";
        m_lock.SetActive(Lock);
        m_levelTex.SetShown(!Lock);
        m_MaterialSwitcher?.SwitchTo(Lock ? 1 : 0);
    }

    public void RefreshLock()
    {
        RefreshState();
        // Stops the notes first, because this also runs on an instrument that is already
        // producing.
        StopProducing();
        PlayEffect(!Lock);
        PlayAnim(Lock ? AnimState.Rest : AnimState.Idel);
        RefreshAnimSpeed();
        if (!Lock)
            StartProducing();
    }

    public void PlayAnim(AnimState state) => m_MusicalInstrument?.SetTrigger(state.ToString());

    public void OnUpgrade()
    {
        PlayAnim(AnimState.LevelUp);
        RefreshState();
    }

    public void OnVolumeTap()
    {
        if (m_data is null || !StageTaps.ReachScene)
            return;
        if (Lock)
            ExplainLock(m_data);
        else
            DoMouseUpAsButton();
    }

    public void DoMouseUpAsButton()
    {
        // The player's data decides whether the tap counts and what it earns; on another result
        // there is no animation, sound or event.
        if (Player.PlayInstrument(m_ID, out var amount) != PlayInstrumentResultState.SUCCESS)
            return;
        PlayAnim(AnimState.Click);
        _voice?.PlayNext();
        LevelTextFadeOut(GameCommon.instrumentLevelClickShowTime);
        SendNote(MusicalInstrumentClickEventArgs.Tapped, amount);
    }

    public void ShowLevelText()
    {
        // A fade still under way would go on lowering the alpha set below.
        m_levelTextFade?.Kill();
        m_levelTex.Alpha = 1;
    }

    public void LevelTextFadeOut(float delay)
    {
        ShowLevelText();
        m_levelTextFade = Tween.Float(1, 0, LabelFadeSeconds, alpha => m_levelTex.Alpha = alpha)
            .WithDelay(delay).WithTarget(this);
    }

    public void Release()
    {
        // Slot.Release and OnDestroy can both lead here, and the second call ends at this test.
        if (m_data is null)
            return;
        (m_data, _voice, m_MusicalInstrument, m_MaterialSwitcher) = (null, null, null, null);
        StopProducing();
        Mod.Event.OrNull()?.Unsubscribe(InstrumentPropertyChangeEventArgs.EventId, OnPropertyChange);
    }

    // One that was loaded onto a hidden stage begins when that is shown.
    protected override void OnEnable()
    {
        if (m_data is not null)
            Begin();
    }

    protected override void OnDisable() => StopProducing();

    protected override void OnDestroy() => Release();

    private static void ExplainLock(PlayerLocalInstrumentData data)
    {
        // With UnlockStar 3 and UnlockLevel 5, a player at star 2 is told both numbers, one at
        // star 3 just the level.
        var reason = Player.GetPlayerStarLevel() < data.UnlockStar
            ? StageTexts.Format(TextId.InstrumentNeedsStar, data.UnlockStar, data.UnlockLevel)
            : StageTexts.Format(TextId.InstrumentNeedsLevel, data.UnlockLevel);
        StageTexts.Announce($"<size=30>{reason}</size>");
    }

    private void Begin()
    {
        RefreshLock();
        LevelTextFadeOut(GameCommon.instrumentLevelShowTime);
    }

    private void OnPropertyChange(object? sender, EventArgs e)
    {
        switch (e)
        {
            case InstrumentPropertyChangeEventArgs { ChangeType: InstrumentPropertyType.PRODUCT_SPEED }:
                RefreshProductSpeed();
                break;
            // A hidden instrument can skip this, since Begin reads the lock again when it is
            // enabled.
            case InstrumentPropertyChangeEventArgs { ChangeType: InstrumentPropertyType.LOCK_STATE } when IsRunning:
                RefreshLock();
                break;
            // The two cases above take no account of the ids in the event; a level change concerns
            // the listed instruments alone.
            case InstrumentPropertyChangeEventArgs { ChangeType: InstrumentPropertyType.LEVEL } change
                when change.InstrumentIds.Contains(m_ID):
                OnUpgrade();
                break;
        }
    }

    private void SendNote(int type, double amount) => Mod.Event.Fire(
        this,
        MusicalInstrumentClickEventArgs.Make(m_ID, Transform.Position, type, amount));
}
