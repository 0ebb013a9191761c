using System.Text.Json;

namespace Veloria.Tool;

/// <summary>The way through a level that takes every award.</summary>
/// <param name="Points">In world space, by rising z.</param>
/// <param name="Speed">The rail's, in units a second.</param>
internal sealed record LevelRoute(Vector3[] Points, float Speed)
{
    /// <summary>Where in the tune a place is due; the first beat belongs to the middle of row 0.</summary>
    public float MusicTimeAt(float z) => (z - 0.5f) / Speed;

    /// <summary>Straight between the points, and held beyond the ends.</summary>
    public float XAt(float z)
    {
        int next = Array.FindIndex(Points, point => point.Z > z);
        if (next <= 0)
            return Points[next == 0 ? 0 : ^1].X;
        (Vector3 from, Vector3 to) = (Points[next - 1], Points[next]);
        return Scalar.Mix(from.X, to.X, Scalar.Unmix(from.Z, to.Z, z));
    }
}

/// <summary>What the tools know of a baked level.</summary>
internal sealed record LevelEntry(int Id, string Name, string ScenePath, LevelRoute Route, float ElementsPerSecond);

/// <summary>The list of levels that lies in a package folder for the tools. The game never reads it.</summary>
internal static class LevelIndex
{
    public const string FileName = "levels.json";

    private static readonly JsonSerializerOptions s_format = new() { IncludeFields = true };

    public static byte[] Write(IEnumerable<LevelEntry> levels) =>
        JsonSerializer.SerializeToUtf8Bytes(levels.OrderBy(level => level.Id), s_format);

    public static LevelEntry[] Read(string packageFolder) =>
        JsonSerializer.Deserialize<LevelEntry[]>(File.ReadAllBytes(Path.Combine(packageFolder, FileName)), s_format)!;
}
