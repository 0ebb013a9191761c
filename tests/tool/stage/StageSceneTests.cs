/*
 * Drives the home scene through taps on performers and buttons: playing instruments, gaining
 * levels and stars, and moving between the tabs. Visit starts a session at a chosen star, level
 * and gold, and Give adds the notes that a level costs. The tests then run the game long enough
 * for screens and counters to settle before they read the player's data and the scene. IsOpen is
 * the stricter one of StageTest, so a screen that is still loading counts as closed.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class StageSceneTests : StageTest
{
    [Fact]
    public void Every_instrument_can_be_tapped_and_answers_with_its_own_notes()
    {
        Visit(star: 2, level: 9);
        List<string?> heard = [];
        Mod.Event.Subscribe(
            SoundMod.PlaySuccessEventArgs.EventId, (_, e) => heard.Add(((SoundMod.PlaySuccessEventArgs)e).AssetName));

        foreach (var instrument in Player.GetAllInstrumentDataList().Where(it => !it.IsBaton))
        {
            // Cleared for each instrument, or a sound from an earlier tap could satisfy the check
            // for this one.
            heard.Clear();
            // SlotIndex counts from one and the slots from zero. The baton is left out above
            // because it is not tapped in a slot.
            TapInScene(InSlot(instrument.SlotIndex - 1));
            Game.RunFor(0.3f);

            // The name stands on both sides only so that a failure tells which instrument it was.
            Assert.Equal((instrument.Name, 1), (instrument.Name, instrument.m_PlayCount));
            Assert.Contains(heard, sound => sound!.Contains(instrument.AssetName, StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void A_tap_does_not_play_an_instrument_that_is_locked_or_behind_a_screen()
    {
        Visit();
        // At level 1 slot 1 is still locked, and a tap brings a notice instead of a note. Slot 0
        // is open, so below only the screen over it can stop the tap.
        TapInScene(InSlot(1));
        Game.AwaitScreen(UIFormId.BroadCastForm);

        Game.Open(UIFormId.InstrumentSpeedUpForm);
        TapInScene(InSlot(0));

        Assert.Equal(0, Player.GetAllInstrumentDataList().Sum(instrument => instrument.m_PlayCount));
    }

    [Fact]
    public void An_instrument_without_sounds_still_pays_for_a_tap()
    {
        Visit();
        typeof(Instrument_table).GetProperty(nameof(Instrument_table.SoundID))!
            .SetValue(Tables.Row<Instrument_table>(Piano), "");
        // The instrument is already on stage, so it is released and set up again after its row has
        // changed. The notes are read after that, which leaves the tap as what has to raise them.
        InSlot(0).Release();
        InSlot(0).Initialize(Player.GetInstrumentDataById(Piano)!);
        var before = Notes;

        TapInScene(InSlot(0));

        Assert.True(Notes > before);
    }

    [Fact]
    public void A_level_up_is_charged_and_rewarded_once_and_brings_its_instrument_on_stage()
    {
        Visit(level: 2);
        // An open mission would hold level 2 back however many notes there are, so it is finished
        // first.
        Player.FinishMession([1]);
        Give(GameCommon.REPUTATION_ID, 100_000);

        Game.Tap("upgradeBtn");
        Game.AwaitScreen(UIFormId.GetGoodsForm);
        Game.RunFor(1);
        Game.Tap("GetGoodsForm/normalBtn");
        Game.RunFor(4);

        // Visit starts with no gold, so 160 is the whole reward, and paying it twice would show as
        // 320. The counter on screen is checked as well because it is updated apart from the data.
        Assert.Equal((3, 160), (Player.GetPlayerLevel(), Gold));
        Assert.Equal("160", TextOf("goldCounter", "count"));
        Assert.False(InSlot(1).Lock);
    }

    [Fact]
    public void A_level_without_a_mission_pays_by_itself()
    {
        Visit();
        Give(GameCommon.REPUTATION_ID, 80);

        Game.Tap("upgradeBtn");
        Game.RunFor(4);

        Assert.Equal((2, 100), (Player.GetPlayerLevel(), Gold));
        Assert.Equal("100", TextOf("goldCounter", "count"));
        Assert.False(IsOpen(UIFormId.GetGoodsForm));
    }

    [Theory]
    [InlineData(2, MenuFormState.Education)]
    [InlineData(3, MenuFormState.SelectLevel)]
    [InlineData(5, MenuFormState.SelectLevel)]
    public void An_open_mission_holds_the_level_back_and_leads_to_where_it_is_done(int level, MenuFormState expected)
    {
        Visit(level: level);
        // Far more notes than needed, so that only the mission can be what holds the level.
        Give(GameCommon.REPUTATION_ID, 100_000);

        Game.Tap("upgradeBtn");
        Game.Tap("mission/btnContent");
        Game.RunFor(2);

        Assert.Equal((level, expected), (Player.GetPlayerLevel(), MenuForm.Form!.State));
    }

    [Fact]
    public void A_new_star_takes_its_price_and_changes_the_costume()
    {
        Visit(star: 3, level: 25, gold: 24_001);

        TapInScene(Director.Sprite);
        Game.AwaitScreen(UIFormId.PlayerUpgradeForm);
        Game.RunFor(0.5f);
        Game.Tap("starUpBtn");
        Game.Tap("okBtn");
        Game.RunFor(3);

        // The star costs 24,000, which leaves 1 of the 24,001 gold, and the level starts again
        // from 1.
        Assert.Equal((4, 1, 1), (Player.GetPlayerStarLevel(), Player.GetPlayerLevel(), Gold));
        Assert.Equal("Bandleader", TextOf("rank", "title"));
        Assert.Equal("Conductor2(Clone)", Director.Sprite.m_Animator!.Transform.Parent!.Name);
        // A costume left behind under the sprite would bring a second receiver.
        Assert.Single(Director.Sprite.GetComponentsInChildren<AnimationEventReceiver>());
        Assert.True(EducationDisplayDirector.InEducation);
    }

    [Fact]
    public void The_tabs_keep_one_side_screen_at_most_and_none_over_the_level_choice()
    {
        Visit();
        // Both handlers run with no step between them, so the second screen is asked for before
        // the first has had time to settle. Only the later one may remain.
        MenuForm.Form!.OnMusicalBtnClick();
        MenuForm.Form.OnUpgradeBtnClick();
        Game.RunFor(1);
        Assert.Equal((false, true), (IsOpen(UIFormId.MusicalInstrumentForm), IsOpen(UIFormId.PlayerUpgradeForm)));

        // The tab of the open screen works as a switch: a second press closes it and stays in the
        // education view.
        Game.Tap("tabs/upgrade");
        Game.RunFor(1);
        Assert.True(EducationDisplayDirector.InEducation && !IsOpen(UIFormId.PlayerUpgradeForm));

        OpenTab("musicBtn", UIFormId.MusicalInstrumentForm);
        Game.Tap("tabs/start");
        Game.Tap("playerUpgradeBtn");
        Game.RunFor(2);
        Assert.False(IsOpen(UIFormId.MusicalInstrumentForm) || IsOpen(UIFormId.PlayerUpgradeForm));
        Assert.Equal((MenuFormState.SelectLevel, false), (MenuForm.Form.State, EducationDisplayDirector.InEducation));

        Game.Tap("backLane/backBtn");
        Game.RunFor(1.5f);
        TapInScene(InSlot(0));
        // The count is of all plays so far, so 1 also proves that none of the taps on the tabs
        // reached an instrument.
        Assert.Equal(1, Player.GetTotalPlayCount());
    }
}
