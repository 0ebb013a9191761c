using System.Runtime.InteropServices;

namespace Veloria.Engine;

/// <summary>The kinds of player and editor that the game can take itself to be running in.</summary>
public enum DevicePlatform
{
    AndroidPlayer, IPhonePlayer, WindowsPlayer, WindowsEditor, MacPlayer, MacEditor, LinuxPlayer,
}

/// <summary>The kind of network that the device is on. It says nothing about whether a server answers.</summary>
public enum Reachability { None, Carrier, LocalNetwork }

/// <summary>The graphics interface that draws the game.</summary>
public enum GraphicsKind { None, OpenGLES2, OpenGLES3, OpenGL }

/// <summary>A display's size in pixels and its refresh rate in hertz.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);

/// <summary>What the game is told about its device. The defaults describe a capable phone.</summary>
public sealed class DeviceFacts
{
    // A figure of 256 or less would put the game into its low tier, at 30 frames a second.
    private const int UnknownGraphicsMemoryMB = 2048;

    // Sixteen terabytes, beyond any machine: a larger figure is a slip of the keyboard.
    internal const int MostMemoryMB = 1 << 24;

    /// <summary>A phone by default, since the game's servers know nothing else.</summary>
    public DevicePlatform Platform { get; set; } = DevicePlatform.AndroidPlayer;

    /// <summary>Whether the platform is a phone's.</summary>
    public bool IsMobilePlatform => Platform is DevicePlatform.AndroidPlayer or DevicePlatform.IPhonePlayer;

    /// <summary>The kind of device that the platform stands for, in the words a report or the debugger shows.</summary>
    public string DeviceType => IsMobilePlatform ? "Handheld" : "Desktop";

    /// <summary>A local network by default, since without any the game lets nobody into a level.</summary>
    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    /// <summary>When empty, the world takes the id that is kept in its data folder.</summary>
    public string Id { get; set; } = "00000000000000000000000000000001";

    public string Name { get; set; } = "Device";

    public string Model { get; set; } = "Computer";

    public string OperatingSystem { get; set; } = "Unknown";

    public string ProcessorType { get; set; } = "Unknown";

    public int ProcessorCount { get; set; } = 8;

    public int MemoryMB { get; set; } = 8192;

    public GraphicsKind GraphicsKind { get; set; } = GraphicsKind.OpenGL;

    public string GraphicsName { get; set; } = "Unknown";

    public int GraphicsMemoryMB { get; set => field = value > 0 ? value : UnknownGraphicsMemoryMB; } =
        UnknownGraphicsMemoryMB;

    /// <summary>The display, held upright as a phone's is: the shorter side is its width.</summary>
    public Resolution Display
    {
        get;
        set => field = new(Math.Min(value.Width, value.Height), Math.Max(value.Width, value.Height), value.RefreshRate);
    } = new(1080, 1920, 60);

    /// <summary>Shows a checked link to the user. By default nothing does.</summary>
    public Action<Uri>? LinkOpener { get; set; }

    /// <summary>Puts a text on the system's clipboard. By default nothing does.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    /// <summary>The bytes free on the disk of a folder. By default the system is asked.</summary>
    public Func<string, long>? FreeDiskBytes { get; set; }

    /// <summary>The facts of this machine, as far as they can be known without a window.</summary>
    public static DeviceFacts OfThisMachine() => new()
    {
        Id = "",
        Language = LanguageOf(UserLocale()),
        OperatingSystem = RuntimeInformation.OSDescription,
        ProcessorType = RuntimeInformation.ProcessArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        MemoryMB = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        LinkOpener = SystemOpener.Open,
    };

    /// <summary>The language of a locale name such as <c>de_AT.UTF-8</c> or <c>zh-Hant</c>.</summary>
    internal static SystemLanguage LanguageOf(string locale) =>
        locale.ToLowerInvariant().Split('_', '-', '.', '@') switch
        {
            ["" or "c" or "posix" or "en", ..] => SystemLanguage.English,
            ["zh", "tw" or "hk" or "mo" or "hant", ..] => SystemLanguage.ChineseTraditional,
            ["zh", "cn" or "sg" or "hans", ..] => SystemLanguage.ChineseSimplified,
            ["zh", ..] => SystemLanguage.Chinese,
            ["af", ..] => SystemLanguage.Afrikaans,
            ["ar", ..] => SystemLanguage.Arabic,
            ["nl", ..] => SystemLanguage.Dutch,
            ["fr", ..] => SystemLanguage.French,
            ["de", ..] => SystemLanguage.German,
            ["it", ..] => SystemLanguage.Italian,
            ["ja", ..] => SystemLanguage.Japanese,
            ["ko", ..] => SystemLanguage.Korean,
            ["ru", ..] => SystemLanguage.Russian,
            ["es", ..] => SystemLanguage.Spanish,
            _ => SystemLanguage.Unknown,
        };

    /// <summary>Lets the settings overrule the facts that they name.</summary>
    internal void Apply(SettingsFile settings)
    {
        Platform = settings.Get("platform", Platform);
        Reachability = settings.Get("reachability", Reachability);
        Language = settings.Get("language", Language);
        MemoryMB = settings.Get("memoryMB", MemoryMB, min: 1, max: MostMemoryMB);
        GraphicsMemoryMB = settings.Get("graphicsMemoryMB", GraphicsMemoryMB, min: 1, max: MostMemoryMB);
    }

    // The process runs in the invariant culture, so the user's language has to come from the environment.
    private static string UserLocale() =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";
}
