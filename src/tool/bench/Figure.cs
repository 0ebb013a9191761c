/*
 * Lists the benchmark's figures, each with a key, an upper limit and a description. The key ties
 * the parts together: BenchCommand looks for it in a probe's JSON report, stores the value under
 * it and prints it as the row's name. A change to a key must therefore be made wherever the report
 * is written too.
 */
namespace Veloria.Tool;

/// <summary>One thing that the benchmark measures, and the most that it should come to.</summary>
internal sealed record Figure(string Key, double Target, string Meaning)
{
    /// <summary>
    /// Each target is the highest value that still passes, so 0 allows none at all, and a ratio of
    /// 1.2 lets a mean frame of 0.5 ms grow to 0.6 ms. These fields must stay above Crowds and All,
    /// because static initializers run in the order of the text and the lists would otherwise hold
    /// nulls.
    /// </summary>
    public static readonly Figure
        StepP99 = new("stepP99Ms", 1, "a headless frame of a run, 99th percentile"),
        StepMax = new("stepMaxMs", 8, "the worst such frame of a first play"),
        BytesPerFrame = new("bytesPerFrame", 256, "mean allocation during a run"),
        FullCollections = new("fullCollections", 0, "full garbage collections during a run"),
        LongLevelRatio = new("longLevelRatio", 1.2, "mean frame of a level ten times as long, against the plain one"),
        DrawCalls = new("drawCalls", 80, "most in one frame of a run"),
        WindowP99 = new("windowP99Ms", 12, "a whole frame at 540 x 960 on software OpenGL, 99th percentile"),
        Start = new("startMs", 1000, "process start to a usable home screen"),
        LevelLoad = new("levelLoadMs", 1000, "choosing a level to its start screen"),
        Revive = new("reviveMs", 25, "the frame that restores a revive point, the first time"),
        PeakMemory = new("peakMb", 350, "resident memory, with the window"),
        Leak = new("leakMb", 2, "growth of the live heap from the 5th to the 50th visit to a level"),
        WorldStep = new("worldStepMs", 0.5, "a headless step of a bare world of 2,000 objects and 10,000 pooled, mean"),
        WorldStepP99 = new("worldStepP99Ms", 0.5, "the same step, 99th percentile"),
        WorldBytesPerStep = new("worldBytesPerStep", 0, "mean allocation in that step"),
        TileDrawCalls = new("tileDrawCalls", 1, "700 tiles of one mesh and material in one camera"),
        Crowd10 = new("crowd10xMs", 8, "a headless step and draw list with 10 times a dense level's elements in view"),
        Crowd100 = new("crowd100xMs", 80, "the same with 100 times as many"),
        Crowd1000 = new("crowd1000xMs", 800, "the same with 1,000 times as many"),
        LongListStart = new("longListStartMs", 1000, "a headless start to home with 100,000 more level bundles listed"),
        LongListFrame = new("longListFrameMs", 300, "the longest frame of that start, which a window close waits for");

    /// <summary>The crowd figures, each with how many times a dense level's elements it shows.</summary>
    public static IReadOnlyList<(Figure Figure, int Times)> Crowds { get; } =
        [(Crowd10, 10), (Crowd100, 100), (Crowd1000, 1000)];

    /// <summary>
    /// BenchCommand goes through this list both to copy figures from a report and to print them, so
    /// a figure left out here is dropped without a message. The order is that of the rows in the
    /// printed table.
    /// </summary>
    public static IReadOnlyList<Figure> All { get; } =
    [
        StepP99, StepMax, BytesPerFrame, FullCollections, LongLevelRatio, DrawCalls,
        WindowP99, Start, LevelLoad, Revive, PeakMemory, Leak,
        WorldStep, WorldStepP99, WorldBytesPerStep, TileDrawCalls, Crowd10, Crowd100, Crowd1000,
        LongListStart, LongListFrame,
    ];
}
