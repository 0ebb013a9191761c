using System.Globalization;

namespace Veloria.Tool;

/// <summary>
/// How far the numbers of a level may reach from its origin: a level of a few hundred rows has no use for a position,
/// distance or size thousands of rows away, and such a number is a slip of the pen that the game would act on.
/// </summary>
internal static class Reach
{
    /// <summary>How many times the level's own extent its numbers may reach.</summary>
    private const float ExtentsAllowed = 100;

    /// <param name="rows">The level's length, in rows of one unit each.</param>
    public static float Of(int rows) => ExtentsAllowed * (rows + LevelPlan.Columns);

    /// <summary>The part of the vector that lies beyond the reach, if any; an infinity or NaN does.</summary>
    public static float? Beyond(Vector3 vector, float reach)
    {
        foreach (float part in (float[])[vector.X, vector.Y, vector.Z])
        {
            if (!(Math.Abs(part) <= reach))
                return part;
        }
        return null;
    }

    public static string Beyond(string what, double value, double reach) => string.Create(
        CultureInfo.InvariantCulture,
        $"{what}{value:G6} is beyond what the track can hold: this level's numbers reach {reach:0} at most");
}
