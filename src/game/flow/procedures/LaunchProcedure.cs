/*
 * Sets up language, quality, sound and resource settings when it is entered, then moves on at the
 * first tick. The steps run inside one Attempt, so an exception in any of them skips the rest and
 * ends in the alert. Settings the player already has are kept, and gaps are filled with defaults.
 */
namespace VL2;

/// <summary>The entrance: prepares what needs no content, and lasts for one tick.</summary>
public sealed class LaunchProcedure : BaseProcedure
{
    public const string DictionaryTexPath = "Builtin/Dictionary";

    /// <summary>
    /// Returned by the settings when a key has no value. It lies outside the range of tiers, so
    /// IsTier turns it down without a test of its own.
    /// </summary>
    private const int Absent = -1;

    // The keys say "muted", but this value means that the sound plays.
    private const int SoundOn = 1;

    protected override void OnEnter(IFsm<ProcedureMod> procedureOwner) => Attempt(DictionaryTexPath, () =>
    {
        // The title page covers the screen until the first scene has loaded.
        App.State.IsLoading = true;
        ScreenPorts.Connect();
        InitDictionary();
        InitQuality();
        InitVariant();
        InitSound();
        InitRemoteResourceFolder();
        AnalyticsConfigHelper.Initialize();
    });

    protected override void OnTick(IFsm<ProcedureMod> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        // After a failed set-up Missing is set, and the procedure stays here behind the alert.
        // Editor mode goes past UpdateProcedure, and accordingly sets neither a variant nor a
        // remote folder.
        if (Missing is null)
            ChangeState(procedureOwner, Mod.Core.EditorMode ? typeof(PreloadProcedure) : typeof(UpdateProcedure));
    }

    protected override void OnLeave(IFsm<ProcedureMod> procedureOwner, bool isShutdown)
    {
        Mod.Resource.UnloadUnusedAssets(false);
        base.OnLeave(procedureOwner, isShutdown);
    }

    private static void InitDictionary()
    {
        var dictionary = BuiltIn.Load<TextAsset>(DictionaryTexPath) ??
                         throw new InvalidOperationException("Default dictionary can not be found.");
        if (string.IsNullOrEmpty(dictionary.Text))
            throw new InvalidOperationException("Default dictionary is empty.");
        Mod.Localization.Parse(dictionary.Text);
    }

    private static void InitQuality()
    {
        var device = DeviceManager.Instance;
        // Init has to come first: it works out the tier that is written below when none is stored.
        device.Init();
        var stored = (DeviceQuality)Mod.Setting.GetInt(SettingKey.QualityLevel, Absent);
        // A stored tier is applied to the engine. Otherwise the device's own tier is saved, so a
        // device classed as LOW stores 1 and the next launch takes the first branch.
        if (DeviceManager.IsTier(stored))
            device.SetGameQuality(stored);
        else
            Mod.Setting.SetInt(SettingKey.QualityLevel, (int)device.QualityLevel);
    }

    private static void InitVariant()
    {
        if (Mod.Core.EditorMode)
            return;
        // The three Chinese languages share one variant, and every other language gets "english".
        Mod.Resource.Variant = Mod.Localization.Language
            is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
            ? "chinese"
            : "english";
    }

    private static void InitSound()
    {
        foreach (var key in new[] { SettingKey.SoundMuted, SettingKey.MusicMuted })
        {
            // Only a missing value is filled in, so a player's earlier choice survives each
            // launch.
            if (Mod.Setting.GetInt(key, Absent) == Absent)
                Mod.Setting.SetInt(key, SoundOn);
        }
    }

    private static void InitRemoteResourceFolder()
    {
        if (Mod.Core.EditorMode)
            return;
        var folder = Director.Ins.ReleaseRemoteHost ? "Veloria2Android" : "Veloria2AndroidTest";
        Mod.Resource.SetRemoteResourceFolder(folder);
    }
}
