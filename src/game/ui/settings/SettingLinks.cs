/*
 * Opens web pages and a feedback mail whose addresses come from the settings. Both public methods
 * get their address through AddressOrNotice, which informs the player and returns null when the
 * setting is missing or empty, so that case ends in a notice and no link is opened.
 */
namespace VL2;

/// <summary>The addresses that the settings screen leads to, by their keys in settings.json.</summary>
internal static class SettingLinks
{
    public const string Terms = "termsPage";
    public const string Privacy = "privacyPage";
    public const string AdvertChoices = "advertChoicesPage";
    public const string AdvertOptOut = "advertOptOutPage";
    public const string Social = "socialPage";
    public const string OtherApp1 = "otherAppPage1";
    public const string OtherApp2 = "otherAppPage2";

    private const string SupportMail = "supportMail";
    private const string MailSubject = "[ZQ]フィードバック(Android)";

    private const string MailBody =
        "\n\n\n\n\n{0}\n\n下記の情報は削除しないでください。お客様の不具合の特定と解決のために必要となります。\n" +
        "Model:{5}\nVersion:{1}\nUID:{2}\nGUID:{3}\nAID:{4}";

    public static void Open(string key)
    {
        if (AddressOrNotice(key) is { } address)
            Device.OpenLink(address);
    }

    public static void WriteFeedback()
    {
        if (AddressOrNotice(SupportMail) is not { } address)
            return;
        // The arguments follow the placeholder numbers, not the order in the text: the device
        // model is passed last, as {5}, although the mail lists it first among the details.
        var body = string.Format(
            MailBody, Mod.Localization.GetInfoById(TextId.FeedbackGreeting), CommonUtil.GetAppVer(),
            CommonUtil.GetUserId(), CommonUtil.GetGameCenterUserID(), CommonUtil.GetAttributionId(),
            CommonUtil.GetDeviceModel());
        // Escaping keeps line breaks, ampersands and Japanese text from breaking up the query of
        // the mailto link.
        var subject = Uri.EscapeDataString(MailSubject);
        Device.OpenLink($"mailto:{address}?subject={subject}&body={Uri.EscapeDataString(body)}");
    }

    private static string? AddressOrNotice(string key)
    {
        if (Settings.Get(key, "") is { Length: > 0 } address)
            return address;
        BroadCastManager.Inform(Mod.Localization.GetInfoById(TextId.LinkNotSet));
        return null;
    }
}
