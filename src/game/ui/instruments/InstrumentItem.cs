/*
 * Draws one instrument's row from an InstrumentData snapshot. SetData only stores the snapshot;
 * RefreshData must follow to put it on screen, filling the texts, choosing the buttons and
 * requesting the icon. The button handlers in this class act on the same snapshot, so what a press
 * buys is what the row last showed.
 */
namespace VL2;

/// <summary>The row of one instrument, with its button to buy levels, to watch an advert, or its lock.</summary>
public sealed partial class InstrumentItem : Component
{
    private const string Unknown = "???";

    private static readonly Color TooDearColor = new ByteColor(254, 73, 73, 255);

    [Serialized] private Text m_name = null!, m_lvl = null!, m_output = null!, m_nextLvl = null!;
    [Serialized] private Text m_lvlUpNum = null!, m_coin = null!, m_notLvl = null!;
    [Serialized] private Text? m_outputCount, m_nextLvlCount;
    [Serialized] private Image m_icon = null!, m_noticon = null!, m_btnOn = null!, m_btnOff = null!;
    [Serialized] private Button m_btn = null!, m_notBtn = null!, m_adBtn = null!;
    [Serialized] private SceneObject? m_back1, m_back2;

    private readonly LoadedAssets loadedAsserts = new();
    private InstrumentData? m_data;
    private ParticleEmitter? particles;
    /// <summary>
    /// Null until the first request, so that the first icon loads whatever its id.
    /// </summary>
    private int? _requestedIconId;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public void SetData(InstrumentData? data)
    {
        m_data = data;
        particles ??= GetComponentInChildren<ParticleEmitter>(includeInactive: true);
    }

    public void RefreshData()
    {
        // A row without data is hidden, and its old texts are left as they were.
        this.SetShown(m_data is not null);
        if (m_data is not { } data)
            return;
        m_name.Content = data.m_desStr;
        m_lvl.Content = $"lv{data.m_lv}";
        ShowOutput(data, data.m_output, m_output, m_outputCount, TextId.InstrumentOutput);
        ShowOutput(data, data.m_nextlvl, m_nextLvl, m_nextLvlCount, TextId.InstrumentNextOutput);
        ShowButtons(data);
        ShowIcon(data.m_iconId);
        // The star requirement comes first: while it is unmet the text names both star and level,
        // afterwards the level alone.
        m_notLvl.Content = Player.GetPlayerStarLevel() < data.m_unlckstarlevel
            ? StageTexts.Format(TextId.InstrumentRowNeedsStar, data.m_unlckstarlevel, data.m_unlocklevel)
            : StageTexts.Format(TextId.InstrumentRowNeedsLevel, data.m_unlocklevel);
        if (m_back1 is null || m_back2 is null)
            return;
        // Rows alternate by id: 4 shows the first background, 5 the second.
        m_back1.SetActive(int.IsEvenInteger(data.m_id));
        m_back2.SetActive(int.IsOddInteger(data.m_id));
    }

    // Masks do not clip particles, so they end as the row's middle leaves the list.
    protected override void OnFrame()
    {
        if (particles is { IsPlaying: true } && GetComponentInParents<ScrollView>() is { } list
            && !list.Transform.Rectangle.ScreenRect.Contains(Transform.Rectangle.ScreenRect.Center))
            particles.Stop(withChildren: true, clear: true);
    }

    protected override void OnDestroy() => loadedAsserts.Release();

    private static void ShowOutput(InstrumentData data, double output, Text line, Text? count, int textId)
    {
        var rate = data.m_ifLock ? Unknown : StageTexts.Rate(output);
        count?.Content = rate;
        // The baton's line shows a bonus cut to a whole number, so 12.9 reads 12, while its
        // separate count label still gets the rate.
        line.Content = data.m_id == PlayerLocalInstrumentData.BatonId
            ? StageTexts.Format(TextId.BatonBonus, data.m_ifLock ? Unknown : (long)output)
            : StageTexts.Format(textId, rate);
    }

    private void ShowButtons(InstrumentData data)
    {
        // At the player's level limit the advert is withheld even from the chosen instrument, and
        // the buy button takes its place.
        var offersAdvert = data.m_ifLowest && data.m_lv < data.m_instrumentCanUpMaxLevel;
        // m_ifBtnEnable is false both for a locked instrument and for too little gold, so the lock
        // is ruled out before the price turns red.
        var isTooDear = !data.m_ifBtnEnable && !data.m_ifLock;
        // InstrumentOffers.CanPay looks at lock and gold, not at the player's level limit; a press
        // beyond that limit is answered in OnBtnClick.
        m_btn.Interactable = data.m_ifBtnEnable;
        m_btn.SetShown(!data.m_ifLock && !offersAdvert);
        m_adBtn.SetShown(offersAdvert);
        m_notBtn.SetShown(data.m_ifLock);
        m_btnOn.SetShown(data.m_ifBtnEnable);
        m_btnOff.SetShown(isTooDear);
        m_lvlUpNum.Content = $" x {data.m_lvlup}";
        var price = StageTexts.Amount(data.m_coin);
        m_coin.Content = isTooDear ? StageTexts.Tinted(price, TooDearColor) : price;
    }

    private void ShowIcon(int iconId)
    {
        if (iconId == _requestedIconId)
            return;
        // Noted before loading, so that refreshes arriving before the sprite does not request it
        // again.
        _requestedIconId = iconId;
        loadedAsserts.LoadIcon(iconId, sprite => m_icon.Sprite = m_noticon.Sprite = sprite);
    }
}
