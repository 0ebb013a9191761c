namespace VL2;

/// <summary>Stands in for the install-attribution service, and tells nobody anything.</summary>
public sealed class AttributionStandIn : IAttribution
{
    public string DeviceId => "";

    public void Start(string developerKey, string receiverName) { }

    public void TrackRichEvent(string name, Dictionary<string, string> values) => Log.Debug($"Attribution: {name}");
}
