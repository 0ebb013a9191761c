/*
 * Turns hardware facts into a quality tier and the tier into engine settings. Two tiers are kept:
 * the one in force, which sets shader detail and post-processing, and the device's default, which
 * sets the frame rate. Init reads the facts once, classifies them and applies both. SetGameQuality
 * then replaces only the tier in force, so a player's choice does not touch the default.
 */
namespace VL2;

/// <summary>Sorts the device into a quality tier, and applies a tier to the engine.</summary>
public sealed class DeviceManager : Singleton<DeviceManager>
{
    private const float TallScreenRatio = 2;

    private static readonly string[] QualityLevelNames =
        ["VeloriaFast", "VeloriaLow", "VeloriaNormal", "VeloriaMid", "VeloriaHight"];

    /// <summary>
    /// Maps a tier to the index of the engine's level with the matching name. The tier's number is
    /// the position here, so QualityLevelNames must keep the order of DeviceQuality.
    /// </summary>
    private readonly int[] qualityLevelIdxs = new int[QualityLevelNames.Length];
    private int memoryNum;
    private int cpuCoreCount;
    private Resolution currentResolution;
    private GraphicsKind graphicsDeviceType;
    private int graphicsMemorySize;
    private Component? m_PostProcessingBehaviour;
    private bool isInited;
    private DeviceQuality quality = DeviceQuality.MID;
    private DeviceQuality defaultQuality = DeviceQuality.NONE;

    public string processorType { get; private set; } = "";

    public DeviceQuality QualityLevel => quality;

    /// <summary>
    /// NONE and MAX fall outside, so this also tells whether a stored number can be used to index
    /// the five-entry tables.
    /// </summary>
    public static bool IsTier(DeviceQuality quality) => quality is >= DeviceQuality.FAST and <= DeviceQuality.HIGTH;

    /// <summary>Reads the device's facts and takes its default tier. The engine's quality level stays.</summary>
    public void Init()
    {
        if (isInited)
            return;
        var facts = Device.Facts;
        (memoryNum, cpuCoreCount, processorType) = (facts.MemoryMB, facts.ProcessorCount, facts.ProcessorType);
        (currentResolution, graphicsDeviceType) = (facts.Display, facts.GraphicsKind);
        graphicsMemorySize = facts.GraphicsMemoryMB;
        foreach (var (index, name) in Quality.Names.Index())
        {
            // IndexOf gives -1 for an engine level that is not in the list, and the pattern passes
            // over it. "VeloriaMid" stands at position 3, so its engine index is stored under MID.
            if (Array.IndexOf(QualityLevelNames, name) is >= 0 and var tier)
                qualityLevelIdxs[tier] = index;
        }
        quality = GetDeviceDefaultQuality();
        ResetQualityParams();
        isInited = true;
    }

    public DeviceQuality GetQuality() => quality;

    public void SetGameQuality(DeviceQuality quality)
    {
        // The index table is filled by Init, so it has to run before the lookup below. The tier
        // passed in must satisfy IsTier, since NONE or MAX would index outside the table.
        Init();
        Quality.Level = qualityLevelIdxs[(int)quality];
        this.quality = quality;
        ResetQualityParams();
    }

    /// <summary>Whether the screen is so tall that screens move their top bars down.</summary>
    public bool IsNeedSpecialAdapte() => (float)Screen.Height / Screen.Width >= TallScreenRatio;

    public bool IsLowEndQualityLevel(DeviceQuality qualityLevel) => qualityLevel < DeviceQuality.NORMAL;

    /// <summary>From now on the component is enabled only in the two highest tiers.</summary>
    public void RegisterToDeviceManager(Component? postProcessing)
    {
        m_PostProcessingBehaviour = postProcessing;
        // Applied at once, so that a component which arrives after the tier was chosen does not
        // wait for the next change of tier.
        ResetQualityParams();
    }

    public void UnregisterToDeviceManager() => m_PostProcessingBehaviour = null;

    internal DeviceQuality GetDeviceDefaultQuality()
    {
        // Classified once and then kept. NONE marks that this has not happened yet.
        if (defaultQuality == DeviceQuality.NONE)
            defaultQuality = Classify();
        return defaultQuality;
    }

    internal void ResetQualityParams()
    {
        // FAST and LOW give 100, NORMAL and MID give 200, and HIGTH gives 300.
        if (IsTier(quality))
            Quality.ShaderDetail = IsLowEndQualityLevel(quality) ? 100 : quality == DeviceQuality.HIGTH ? 300 : 200;
        else
            Log.Error($"Unexpected device quality({quality}).Setup maximum shader level of detail failed.");

        if (m_PostProcessingBehaviour.Exists())
            m_PostProcessingBehaviour.Enabled = quality > DeviceQuality.NORMAL;

        // What the device can do sets the frame rate, whichever tier the player has chosen.
        if (IsTier(defaultQuality))
            Mod.Core.FrameRate = IsLowEndQualityLevel(defaultQuality) ? 30 : 60;
        else
            Log.Error($"Unexpected default device quality({defaultQuality}).Setup FrameRate failed.");
    }

    private DeviceQuality Classify()
    {
        // The first test that matches wins, so a weak part caps a strong one: 8192 MB of memory
        // with 256 MB of graphics memory is still LOW.
        if (memoryNum <= 1024 || graphicsDeviceType == GraphicsKind.OpenGLES2)
            return DeviceQuality.FAST;
        if (memoryNum <= 3072 || graphicsMemorySize <= 256)
            return DeviceQuality.LOW;
        if (memoryNum >= 6144 && cpuCoreCount >= 6 && currentResolution is { Width: >= 1080, Height: >= 1920 })
            return DeviceQuality.HIGTH;
        // Reached by devices above LOW that miss one of the top tier's conditions. With 4096 MB of
        // memory, 512 MB of graphics memory and 8 cores the result is MID; with 2 cores it would
        // be NORMAL.
        return cpuCoreCount < 4 ? DeviceQuality.NORMAL : DeviceQuality.MID;
    }
}
