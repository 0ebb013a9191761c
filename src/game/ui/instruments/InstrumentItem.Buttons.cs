/*
 * Handles presses on the row's buttons, working from the snapshot in m_data. Buying goes through
 * the player data, whose result decides between effects, a refusal and a log entry. The advert
 * path asks for confirmation, then plays the video and grants one level in its callback. Changes
 * that alter the offers end in RefreshList, which redraws through the list's form.
 */
namespace VL2;

// What the row's three buttons do.
public sealed partial class InstrumentItem
{
    private const uint AdvertBlockMilliseconds = 10000;

    // By instrument id, from 1.
    private static readonly string[] ReportedNames =
    [
        "baton", "large", "piano", "timpani", "oboe", "boxpiano", "violin", "frenchhorn",
        "small", "harp", "accordion", "saxophone", "cello", "flute", "trombone", "snaredrum",
    ];

    public void OnBtnClick()
    {
        if (m_data is not { } data)
            return;
        switch (Player.UpInstrumentLevel(data.m_id, data.m_lvlup))
        {
            case UpInstrumentResultState.SUCCESS:
                particles?.Play();
                Mod.Sound.PlayUISound(SoundId.InstrumentUpgrade);
                RefreshList();
                // The local snapshot still holds the values from before the purchase, so level 10
                // with 5 bought reports "15". Id 1 reports "baton"; id 17, past the 16 names,
                // reports "unknow".
                AnalyticsSender.Track(
                    "home", "instrumentLevelUp", ReportedNames.ElementAtOrDefault(data.m_id - 1) ?? "unknow",
                    (data.m_lv + data.m_lvlup).ToString());
                break;
            case UpInstrumentResultState.LEVEL_REACH_MAX:
                StageTexts.Refuse(TextId.InstrumentAtLimit, data.m_instrumentCanUpMaxLevelShow);
                break;
            case var failure:
                Log.Error(
                    $"Not success:{failure} with Coin:{Player.GetPlayGoodsNum(GameCommon.GOLD_ID)} use: {data.m_coin}");
                break;
        }
    }

    public void OnNotBtnClick() => StageTexts.Refuse(TextId.InstrumentLocked);

    public void OnAdBtnClick()
    {
        if (m_data is not { } data)
            return;
        Confirmation.Ask(
            StageTexts.Format(TextId.InstrumentAdvertQuestion, data.m_desStr, data.m_lv + 1),
            TextId.AcceptAdvertOffer, () => WatchAdvertFor(data.m_id));
        // Set whatever the player answers. The stamp lies showAdInInstrument seconds ahead, and
        // InstrumentOffers.AdvertCandidate wants as many again after it, so the next offer waits
        // two such periods.
        Player.SetMusicInstrumentAdTime(Clock.Now.AddSeconds(GameCommon.showAdInInstrument));
        RefreshList();
        AdvertPlace.InstrumentLevel.ReportAsked();
    }

    private static void RefreshList() => MusicInstrumentForm.m_Instance?.Refresh();

    /// <summary>
    /// Static and given only the id, so the reward does not depend on what the row shows when the
    /// video ends.
    /// </summary>
    private static void WatchAdvertFor(int instrumentId)
    {
        GameTools.Instacne.DisableInputForAWhile(AdvertBlockMilliseconds);
        GameTools.Instacne.PlayVideoAdAndDisableInput(ADScene.MainView, _ =>
        {
            Player.ForceUpInstrumentLevel(instrumentId, 1);
            RefreshList();
            GameTools.Instacne.EnableInput();
            AdvertPlace.InstrumentLevel.ReportWatched();
        });
    }
}
