/*
 * Serves one settings row, whose look and action both follow from its funcType. GameSettingForm
 * sets settingForm first and then calls SetFuncType each time a page shows the row. The first such
 * call finds the label and attaches OnPress; every call redraws the text. A press opens a link, a
 * page or a form, or changes a stored setting, and then redraws the label, as that setting may be
 * part of it.
 */
namespace VL2;

/// <summary>A row of the settings screen: its label, and what a press does.</summary>
public sealed class SettingFuncItemController : Component
{
    private const int ReportPage = 4, DeleteDataButton = 41, OptOutButton = 42;

    // Despite their names, the keys of the two switches hold 1 while there is sound.
    private const int Off = 0, On = 1;

    /// <summary>
    /// Must be set before a press, as the About and Data Management rows turn pages through it.
    /// </summary>
    [NonSerialized] public GameSettingForm settingForm = null!;

    // By tier.
    private static readonly int[] QualityTexts =
        [TextId.QualityLowest, TextId.QualityLow, TextId.QualityNormal, TextId.QualityHigh, TextId.QualityHighest];

    private SettingFuncType funcType;
    private bool isInited;
    private Text? contentTxt;

    private static int StoredQuality => Mod.Setting.GetInt(SettingKey.QualityLevel);

    /// <summary>
    /// Null means there is no text to show, as for a stored quality that is not a known tier;
    /// ShowLabel then leaves the old text in place.
    /// </summary>
    private string? Label => funcType switch
    {
        SettingFuncType.FeedBack => TextOf(TextId.Feedback),
        SettingFuncType.QQ => TextOf(TextId.PlayerChat),
        SettingFuncType.Facebook => "Facebook",
        SettingFuncType.About => TextOf(TextId.About),
        SettingFuncType.TermsOfService => TextOf(TextId.TermsOfService),
        SettingFuncType.PrivocyPolicy => TextOf(TextId.PrivacyPolicy),
        SettingFuncType.AdChoices => TextOf(TextId.AdvertChoices),
        SettingFuncType.Quality when DeviceManager.IsTier((DeviceQuality)StoredQuality) =>
            TextOf(QualityTexts[StoredQuality]),
        SettingFuncType.Music => TextOf(IsOn(SettingKey.MusicMuted) ? TextId.MusicOn : TextId.MusicOff),
        SettingFuncType.Sound => TextOf(IsOn(SettingKey.SoundMuted) ? TextId.SoundOn : TextId.SoundOff),
        SettingFuncType.DataManageMent => "Data Management",
        SettingFuncType.DeleteMyData => "Delete data\nfrom cloud",
        SettingFuncType.NotCollectMyData => "Opt out of interest-based ads",
        _ => null,
    };

    public void SetFuncType(SettingFuncType type)
    {
        funcType = type;
        // The form calls this at each page change, so without the flag handlers would pile up and
        // one press would act several times.
        if (!isInited)
        {
            isInited = true;
            // The child is looked up by this field's own name, so renaming the field means
            // renaming the child in the prefab.
            contentTxt = GameTools.Instacne.RecursiveFindChild(SceneObject, nameof(contentTxt))?.GetComponent<Text>();
            GetComponent<Button>()?.Clicked += OnPress;
        }
        ShowLabel();
    }

    public void SetShowAvaiable(bool shown) => this.SetShown(shown);

    private static string? TextOf(int textId) => Mod.Localization.GetInfoById(textId)?.WithLineBreaks();

    private static bool IsOn(string key) => Mod.Setting.GetInt(key) == On;

    private static void Track(string action, string value = "") =>
        AnalyticsSender.Track("menu", "setting", action, value, null);

    private static void Report(int button) => TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button, action: 2);

    private static void Store(string key, int value)
    {
        Mod.Setting.SetInt(key, value);
        Mod.Setting.Save();
    }

    private static void Switch(string key, string action)
    {
        // Any value but 1 counts as off, so a key never written turns to 1 at the first press.
        Store(key, IsOn(key) ? Off : On);
        // Reads the key again after the change, so the new state is reported: going from 1 to 0
        // sends "off".
        Track(action, IsOn(key) ? "on" : "off");
    }

    private static void StepQuality()
    {
        // Steps through the five tiers and back to the first: 4 + 1 = 5 gives 0. Max keeps a
        // negative stored value from giving a negative remainder: -3 becomes 0.
        var tier = (DeviceQuality)(Math.Max(StoredQuality + 1, 0) % QualityTexts.Length);
        DeviceManager.Instance.SetGameQuality(tier);
        Store(SettingKey.QualityLevel, (int)tier);
        Track("imageQuality", tier.ToString());
    }

    private static void Follow(string link, string action)
    {
        SettingLinks.Open(link);
        Track(action);
    }

    private void ShowLabel()
    {
        // Both a missing label and a missing text widget are passed over without error.
        if (Label is { } label)
            contentTxt?.Content = label;
    }

    private void OnPress()
    {
        // A type without a case, such as QQ, does nothing but redraw its label.
        switch (funcType)
        {
            case SettingFuncType.FeedBack:
                SettingLinks.WriteFeedback();
                Track("feedback");
                break;
            case SettingFuncType.Facebook:
                Follow(SettingLinks.Social, "facebook");
                break;
            case SettingFuncType.About:
                settingForm.ShowPage(GameSettingForm.AboutPage);
                Track("about");
                break;
            case SettingFuncType.TermsOfService:
                Follow(SettingLinks.Terms, "terms");
                break;
            case SettingFuncType.PrivocyPolicy:
                Follow(SettingLinks.Privacy, "privacy");
                break;
            case SettingFuncType.AdChoices:
                Follow(SettingLinks.AdvertChoices, "adChoice");
                break;
            case SettingFuncType.Quality:
                StepQuality();
                break;
            case SettingFuncType.Music:
                Switch(SettingKey.MusicMuted, "sound");
                // Switch has already stored the new value, and 1 means sound, so it is negated
                // here: a press that stores 1 calls SetMute(false).
                MenuMusicController.Instance.SetMute(!IsOn(SettingKey.MusicMuted));
                break;
            case SettingFuncType.Sound:
                Switch(SettingKey.SoundMuted, "mix");
                break;
            case SettingFuncType.DataManageMent:
                settingForm.ShowPage(GameSettingForm.DataPage);
                break;
            case SettingFuncType.DeleteMyData:
                Report(DeleteDataButton);
                SettingLinks.Open(SettingLinks.AdvertOptOut);
                break;
            case SettingFuncType.NotCollectMyData:
                Report(OptOutButton);
                Mod.UI.OpenUIForm(UIFormId.DontCollectDataForm);
                break;
        }
        // Needed for quality, music and sound, whose labels name the value that the press has just
        // changed.
        ShowLabel();
    }
}
