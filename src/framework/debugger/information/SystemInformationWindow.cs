/*
 * Draws one section of rows about the device and its system. Most of the identity, processor and
 * memory rows come from Device.Facts, read again on each draw, while the battery, frequency and
 * "Supports" rows are given constants.
 */
using System.Globalization;

namespace Foundation;

/// <summary>What the device is: its name, processor, memory, system and abilities.</summary>
public sealed class SystemInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>"Unavailable" when the device reports no level (below 0), else a whole percentage.</summary>
    public static string GetBatteryLevelString(float batteryLevel) =>
        batteryLevel < 0 ? "Unavailable" : batteryLevel.ToString("P0", CultureInfo.InvariantCulture);

    protected override void OnDrawScrollableWindow() => DrawSection("<b>System Information</b>", () =>
    {
        var facts = Device.Facts;
        DrawItem("Device Unique ID:", facts.Id);
        DrawItem("Device Name:", facts.Name);
        DrawItem("Device Type:", facts.DeviceType);
        DrawItem("Device Model:", facts.Model);
        DrawItem("Processor Type:", facts.ProcessorType);
        DrawItem("Processor Count:", facts.ProcessorCount);
        DrawItem("Processor Frequency:", "0 MHz");
        DrawItem("Memory Size:", $"{facts.MemoryMB} MB");
        // Linux is the fallback: any system that is neither Windows nor macOS reads so.
        DrawItem("Operating System Family:", OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOSX" : "Linux");
        DrawItem("Operating System:", facts.OperatingSystem);
        DrawItem("Battery Status:", "Unknown");
        // The constant -1 is below 0, so the row reads "Unavailable"; a level of 0.5 would go
        // through the percent format and read "50 %".
        DrawItem("Battery Level:", GetBatteryLevelString(-1));
        DrawItem("Supports Audio:", true);
        DrawItem("Supports Location Service:", false);
        DrawItem("Supports Accelerometer:", false);
        DrawItem("Supports Gyroscope:", false);
        DrawItem("Supports Vibration:", false);
    });
}
