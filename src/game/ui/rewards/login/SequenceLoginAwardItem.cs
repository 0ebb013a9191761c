/*
 * Shows one day's login award and pays it out. SetData has to come first, because the table row,
 * the day and the goods all follow from the id it stores. RefreshState then works out the state
 * from the player's login record, and the flag, the selection mark and GetGoods all go by that
 * state. The state is a kept copy, so RefreshState must be called again when the record or the
 * current day changes elsewhere.
 */
namespace VL2;

/// <summary>One day's page of the login awards.</summary>
public sealed class SequenceLoginAwardItem : Component
{
    public enum AwardState
    {
        NONE = -1,
        CAN_GET = 0,
        HAD_GET = 1,
        CANNOT_GET_TIMEOUT = 2,
        CANNOT_GET_TIMENOTO = 3,
    }

    [Serialized] private Image m_awardIcon = null!;
    [Serialized] private SceneObject m_hadGetFlag = null!, selectGo = null!;
    [Serialized] private Text m_descTxt = null!, m_awardTxt = null!;

    private readonly LoadedAssets loadedAsserts = new();
    private AwardState m_State = AwardState.NONE;
    private int m_id = -1;
    private Dictionary<int, int> m_goodsDic = [];

    private static PlayerLocalSequenceLoginData Days => PlayerDataModule.Instance.SequenceLoginData;

    private SequenceLoginAward_table? Row => Tables.Row<SequenceLoginAward_table>(m_id);

    /// <summary>
    /// Table ids run one ahead of the login record: the row with id 1 is day 0 in GetAwardRecord
    /// and NowIndex.
    /// </summary>
    private int Day => m_id - 1;

    public void Init() => m_awardIcon.SetShown(false);

    public void SetData(int id)
    {
        m_id = id;
        if (Row is not { } row)
            return;
        m_goodsDic = GameTools.Instacne.DealGoodsTeamById(row.GoodTeamIds, 1);
        // Only the last amount of the team is shown, and X0 if the team is empty, while GetGoods
        // pays every entry.
        m_awardTxt.Content = $"X{m_goodsDic.Values.LastOrDefault()}";
        loadedAsserts.ShowIcon(m_awardIcon, GameTools.Instacne.GoodsTeamIconId(row.GoodTeamIds));
        m_descTxt.Content = Localised.Format(TextId.LoginAwardDay, m_id);
        RefreshState();
    }

    public void RefreshState()
    {
        if (Row is null)
            return;
        // Taken is tested first, so a collected day stays HAD_GET even while it is the current
        // one. With NowIndex at 2 and nothing taken, day 1 has timed out, day 2 can be had and day
        // 3 is still to come.
        m_State = Days.GetAwardRecord(Day) == PlayerLocalSequenceLoginData.Taken ? AwardState.HAD_GET
            : Day == Days.NowIndex ? AwardState.CAN_GET
            : Day < Days.NowIndex ? AwardState.CANNOT_GET_TIMEOUT
            : AwardState.CANNOT_GET_TIMENOTO;
        ControlItemByState();
    }

    public void ControlItemByState() => m_hadGetFlag.SetActive(m_State == AwardState.HAD_GET);

    /// <summary>Whether this day is the next in turn, be its award due today or tomorrow.</summary>
    public bool CanGet() => m_State == AwardState.CAN_GET;

    public void ShowSelectGo(bool isShow) => selectGo.SetActive(isShow && m_State != AwardState.HAD_GET);

    public void GetGoods(int factor)
    {
        // Also stops a second payment, since the state turns to HAD_GET further down.
        if (!CanGet())
            return;
        foreach (var (goodsId, amount) in m_goodsDic)
        {
            PlayerDataModule.Instance.ChangePlayerGoodsNum(
                goodsId, amount * factor, AssertChangeType.ACTIVITY, NetWorkSynType.IMEDIATELY);
        }
        if (m_goodsDic.Count > 0 && Row is { } row)
            BroadResult(row.GoodTeamIds, factor);

        // State and record change before the event goes out, so a listener that asks about this
        // day finds it taken.
        m_State = AwardState.HAD_GET;
        Days.SetAwardRecord(Day);
        ControlItemByState();
        Mod.Event.Fire(this, GetLoginAwardEvent.Make(Day));
    }

    public void BroadResult(int goodsTeamId, int goodsTeamNum) => UIPopupManager.Instance.PopupUI(
        UIFormId.GetGoodsForm,
        new GetGoodsData { GoodsTeam = true, GoodsTeamId = goodsTeamId, GoodsTeamNum = goodsTeamNum },
        UIPopupManager.PriorityType.Priority_50);

    public void Release() => loadedAsserts.Release();

    public void Clear() { }
}
