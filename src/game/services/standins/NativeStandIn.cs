namespace VL2;

/// <summary>Stands in for the platform's side, answering the few questions that the settings file can.</summary>
public sealed class NativeStandIn : INativeBridge
{
    public object? Activity => null;

    public object? Call(string className, string method, params object?[] arguments)
    {
        if (method == NativeUtils.OpenFeedbackMethod && arguments is [string { Length: > 0 } address])
            Device.OpenLink(address);
        return method switch
        {
            nameof(QLXGDPRUtils.checkIsGDPREnforcedCountry) => Settings.Get("consentEnforced", false),
            nameof(QuillixSDKUtils.getStringValue) when arguments is [_, _, string key, string fallback] =>
                Settings.Get(key, fallback),
            _ => null,
        };
    }
}
