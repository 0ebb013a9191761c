/*
 * Draws the debugger pages for scenes, folders, clocks, rendering quality and process memory. Each
 * page reads its sources again on each draw and hands the rows to DrawSection, which runs them at
 * once inside a titled box. The quality page also writes: picking another entry in its grid sets
 * Quality.Level. The memory page raises some counters to keep its figures in order before it
 * prints them.
 */
using System.Globalization;

namespace Foundation;

/// <summary>The loaded scenes and the active one.</summary>
public sealed class SceneInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow() => DrawSection("<b>Scene Information</b>", () =>
    {
        var active = Scenes.Active;
        DrawItem("Scene Count:", Scenes.Loaded.Count);
        DrawItem("Scene Count In Build Settings:", Scenes.Loaded.Count);
        DrawItem("Active Scene Name:", active.Name);
        DrawItem("Active Scene Path:", active.Name);
        // The index is the scene's place in the loaded list, counted from 0, or -1 when the active
        // scene is not in it.
        DrawItem("Active Scene Build Index:", Scenes.Loaded.ToList().IndexOf(active));
        DrawItem("Active Scene Is Dirty:", false);
        DrawItem("Active Scene Is Loaded:", active.IsLoaded);
        DrawItem("Active Scene Is Valid:", true);
        DrawItem("Active Scene Root Count:", active.Roots.Count);
    });
}

/// <summary>The application's folders.</summary>
public sealed class PathInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow() => DrawSection("<b>Path Information</b>", () =>
    {
        DrawItem("Data Path:", App.PackageFolder);
        DrawItem("Persistent Data Path:", App.DataFolder);
        DrawItem("Streaming Assets Path:", App.PackageFolder);
        DrawItem("Temporary Cache Path:", System.IO.Path.GetTempPath());
    });
}

/// <summary>The clocks of the game.</summary>
public sealed class TimeInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// The arms are tried in order, so 0 and below must come before the test for less than 1. A
    /// scale of 0 reads "Pause", 0.5 "Slower", 1 "Normal" and 2 "Faster"; NaN fails the three
    /// comparisons and reads "Normal".
    /// </summary>
    public static string GetTimeScaleDescription(float timeScale) => timeScale switch
    {
        <= 0 => "Pause",
        < 1 => "Slower",
        > 1 => "Faster",
        _ => "Normal",
    };

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Time Information</b>", () =>
    {
        DrawItem("Time Scale", $"{Invariant(Clock.Scale)} [{GetTimeScaleDescription(Clock.Scale)}]");
        // The cast selects the float overload, as DrawItem has none for double. A float holds
        // about seven digits, so the fraction gets coarser as the run grows longer.
        DrawItem("Realtime Since Startup", (float)Clock.RealTime);
        DrawItem("Time Since Level Load", Clock.Time);
        DrawItem("Time", Clock.Time);
        DrawItem("Fixed Time", Clock.Time);
        DrawItem("Unscaled Time", Clock.UnscaledTime);
        DrawItem("Fixed Unscaled Time", Clock.UnscaledTime);
        DrawItem("Delta Time", Clock.Delta);
        DrawItem("Fixed Delta Time", Clock.PhysicsStep);
        DrawItem("Unscaled Delta Time", Clock.UnscaledDelta);
        DrawItem("Fixed Unscaled Delta Time", Clock.PhysicsStep);
        DrawItem("Smooth Delta Time", Clock.SmoothDelta);
        // The f suffix makes this a float division, about 0.0333 seconds; with two ints it would
        // be 0.
        DrawItem("Maximum Delta Time", 1 / 30f);
        DrawItem("Maximum Particle Delta Time", 1 / 30f);
        DrawItem("Frame Count", Clock.FrameCount);
        DrawItem("Rendered Frame Count", Clock.FrameCount);
        DrawItem("Capture Framerate", 0);
        DrawItem("In Fixed Time Step", false);
    });
}

/// <summary>The rendering quality, with a way to pick another level.</summary>
public sealed class QualityInformationWindow : ScrollableDebuggerWindowBase
{
    private bool _applyExpensiveChanges;

    protected override void OnDrawScrollableWindow()
    {
        DrawSection("<b>Quality Level</b>", () =>
        {
            // The level is used as an index into Names, so it must lie within that list or the
            // draw throws.
            DrawItem("Current Quality Level:", Quality.Names[Quality.Level]);
            // The toggle returns its new state, which has to be kept in the field to be passed in
            // again on the next draw.
            _applyExpensiveChanges = Gui.Toggle(_applyExpensiveChanges, "Apply expensive changes on quality level change.");
            int picked = Gui.SelectionGrid(Quality.Level, [.. Quality.Names], 3);
            // The grid returns a choice on each draw, so the comparison keeps the setter from
            // running when nothing was picked.
            if (picked != Quality.Level)
                Quality.Level = picked;
        });
        DrawSection("<b>Rendering Information</b>", () =>
        {
            DrawItem("Active Color Space:", "Gamma");
            DrawItem("Desired Color Space:", "Gamma");
            DrawItem("Max Queued Frames:", 2);
            DrawItem("Pixel Light Count:", 1);
            DrawItem("Master Texture Limit:", 0);
            DrawItem("Anisotropic Filtering:", "Disable");
            // Reads 4 with smooth edges on and 0 with them off.
            DrawItem("Anti Aliasing:", Quality.SmoothEdges ? 4 : 0);
            DrawItem("Realtime Reflection Probes:", false);
            DrawItem("Billboards Face Camera Position:", false);
            DrawItem("Resolution Scaling Fixed DPI Factor:", 1f);
        });
        DrawSection("<b>Shadows Information</b>", () =>
        {
            DrawItem("Shadow Resolution:", "Low");
            DrawItem("Shadow Quality:", "Disable");
            DrawItem("Shadow Projection:", "StableFit");
            DrawItem("Shadow Distance:", 0f);
            DrawItem("Shadowmask Mode:", "Shadowmask");
            DrawItem("Shadow Near Plane Offset:", 0f);
            DrawItem("Shadow Cascades:", 1);
            DrawItem("Shadow Cascade 2 Split:", 0.33f);
            // The Vector3 overload rounds to one decimal, so this row reads "(0.1, 0.2, 0.5)",
            // while the float row above keeps "0.33".
            DrawItem("Shadow Cascade 4 Split:", new Vector3(0.067f, 0.2f, 0.467f));
        });
        DrawSection("<b>Other Information</b>", () =>
        {
            DrawItem("Blend Weights:", "TwoBones");
            DrawItem("VSync Count:", 1);
            DrawItem("LOD Bias:", 1f);
            DrawItem("Maximum LOD Level:", 0);
            DrawItem("Particle Raycast Budget:", 0);
            DrawItem("Async Upload Time Slice:", "2 ms");
            DrawItem("Async Upload Buffer Size:", "4 MB");
            DrawItem("Soft Particles:", false);
            DrawItem("Soft Vegetation:", false);
        });
    }
}

/// <summary>The memory that the process holds, from the runtime's own counters.</summary>
public sealed class ProfilerInformationWindow : ScrollableDebuggerWindowBase
{
    private const int MbSize = 1024 * 1024;

    /// <summary>
    /// The cast to float comes before the division, which would otherwise drop the fraction:
    /// 1572864 bytes read "1.500 MB", not 1.
    /// </summary>
    public static string GetMemoryString(long bytes) =>
        string.Format(CultureInfo.InvariantCulture, "{0:F3} MB", (float)bytes / MbSize);

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Profiler Information</b>", () =>
    {
        // Each figure holds the one below it: the live objects lie in the collector's committed heap, which the
        // process's private memory holds, which lies in the address space that it has reserved.
        var memory = GC.GetGCMemoryInfo();
        // Process holds system resources and a new one is made on each draw, so it is disposed
        // when the rows are done.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        // Passing false reads the count without forcing a collection, so that watching the page
        // does not itself change the heap.
        long managedUsed = GC.GetTotalMemory(forceFullCollection: false);
        // The collector's info describes its last collection, while managedUsed is current, so the
        // committed size can lag behind. Taking the larger keeps the order: 40 MB committed with
        // 45 MB in use gives 45 MB. The next two lines raise their figures in the same way, and
        // each needs the one before it.
        long managedHeap = Math.Max(memory.TotalCommittedBytes, managedUsed);
        long allocated = Math.Max(process.PrivateMemorySize64, managedHeap);
        long reserved = Math.Max(process.VirtualMemorySize64, allocated);
        DrawItem("Supported:", true);
        DrawItem("Enabled:", false);
        DrawItem("Enable Binary Log:", "False");
        DrawItem("Managed Used Size:", GetMemoryString(managedUsed));
        DrawItem("Managed Heap Size:", GetMemoryString(managedHeap));
        // The working set is the memory now resident in RAM; it stands outside the ordered chain
        // and is shown as read.
        DrawItem("Used Heap Size:", GetMemoryString(process.WorkingSet64));
        DrawItem("Total Allocated Memory:", GetMemoryString(allocated));
        DrawItem("Total Reserved Memory:", GetMemoryString(reserved));
        // Never negative, because reserved was raised to at least allocated: 500 MB reserved and
        // 120 MB allocated leave 380 MB.
        DrawItem("Total Unused Reserved Memory:", GetMemoryString(reserved - allocated));
        DrawItem("Temp Allocator Size:", GetMemoryString(memory.PromotedBytes));
    });
}
