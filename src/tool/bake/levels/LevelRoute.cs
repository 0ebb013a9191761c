using System.Text.Json;

namespace Veloria.Tool;

/// <summary>The way through a level that takes every award.</summary>
/// <param name="Points">In world space, by rising z.</param>
/// <param name="Speed">The rail's at the start, in units a second.</param>
/// <param name="Changes">Where triggers give the rail a new speed, by rising z.</param>
internal sealed record LevelRoute(Vector3[] Points, float Speed, SpeedChange[]? Changes = null)
{
    /// <summary>Where in the tune a place is due; the first beat belongs to the middle of row 0.</summary>
    public float MusicTimeAt(float z)
    {
        (float from, float speed, float seconds) = (0.5f, Speed, 0f);
        foreach (SpeedChange change in Changes ?? [])
        {
            if (change.Z >= z)
                break;
            seconds += (change.Z - from) / speed + change.SecondsTo(z);
            if (z - change.Z <= change.Distance)
                return seconds;
            (from, speed) = (change.Z + change.Distance, change.Target);
        }

        return seconds + (z - from) / speed;
    }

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

/// <summary>
/// A speed that the rail takes at a place: it changes evenly over a distance, as the square of the speed does, and then
/// holds.
/// </summary>
internal readonly record struct SpeedChange(float Z, float Begin, float Target, float Distance)
{
    /// <summary>The time from the change to a place, as far as the change of speed reaches.</summary>
    public float SecondsTo(float z)
    {
        float travelled = Math.Clamp(z - Z, 0, Distance);
        if (Distance == 0 || Begin == Target)
            return travelled / Target;
        float acceleration = (Target * Target - Begin * Begin) / (2 * Distance);
        float speed = MathF.Sqrt(MathF.Max(0, Begin * Begin + 2 * acceleration * travelled));
        return (speed - Begin) / acceleration;
    }
}

/// <summary>What the tools know of a baked level.</summary>
/// <param name="Classes">The element classes that the level places, by name.</param>
internal sealed record LevelEntry(
    int Id, string Name, string ScenePath, LevelRoute Route, float ElementsPerSecond, string[]? Classes = null)
{
    /// <summary>From the start of the tune to the last place of the route.</summary>
    public float Seconds => Route.MusicTimeAt(Route.Points[^1].Z);
}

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
