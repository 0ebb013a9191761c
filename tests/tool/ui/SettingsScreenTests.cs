/*
 * Taps through the settings form and checks the effect in the modules behind it: sound, quality,
 * links and consent. The base class has already started a game with an empty stage, and tests that
 * need other settings start a second one, since the settings are handed over at the start.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class SettingsScreenTests : ScreenTest
{
    [Fact]
    public void Each_press_changes_its_setting_once_also_after_reopening()
    {
        // Opening and closing once beforehand exposes handlers that pile up: a press handled twice
        // would switch the music off and on again.
        Game.Open(UIFormId.GameSettingForm);
        Game.Tap("closeBtn");
        Mod.Setting.SetInt(SettingKey.QualityLevel, (int)DeviceQuality.HIGTH);
        var screen = Game.Open(UIFormId.GameSettingForm);
        Game.Tap("music");
        Game.Tap("sound");
        Game.Tap("quality");

        Assert.True(Mod.Sound.IsMuted("Music"));
        Assert.False(PlayerDataModule.Instance.IsSoundPlayOn());
        Assert.Equal(DeviceQuality.FAST, DeviceManager.Instance.QualityLevel);
        Assert.Equal(2, Shown(screen).Count(label => label.Contains(">off<")));

        Game.Tap("music");
        Assert.False(Mod.Sound.IsMuted("Music"));
    }

    [Theory]
    [InlineData("termsofservice", "termsPage", "https://example.test/terms", "https://example.test/terms")]
    [InlineData("feedback", "supportMail", "help@example.test", "mailto:help@example.test?subject=")]
    public void A_link_opens_its_address_or_says_that_it_has_none(string row, string key, string address, string opened)
    {
        // This first half runs in the game from the base constructor, which was given no address,
        // so the row must answer with the notice instead.
        Game.Open(UIFormId.GameSettingForm);
        Game.Tap(row);
        Assert.Contains("No address has been set for this link.", Shown(Game.AwaitScreen(UIFormId.BroadCastForm)));

        Start(new() { Settings = new SettingsFile($$"""{"{{key}}": "{{address}}"}""") }).EmptyStage();
        List<string> links = [];
        Device.Facts.LinkOpener = link => links.Add(link.OriginalString);
        Game.Open(UIFormId.GameSettingForm);
        Game.Tap(row);
        Assert.StartsWith(opened, Assert.Single(links));
    }

    [Theory]
    [InlineData("restartBtn", false)]
    [InlineData("closeBtn", true)]
    public void Under_consent_law_the_player_can_scroll_to_the_opt_out(string answer, bool stillAgrees)
    {
        Start(new() { Settings = new SettingsFile("""{"consentEnforced": true}""") }).EmptyStage();
        // Consent is given first, so that a false result at the end can come only from the answer
        // tapped in the dialog.
        QLXGDPRUtils.Instance.setGDPRAgreedAdStayInformed(true);
        Game.Open(UIFormId.GameSettingForm);
        Game.RunFor(0.5f);
        Game.Drag(new(360, 400), new(360, 900), 0.3f);
        Game.RunFor(1);
        Game.Tap("notcollectmydata");
        Game.Tap($"DontCollectDataForm/{answer}");

        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.DontCollectDataForm));
        Assert.Equal(stillAgrees, QLXGDPRUtils.Instance.checkIfGDPRAgreedAdStayInformed());
    }
}
