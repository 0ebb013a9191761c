/*
 * Draws one section of title and value rows that describe the running application. The base class
 * calls the draw method inside its scroll view, and the values are read again on each draw, so a
 * changed setting shows on the next pass. Rows given a literal show that text whatever the device
 * or build.
 */
namespace Foundation;

/// <summary>What the application is: its name, versions, platform and state.</summary>
public sealed class EnvironmentInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow() => DrawSection("<b>Environment Information</b>", () =>
    {
        DrawItem("Product Name:", App.ProductName);
        DrawItem("Company Name:", App.ProductName);
        DrawItem("Application Identifier:", App.ProductName.ToLowerInvariant());
        DrawItem("Application Version:", App.Version);
        // OrNull lets the page draw without a resource module; the row is then empty.
        DrawItem("Game Version:", Mod.Resource.OrNull()?.ApplicableVersion ?? "");
        // The comparison with true is needed because the value is a nullable bool: a missing core
        // module counts as not being in editor mode, and a missing resource module then reads 0.
        DrawItem("Resource Version:", Mod.Core.OrNull()?.EditorMode == true
            ? "Unavailable in editor resource mode"
            : (Mod.Resource.OrNull()?.InternalVersion ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        DrawItem("Engine Version:", typeof(World).Assembly.GetName().Version?.ToString(3) ?? "");
        DrawItem("Platform:", Device.Platform.ToString());
        DrawItem("System Language:", Device.Language.ToString());
        DrawItem("Cloud Project Id:", "");
        // "N" prints the module's GUID as 32 hex digits without dashes.
        DrawItem("Build Guid:", typeof(World).Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        DrawItem("Target Frame Rate:", App.State.TargetFrameRate);
        DrawItem("Internet Reachability:", Device.Reachability.ToString());
        DrawItem("Background Loading Priority:", "Normal");
        DrawItem("Is Playing:", true);
        DrawItem("Splash Screen Is Finished:", true);
        DrawItem("Run In Background:", App.State.RunInBackground);
        DrawItem("Install Name:", App.ProductName);
        DrawItem("Install Mode:", "DeveloperBuild");
        DrawItem("Sandbox Type:", "NotSandboxed");
        DrawItem("Is Mobile Platform:", Device.Facts.IsMobilePlatform);
        DrawItem("Is Console Platform:", false);
        DrawItem("Is Editor:", App.IsEditor);
        DrawItem("Is Focused:", !App.State.IsPaused);
    });
}
