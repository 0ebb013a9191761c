/*
 * Builds error texts for names that are unknown or have several meanings, choosing a suggestion by
 * edit distance.
 */
namespace Veloria.Tool;

/// <summary>Words the message for a name that is not known, with the name that was probably meant.</summary>
internal static class Spelling
{
    private const int MostListed = 24;

    public static string Unknown(string what, string name, IEnumerable<string> known)
    {
        string[] names = [.. known.Distinct().Order(StringComparer.Ordinal)];
        // The names are sorted, so of two equally near ones the same is suggested whatever order
        // they came in.
        string? nearest = names.MinBy(candidate => Distance(name, candidate));
        string message = $"unknown {what} '{name}'";
        // A name of 5 letters may be 2 edits off, one of 12 letters 4.
        if (nearest != null && Distance(name, nearest) <= Math.Max(2, name.Length / 3))
            return $"{message}; did you mean '{nearest}'?";
        return names.Length is > 0 and <= MostListed ? $"{message}; known: {string.Join(", ", names)}" : message;
    }

    public static string Ambiguous(string name, IEnumerable<string?> meanings) =>
        $"'{name}' could be {string.Join(" or ", meanings)}";

    private static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            // After each letter, row[i] is the distance from the letters of `a` read so far to the
            // first i letters of `b`.
            int diagonal = row[0]++;
            for (int i = 1; i <= b.Length; i++)
            {
                int swap = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(swap, Math.Min(row[i], row[i - 1]) + 1);
            }
        }

        return row[^1];
    }
}
