/*
 * Keeps the buff icons in step with the player's data and counts down the timed ones. OnOpen pairs
 * each id with its icon and subscribes to changes; RefreshBuffs then sets the states, and OnTick
 * calls RefreshTimes at intervals while some buff is timed. The host must call OnTick for the
 * countdown to move, and OnClose to drop the subscriptions.
 */
namespace VL2;

/// <summary>The three buff icons of the assets bar, shown once the player owns one of them for good.</summary>
public sealed class BufferContainer : Component
{
    private const float m_intervalTime = 0.2f;

    public UIBuffItem shieldBuffItem = null!, powerBuffItem = null!, rebirthBuffItem = null!;

    /// <summary>What a tap on opens the list of buffs; a bar may have none.</summary>
    [Serialized] public SceneObject? m_bufferButton;

    [Serialized] private bool m_ignoreShowTime;

    private readonly Dictionary<int, UIBuffItem> m_items = [];
    private readonly EventSubscriptions _events = new();
    private float m_currentTime;
    private bool m_isNeedTime;

    public bool IsCanClickButtons { get; set; } = true;

    private static int[] BuffIds =>
        [GameCommon.START_FREE_SHIELD, GameCommon.EVERY_DAY_GIVE_POWER, GameCommon.ORIGIN_REBIRTH_FREE];

    public static bool IsBuff(int goodsId) => BuffIds.Contains(goodsId);

    public void OnOpen()
    {
        // Without a permanent buff the container hides itself and subscribes to nothing, so no
        // buff change reaches it before the next OnOpen.
        if (!BuffIds.Any(PlayerDataModule.Instance.BufferIsEnableForever))
        {
            this.SetShown(false);
            return;
        }
        // Paired by position: the icons must stand in the order of BuffIds.
        foreach (var (buffId, item) in BuffIds.Zip([shieldBuffItem, powerBuffItem, rebirthBuffItem]))
            m_items[buffId] = item;
        RefreshBuffs();
        _events.Listen<BufferTimeChanged>(_ => RefreshBuffs());
        _events.Listen<GameGoodsNumChangeEventArgs>(change =>
        {
            if (IsBuff(change.GoodsId))
                RefreshBuffs();
        });
    }

    public void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        if (!m_isNeedTime || (m_currentTime += realElapseSeconds) < m_intervalTime)
            return;
        // The overshoot is dropped: 0.15 s plus 0.1 s triggers a refresh, and the count starts
        // again from 0, not from 0.05.
        m_currentTime = 0;
        RefreshTimes();
    }

    public void OnClose()
    {
        m_items.Clear();
        _events.Clear();
    }

    public void OnClickBuffs()
    {
        if (IsCanClickButtons)
            Mod.UI.OpenUIForm(UIFormId.BufferShowForm);
    }

    private static UIBuffItem.ItemState StateOf(PlayerBufferData? buff)
    {
        if (buff is null || !buff.IsEnable())
            return UIBuffItem.ItemState.Close;
        return buff.IsEnableForever() ? UIBuffItem.ItemState.Permanent : UIBuffItem.ItemState.TimeLimit;
    }

    private void RefreshBuffs()
    {
        m_isNeedTime = false;
        foreach (var (buffId, item) in m_items)
        {
            item.m_bufferData = PlayerDataModule.Instance.GetPlayerBufferDataByBufferID(buffId);
            item.SwitchState(StateOf(item.m_bufferData), m_ignoreShowTime);
            m_isNeedTime |= item.m_currentState == UIBuffItem.ItemState.TimeLimit;
        }
        RefreshTimes();
    }

    private void RefreshTimes()
    {
        foreach (var item in m_items.Values)
        {
            if (item is not { m_currentState: UIBuffItem.ItemState.TimeLimit, m_bufferData: { } buff })
                continue;
            var left = buff.LeftBufferTime();
            item.SetTime(left);
            if (left > 0)
                continue;
            // A buff has run out, so the states are all read again. RefreshBuffs calls back into
            // this method, which then covers every item, so this loop stops. The pair relies on
            // IsEnable being false once no time is left; otherwise they would call each other
            // without end.
            RefreshBuffs();
            return;
        }
    }
}
