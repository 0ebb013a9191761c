namespace Foundation;

public static partial class ConvertUtility
{
    private const float InchesToCentimeters = 2.54f;
    private const float CentimetersToInches = 0.39370078f;

    /// <summary>Dots per inch; 0 until the core module is created.</summary>
    public static float ScreenDpi { get; set; }

    public static float GetCentimetersFromPixels(float pixels) =>
        RequireDpi() ? pixels * InchesToCentimeters / ScreenDpi : pixels;

    public static float GetPixelsFromCentimeters(float centimeters) =>
        RequireDpi() ? centimeters * CentimetersToInches * ScreenDpi : centimeters;

    public static float GetInchesFromPixels(float pixels) => RequireDpi() ? pixels / ScreenDpi : pixels;

    public static float GetPixelsFromInches(float inches) => RequireDpi() ? ScreenDpi * inches : inches;

    private static bool RequireDpi()
    {
        if (ScreenDpi <= 0)
            Log.Warning("You must set screen DPI first.");
        return ScreenDpi > 0;
    }
}
