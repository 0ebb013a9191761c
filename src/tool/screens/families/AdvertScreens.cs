using VL2;

namespace Veloria.Tool;

/// <summary>An advert break: its announcement, the card that stands in for the advert, and the thanks.</summary>
internal sealed class AdvertScreens : IScreenFamily
{
    public IEnumerable<ScreenPose> Poses() =>
    [
        new("advert-before", Announce),
        new("advert-card", Play),
        new("advert-after", game =>
        {
            Play(game);
            game.StepUntil("the advert's end", () => !AdvertStandIn.Instacne.IsShowing);
        }),
    ];

    private static void Announce(GameSession game) =>
        game.EmptyStage().Open(UIFormId.ScreenPluginsForm, new PluginAdData { PluginId = PluginAdId.LeaveResult });

    private static void Play(GameSession game)
    {
        Announce(game);
        game.Tap("continueBtn");
    }
}
