/*
 * Connects the game to the native SDK through classes reached by name. Init starts the promotion
 * part, passes on the attribution id and reports a first resume; after that the application's
 * pause and quit events become reports. PullCloudConfigData asks the SDK to fetch settings for a
 * language, and the get methods read single values, giving the caller's fallback where no usable
 * answer comes.
 */
namespace VL2;

/// <summary>Starts the native SDK, tells it of pauses and the exit, and reads its cloud configuration.</summary>
public sealed class QuillixSDKUtils : MonoSingleton<QuillixSDKUtils>
{
    private static readonly NativeClass Promotion = new("com.quillix.internalpush.QLXPromotionUtils");
    private static readonly NativeClass Reports = new("com.quillix.report.QLXReport");
    private static readonly NativeClass Cloud = new("com.quillix.internalpush.CloudHeplerProxy");
    private static readonly NativeClass ReportRows = new("com.quillix.internalpush.QLXReportUtils");

    /// <summary>
    /// The keys are matched with their exact case, so "german" would not be found.
    /// </summary>
    private static readonly Dictionary<string, string> LanguageCodes = new()
    {
        ["English"] = "en",
        ["French"] = "fr",
        ["Spanish"] = "es",
        ["Portuguese"] = "pt",
        ["Italian"] = "it",
        ["German"] = "de",
        ["ChineseSimplified"] = "zh_cn",
        ["ChineseTraditional"] = "zh_tw",
        ["Japanese"] = "ja",
        ["Korean"] = "ko",
        ["Russian"] = "ru",
        ["Arabic"] = "ar",
        ["Indonesian"] = "id",
        ["Turkish"] = "tr",
        ["Norwegian"] = "nb",
        ["Finnish"] = "fi",
        ["Swedish"] = "sv",
        ["Vietnamese"] = "vi",
        ["Dutch"] = "nl",
        ["Malay"] = "ms",
        ["Thai"] = "th",
        ["Hindi"] = "hi",
        ["Polish"] = "pl",
        ["Czech"] = "cs",
        ["Slovak"] = "sk",
        ["Ukrainian"] = "uk",
        ["Croatian"] = "hr",
        ["Romanian"] = "ro",
        ["Hebrew"] = "he",
    };

    public static QuillixSDKUtils Instance => Instacne;

    public override void Init()
    {
        Log.Debug("QuillixSDKUtils Init()");
        Promotion.Call("initPromotionSdk", NativeClass.Activity);
        Report("setAttributionDeviceId", CommonUtil.GetAttributionId());
        Promotion.Call("setGameInitialized", true);
        // Reported by hand, so that the SDK hears of a resume without waiting for
        // OnApplicationPause.
        Report("onResume");
        ReportRows.Call("reportData", "tablename", "key=value&key=value");
    }

    /// <param name="language">A language's name or its code.</param>
    public void PullCloudConfigData(string language)
    {
        // A name in the table becomes its code, so "German" is sent as "de". Anything else goes
        // out unchanged: "de" stays "de", but a language name missing from the table would be sent
        // as a name.
        var code = LanguageCodes.GetValueOrDefault(language, language);
        Log.Debug($"PullCloudConfigData===:{code}");
        Promotion.Call("pullCloudConfigData", code);
    }

    /// <summary>
    /// The method's own name is what the platform is asked for, so renaming it here would change
    /// the call. The fallback is given twice: the first is returned when the bridge gives null or
    /// another type, and the last goes to the platform as an argument.
    /// </summary>
    public string getStringValue(int func_type, string section, string key, string fallback) =>
        Cloud.Ask(nameof(getStringValue), fallback, func_type, section, key, fallback);

    public int getIntValue(int func_type, string section, string key, int fallback) =>
        Cloud.Ask(nameof(getIntValue), fallback, func_type, section, key, fallback);

    /// <summary>
    /// Only a long is accepted: if the platform answered with the int 7, the caller would get the
    /// fallback.
    /// </summary>
    public long getLongValue(int func_type, string section, string key, long fallback) =>
        Cloud.Ask(nameof(getLongValue), fallback, func_type, section, key, fallback);

    public bool getBooleanValue(int func_type, string section, string key, bool fallback) =>
        Cloud.Ask(nameof(getBooleanValue), fallback, func_type, section, key, fallback);

    /// <summary>
    /// A float answer is not converted either, and gives the fallback.
    /// </summary>
    public double getDoubleValue(int func_type, string section, string key, double fallback) =>
        Cloud.Ask(nameof(getDoubleValue), fallback, func_type, section, key, fallback);

    /// <summary>
    /// This is called on both edges: true when the game is paused, false when it comes back.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Report(paused ? "onPause" : "onResume");

    protected override void OnApplicationQuit() => Report("onGameExit");

    private static void Report(string name, params object?[] arguments)
    {
        // Only the name is logged, which keeps arguments such as the attribution device id out of
        // this line.
        Log.Debug($"Report event {name}");
        Reports.Call(name, arguments);
    }
}
