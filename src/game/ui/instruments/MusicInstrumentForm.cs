/*
 * Shows a row for each instrument, the sum of their levels, the production bonus and the current
 * income. OnInit builds the rows once, and Refresh refills them from the player data on each call.
 * The level button steps through the entries of lvlTimesSet and calls Refresh, so that the rows
 * offer the newly chosen number of levels. Prices and the choice of the advertised instrument come
 * from InstrumentOffers.
 */
namespace VL2;

/// <summary>Lists the player's instruments, and sells their levels.</summary>
public sealed class MusicInstrumentForm : SideScreen
{
    private const int totalItemNum = 20;

    /// <summary>
    /// Entry i belongs to image i of m_btnImgs, so both must keep the same order.
    /// </summary>
    private static readonly int[] lvlTimesSet = [1, 10, InstrumentOffers.AsManyAsAffordable];
    private static WorldLocal<MusicInstrumentForm> s_instance;

    // Their own texts are formats: of the sum of all levels, and of the bonus in percent.
    [Serialized] private CustomText m_titleTxt = null!, m_titleTxt2 = null!;
    [Serialized] private Text m_wy_CurrentValueText = null!;
    [Serialized] private Graphic[] m_btnImgs = [];
    [Serialized] private InstrumentItem m_zhihuibang = null!, m_rowTemplate = null!;

    private InstrumentItem[] m_items = [];
    private int lvlTimesIndex;

    /// <summary>The screen from its opening until it is gone.</summary>
    public static MusicInstrumentForm? m_Instance => s_instance.Value;

    protected override UIFormId FormId => UIFormId.MusicalInstrumentForm;
    protected override int SheetOrder => 10001;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public override void Refresh()
    {
        UpdateLvlTimes();
        var instruments = Player.GetAllInstrumentDataList();
        // The bonus is a fraction: 0.125 becomes 12.5, and the format below drops trailing zeros.
        var bonus = Player.InstrumentProductAdditonalPercent() * 100;
        m_titleTxt.Content = StageTexts.Format(m_titleTxt.LanguageId, instruments.Sum(instrument => instrument.Level));
        m_titleTxt2.Content = StageTexts.Format(m_titleTxt2.LanguageId, bonus.ToString("0.##"));

        var candidate = InstrumentOffers.AdvertCandidate();
        // The loop runs over the rows, so a row past the last instrument gets null and is still
        // refreshed. Without a candidate, no row offers an advert.
        foreach (var (index, row) in m_items.Index())
        {
            row.SetData(instruments.ElementAtOrDefault(index) is { } instrument
                ? new InstrumentData(instrument, lvlTimesSet[lvlTimesIndex], offersAdvert: instrument == candidate)
                : null);
            row.RefreshData();
        }
        RefreshSpeed();
    }

    public void OnLvlBtnClick()
    {
        // Wraps around after the last choice: 0, 1, 2, then 0 again.
        lvlTimesIndex = (lvlTimesIndex + 1) % lvlTimesSet.Length;
        Refresh();
    }

    public void UpdateLvlTimes()
    {
        foreach (var (index, choice) in m_btnImgs.Index())
            choice.SetShown(index == lvlTimesIndex);
    }

    public double GetTotalCoinByAddition(int addition, PlayerLocalInstrumentData record) =>
        InstrumentOffers.Price(record, addition);

    public void RefreshSpeed() =>
        m_wy_CurrentValueText.Content = StageTexts.Rate(Player.GetCurrentProductReputaionSpeed());

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        s_instance.Value = this;
        m_items = [m_zhihuibang, .. CopyRows(m_rowTemplate, totalItemNum)];
    }

    protected override void OnOpen(object? userData)
    {
        // Reset before the base opens the screen, so that whatever it does already sees the choice
        // of one level.
        lvlTimesIndex = 0;
        base.OnOpen(userData);
        EducationDisplayDirector.Instance?.OnMusicalInstrumentUpgrade();
    }

    protected override void OnHiding() => EducationDisplayDirector.Instance?.OnMusicalInstrumentUpgradeBack();
}
