namespace VL2;

/// <summary>The services beyond the game. Each is a local stand-in until something else is put in its place.</summary>
public sealed class OutsideServices : Singleton<OutsideServices>
{
    public IAdMediation Adverts { get => field ??= AdvertStandIn.Instacne; set; }

    public IAttribution Attribution { get; set; } = new AttributionStandIn();

    public IAnalyticsService Analytics { get; set; } = new AnalyticsStandIn();

    public IGameCenter GameCenter { get; set; } = new GameCenterStandIn();

    public INativeBridge Bridge { get; set; } = new NativeStandIn();
}
