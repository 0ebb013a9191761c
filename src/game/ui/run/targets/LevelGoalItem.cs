/*
 * Fills one row of the target list and plays an effect after its refresh advert. Data first finds
 * any widget not assigned in the editor, then writes the text and the reward from a
 * LevelGoalItemData. OnRelease only stills the effect, and the same row can be given new data
 * again.
 */
namespace VL2;

/// <summary>Shows one level target and its reward.</summary>
public sealed class LevelGoalItem : UILoopItem
{
    [Serialized] private Text? targetDec, rewardNumTxt;
    [Serialized] private SceneObject? goodsIcon, goldIcon, refreshBtn;
    [Serialized] private ParticleEmitter? refreshEffect;

    private LevelGoalItemData? itemData;

    public override void Data(object? data)
    {
        FindWidgets();
        itemData = data as LevelGoalItemData;
        // Other data clears itemData but leaves the last texts on the row.
        if (itemData is null)
            return;
        targetDec?.Content = itemData.targetDesc;
        var awards = itemData.awardList.Select(GameDataModule.Instance.GetAwardTableById);
        // Ids without a table row are dropped. Each award overwrites the one before, so of two
        // awards only the second is seen.
        foreach (var award in awards.OfType<Award_awardTable>())
        {
            goldIcon?.SetActive(award.GoodsID == GameCommon.GOLD_ID);
            goodsIcon?.SetActive(award.GoodsID != GameCommon.GOLD_ID);
            rewardNumTxt?.Content = $"{award.Count}";
        }
    }

    public override object? GetData() => itemData;

    public override void OnRelease()
    {
        refreshEffect?.Stop(withChildren: true, clear: true);
        refreshEffect?.SetShown(false);
    }

    public void SetRefreshBtnVisiable(bool shown) => refreshBtn?.SetActive(shown);

    /// <summary>A single target cannot be replaced; the screen replaces them all.</summary>
    public void RefreshTarget() { }

    private void FindWidgets()
    {
        targetDec ??= Transform.Find("targetDec")?.GetComponent<Text>();
        rewardNumTxt ??= Transform.Find("rewareContent/rewardNumTxt")?.GetComponent<Text>();
        goodsIcon ??= Transform.Find("rewareContent/goodsIcon")?.SceneObject;
        goldIcon ??= Transform.Find("rewareContent/goldIcon")?.SceneObject;
        // Hidden only when it is found by name here; a button assigned in the editor keeps its
        // state.
        if (refreshBtn is null)
        {
            refreshBtn = Transform.Find("refreshBtn")?.SceneObject;
            SetRefreshBtnVisiable(false);
        }
        if (refreshEffect is null)
        {
            refreshEffect = Transform.Find("Effect_JM_glow01/effect/UI_glow_047")?.GetComponent<ParticleEmitter>();
            OnRelease();
        }
        // Assigned, not added, so repeated calls to Data leave one handler.
        if (refreshBtn is not null)
            EventTriggerListener.Get(refreshBtn).onClick = OnClickRefresh;
    }

    private void OnClickRefresh(SceneObject button)
    {
        // Level 4 is sent as 4, while level 7 or a row without data is sent as 0.
        int level = LevelGoalItemData.ReportedLevel(itemData?.levelId ?? 0);
        TelvoUtils.ReportTelvo(
            TelvoTable.veloria2_games_ads,
            $"scenes=4&scenes_source=0&ad_source=1&action=1&source=0&level={level}",
            isForce: true);
        GameTools.Instacne.PlayerVideoAd(ADScene.LevelTargetRefresh, _ =>
        {
            // The row may be gone by the time the advert ends.
            if (!refreshEffect.Exists())
                return;
            refreshEffect.SetShown(true);
            refreshEffect.Play();
        });
    }
}
