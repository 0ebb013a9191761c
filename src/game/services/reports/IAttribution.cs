namespace VL2;

/// <summary>The install-attribution service.</summary>
public interface IAttribution
{
    string DeviceId { get; }

    /// <param name="receiverName">The scene object that receives the service's callbacks.</param>
    void Start(string developerKey, string receiverName);

    void TrackRichEvent(string name, Dictionary<string, string> values);
}
