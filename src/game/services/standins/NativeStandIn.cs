/*
 * Answers platform calls by method name and argument shape, ignoring the class name. Consent is
 * kept in Preferences as 1 or 0, so that a later check reads what a set call stored.
 */
namespace VL2;

/// <summary>Stands in for the platform's side, answering from the settings file and the player's consent.</summary>
public sealed class NativeStandIn : INativeBridge
{
    private const string ConsentKey = "Consent.PersonalisedAdverts";

    public object? Activity => null;

    public object? Call(string className, string method, params object?[] arguments)
    {
        if (method == NativeUtils.OpenFeedbackMethod && arguments is [string { Length: > 0 } address])
            Device.OpenLink(address);
        // Only the second of exactly two arguments counts, and it must be a bool; otherwise the
        // stored consent stays as it was.
        if (method == nameof(QLXGDPRUtils.setGDPRAgreedAdStayInformed) && arguments is [_, bool agrees])
            Preferences.SetInt(ConsentKey, agrees ? 1 : 0);
        // The two actions above also end here and give null.
        return method switch
        {
            nameof(QLXGDPRUtils.checkIsGDPREnforcedCountry) => Settings.Get("consentEnforced", false),
            nameof(QLXGDPRUtils.checkIfGDPRAgreedAdStayInformed) => Preferences.GetInt(ConsentKey, 0) == 1,
            nameof(QuillixSDKUtils.getStringValue) when arguments is [_, _, string key, string fallback] =>
                Settings.Get(key, fallback),
            _ => null,
        };
    }
}
