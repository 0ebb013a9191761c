/*
 * Lets the player set the volume of each sound group and pick a language. Sound changes take
 * effect as the controls move. A language is only held in m_SelectedLanguage, while a pulsing tip
 * shows that it differs from the running one, until the submit button stores it and shuts the game
 * down.
 */
namespace VL2;

/// <summary>The volume of each sound group, and the language, which takes a restart to change.</summary>
public sealed class SettingForm : GUIForm
{
    /// <summary>The controls of one sound group.</summary>
    public sealed class VolumeRow
    {
        public string Group = "";

        /// <summary>On while the group can be heard.</summary>
        public Toggle Switch = null!;

        public Slider Volume = null!;
    }

    [Serialized] private VolumeRow[] m_volumeRows = [];
    [Serialized] private Toggle m_EnglishToggle = null!, m_KoreanToggle = null!;
    [Serialized] private Toggle m_ChineseSimplifiedToggle = null!, m_ChineseTraditionalToggle = null!;
    [Serialized] private CanvasGroup m_LanguageTipsCanvasGroup = null!;

    private SystemLanguage m_SelectedLanguage;

    private bool NeedsRestart => m_SelectedLanguage != Mod.Localization.Language;

    public void OnSubmitButtonClick()
    {
        // With no new language there is nothing to store, so submitting just closes the form.
        if (!NeedsRestart)
        {
            Close();
            return;
        }
        Mod.Setting.SetString(SettingKey.Language, m_SelectedLanguage.ToString());
        // Saved before the shutdown, so that the choice is there at the next start.
        Mod.Setting.Save();
        Mod.Sound.StopMusic();
        Mod.Shutdown();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Array.ForEach(m_volumeRows, Offer);
        // Must come before the toggles are offered, since each compares its language with the
        // selected one to decide whether it starts on.
        Select(Mod.Localization.Language);
        Offer(m_EnglishToggle, SystemLanguage.English);
        Offer(m_ChineseSimplifiedToggle, SystemLanguage.ChineseSimplified);
        Offer(m_ChineseTraditionalToggle, SystemLanguage.ChineseTraditional);
        Offer(m_KoreanToggle, SystemLanguage.Korean);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        // Swings between 0 and 1 every two seconds: full at 0.5 s, gone at 1.5 s.
        if (NeedsRestart)
            m_LanguageTipsCanvasGroup.Alpha = 0.5f + 0.5f * MathF.Sin(MathF.PI * Clock.Time);
    }

    private static void Offer(VolumeRow row)
    {
        // The controls take their values before the handlers below are attached, so filling them
        // in does not set off those handlers.
        row.Switch.IsOn = !Mod.Sound.IsMuted(row.Group);
        row.Volume.Value = Mod.Sound.GetVolume(row.Group);
        row.Volume.SetShown(row.Switch.IsOn);
        row.Volume.Changed += volume => Mod.Sound.SetVolume(row.Group, volume);
        row.Switch.Changed += isOn =>
        {
            Mod.Sound.Mute(row.Group, !isOn);
            row.Volume.SetShown(isOn);
        };
    }

    private void Offer(Toggle toggle, SystemLanguage language)
    {
        if (language == m_SelectedLanguage)
            toggle.IsOn = true;
        // Picking a language can also turn another toggle off; that change is ignored, so only the
        // one going on selects.
        toggle.Changed += isOn =>
        {
            if (isOn)
                Select(language);
        };
    }

    private void Select(SystemLanguage language)
    {
        m_SelectedLanguage = language;
        m_LanguageTipsCanvasGroup.SetShown(NeedsRestart);
    }
}
