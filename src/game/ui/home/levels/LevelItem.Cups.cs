/*
 * Works out the one cup a level has earned and shows it twice: small on the card through SetCups,
 * and large for the selected level through SetTopCups. A newly won AllStar or Perfect cup goes
 * through the HomeGetCupRoot overlay first, and its moveFinished callback then shows the large
 * cup. Flags stored for each level remember which handovers and tap hints are done.
 */
namespace VL2;

public sealed partial class LevelItem
{
    private enum Cup { None, Finished, AllStar, Perfect }

    [Serialized] private SceneObject cup0 = null!;
    [Serialized] private SceneObject cup1 = null!;
    [Serialized] private SceneObject cup2 = null!;

    // The large cup of the selected level, and the hints that it can be tapped.
    [Serialized] private SceneObject topCup0 = null!;
    [Serialized] private SceneObject topCup1 = null!;
    [Serialized] private SceneObject topCup2 = null!;
    [Serialized] private SceneObject topCup0ClickEffect = null!;
    [Serialized] private SceneObject topCup1ClickEffect = null!;
    [Serialized] private HomeGetCupRoot m_getCupRoot = null!;

    private static PlayerLocalGoodsAndLevelData Stored => Player.PlayerAllLocalData;

    /// <summary>
    /// A kind of which the row has 0 is met from the start.
    /// </summary>
    private bool HasAllAwards =>
        Record.GetCollectedCrownCount() >= Row.Crowns && Record.GetCollectedDiamoundCount() >= Row.Diamonds;

    /// <summary>
    /// Tested from the highest down, since a level can meet several conditions at once: a perfect
    /// one that is also finished must yield Perfect.
    /// </summary>
    private Cup EarnedCup =>
        Record.IsPerfect == 1 ? Cup.Perfect
        : HasAllAwards ? Cup.AllStar
        : Record.IsFinished ? Cup.Finished
        : Cup.None;

    public void ClickTips0()
    {
        Stored.SetLocalLevelIsClickCupTips0(m_currentLevelId, 1);
        HideTipEffects();
    }

    public void ClickTips1()
    {
        Stored.SetLocalLevelIsClickCupTips1(m_currentLevelId, 1);
        HideTipEffects();
    }

    private void SetCups()
    {
        // Filling a card clears the large cup, which SetTopCups sets again for the selected level.
        ShowTopCup(Cup.None);
        var cup = m_isPrepared ? Cup.None : EarnedCup;
        cup0.SetActive(cup == Cup.Finished);
        cup1.SetActive(cup == Cup.AllStar);
        cup2.SetActive(cup == Cup.Perfect);
    }

    // The two higher cups are handed over once, in the overlay, before they take their place.
    private void SetTopCups()
    {
        // Stops only when a home form exists and is in another state; with no form the method goes
        // on.
        if (HomeForm.Form is { State: not HomeFormState.SelectLevel })
            return;

        var cup = EarnedCup;
        var isNew = cup == Cup.Perfect
            ? Record.isPerfectAllStarPlay == 0
            : cup == Cup.AllStar && Record.isAllStarPlay == 0;
        // A new cup stays hidden here until the overlay's copy has landed, or it would be seen in
        // both places.
        ShowTopCup(isNew ? Cup.None : cup);
        if (!isNew)
            return;

        // A Perfect cup sets both flags, so the lesser AllStar handover is not played after it.
        // They are stored before the overlay runs, so leaving midway does not bring it back.
        if (cup == Cup.Perfect)
            Stored.SetLocalLevelIsPerfectAllStarPlay(m_currentLevelId, 1);
        Stored.SetLocalLevelIsAllStarPlay(m_currentLevelId, 1);
        m_getCupRoot.Show(cup == Cup.Perfect);
        m_getCupRoot.NameLevel(Localised.Text(Row.Title_id));
        m_getCupRoot.moveFinished = () => ShowTopCup(cup);
    }

    private void ShowTopCup(Cup cup)
    {
        topCup0.SetActive(cup == Cup.Finished);
        topCup1.SetActive(cup == Cup.AllStar);
        topCup2.SetActive(cup == Cup.Perfect);
        // The hint stays until its tip has been tapped once for this level. The Perfect cup has
        // none.
        topCup0ClickEffect.SetActive(cup == Cup.Finished && Record.isClickCupTips0 == 0);
        topCup1ClickEffect.SetActive(cup == Cup.AllStar && Record.isClickCupTips1 == 0);
    }

    private void HideTipEffects()
    {
        topCup0ClickEffect.SetActive(false);
        topCup1ClickEffect.SetActive(false);
    }
}
