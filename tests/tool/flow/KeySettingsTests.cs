using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The settings that carry keys: one that is refused is named in the log, and what it holds is not.</summary>
public sealed class KeySettingsTests : GameTest
{
    // Part of every value below, so that a line that quotes any of them gives itself away.
    private const string Secret = "Qz7hidden", SecretNumber = "86420135";

    private readonly TempFolder _data = new();

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            _data.Dispose();
        }
    }

    [Fact]
    public void A_key_that_is_refused_is_named_by_its_setting_alone_and_the_game_plays_on()
    {
        // Too long for the cipher, of the wrong kinds, and under a name that is no setting.
        File.WriteAllText(_data["settings.json"], $$"""
            {
              "storeKey": "{{Secret}}1", "storeVector": {{SecretNumber}},
              "adNetworkKey": { "key": "{{Secret}}2" }, "attributionKey": ["{{Secret}}3"],
              "adNetworkAppId": { "id": "{{Secret}}4" }, "storeKeys": "{{Secret}}5"
            }
            """);
        Start(new() { DataFolder = _data.Path }).StepUntil<LevelProcedure>();
        Game.Step(60);
        Stop();

        string[] refused = ["storeKey", "storeVector", "adNetworkKey", "attributionKey", "adNetworkAppId"];
        foreach (var setting in refused)
            Expect($"settings.json: \"{setting}\" must be a text in quotes");
        Expect("\"storeKeys\" is no setting and is ignored. Did you mean \"storeKey\"?");
        var log = File.ReadAllText(_data["log.txt"]);
        Assert.DoesNotContain(Secret, log);
        Assert.DoesNotContain(SecretNumber, log);
    }
}
