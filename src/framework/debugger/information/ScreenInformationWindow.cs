/*
 * Draws one section of rows about the screen and the display behind it. Size comes from Screen,
 * the refresh rate from Device.Facts.Display, and density and physical lengths from
 * ConvertUtility. The static helpers build the texts for resolutions and sleep timeouts, and rows
 * given a literal stay the same on any device.
 */
using System.Globalization;

namespace Foundation;

/// <summary>The screen: its resolution, size, density and the display's modes.</summary>
public sealed class ScreenInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>-2 and -1 have names; any other timeout is a number of seconds.</summary>
    public static string GetSleepTimeoutDescription(int sleepTimeout) => sleepTimeout switch
    {
        -2 => "System Setting",
        -1 => "Never Sleep",
        _ => sleepTimeout.ToString(CultureInfo.InvariantCulture),
    };

    public static string GetResolutionString(Resolution resolution) =>
        $"{resolution.Width} x {resolution.Height} @ {resolution.RefreshRate}Hz";

    public static string GetResolutionsString(IEnumerable<Resolution> resolutions) =>
        string.Join("; ", resolutions.Select(GetResolutionString));

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Screen Information</b>", () =>
    {
        var display = Device.Facts.Display;
        // Joins the width and height of Screen with the display's refresh rate, so it can differ
        // from the "Support Resolutions" row, which prints the display's own mode.
        DrawItem("Current Resolution", GetResolutionString(new Resolution(Screen.Width, Screen.Height, display.RefreshRate)));
        DrawItem("Screen Width", Size(Screen.Width));
        DrawItem("Screen Height", Size(Screen.Height));
        DrawItem("Screen DPI", ConvertUtility.ScreenDpi.ToString("F2", CultureInfo.InvariantCulture));
        DrawItem("Screen Orientation", "Portrait");
        DrawItem("Is Full Screen", false);
        // The flag maps to the two named values, so this row reads "Never Sleep" or "System
        // Setting", never a number of seconds.
        DrawItem("Sleep Timeout", GetSleepTimeoutDescription(App.State.NeverSleep ? -1 : -2));
        DrawItem("Cursor Visible", true);
        DrawItem("Cursor Lock State", "None");
        DrawItem("Auto Landscape Left", false);
        DrawItem("Auto Landscape Right", false);
        DrawItem("Auto Portrait", true);
        DrawItem("Auto Portrait Upside Down", false);
        DrawItem("Support Resolutions", GetResolutionsString([display]));
    });

    /// <summary>
    /// Prints whole pixels, then inches and centimetres to two decimals with a point in any
    /// culture.
    /// </summary>
    private static string Size(int pixels) => string.Format(CultureInfo.InvariantCulture, "{0} px / {1:F2} in / {2:F2} cm",
        pixels, ConvertUtility.GetInchesFromPixels(pixels), ConvertUtility.GetCentimetersFromPixels(pixels));
}
