/*
 * Turns authored colours into vectors of red, green, blue and opacity. Read takes a list of
 * numbers as it stands, or looks up the first word of a text among the names, then as hex, and
 * applies the remaining words from left to right. Define adds to the same table, so a name must be
 * defined before a colour that uses it is read.
 */
using System.Globalization;

namespace Veloria.Tool;

/// <summary>Reads colours: a theme name or hex digits, then `40%` for opacity, `+20` lighter, `-20` darker.</summary>
internal sealed class Palette
{
    /// <summary>
    /// Define overwrites a name that is already here, these three included.
    /// </summary>
    private readonly Dictionary<string, Vector4> _named = new()
    {
        ["white"] = Vector4.One,
        ["black"] = Vector4.UnitW,
        ["clear"] = new(1, 1, 1, 0),
    };

    public void Define(string name, Node colour) => _named[name] = Read(colour);

    /// <summary>Red, green, blue and opacity, from 0 to 1.</summary>
    public Vector4 Read(Node node)
    {
        if (node is ListNode)
            return node.Items.Count == 3 ? new Vector4(node.Vector3, 1) : new Vector4(node.Floats(4));
        string[] words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            throw node.Error("expected a colour; # starts a comment, so leave it out or use quotes");

        Vector4 colour = _named.TryGetValue(words[0], out Vector4 named) ? named : FromHex(words[0], node);
        foreach (string word in words.Skip(1))
        {
            // Abs drops the sign, which the switch reads from the word itself. `white -20 50%`
            // goes to 0.8 in each channel, then to half its opacity.
            float share = Math.Abs(new TextNode(node.Place, word.TrimEnd('%')).Float) / 100;
            colour = word[0] switch
            {
                '+' => Vector4.Lerp(colour, new Vector4(Vector3.One, colour.W), share),
                '-' => Vector4.Lerp(colour, new Vector4(Vector3.Zero, colour.W), share),
                _ when word.EndsWith('%') => colour with { W = colour.W * share },
                _ => throw node.Error($"'{word}' should be like 40%, +20 or -20"),
            };
        }

        return colour;
    }

    /// <summary>Evenly spaced colours.</summary>
    public Vector4[] ReadStops(Node node) =>
        node.Items.Count > 1 ? [.. node.Items.Select(Read)] : throw node.Error("a gradient needs two colours or more");

    public override string ToString() => string.Join(' ', _named);

    /// <summary>
    /// Six digits get `ff` appended and so are opaque: `#ff0000` becomes (1, 0, 0, 1). A misspelt
    /// name also ends up here, hence the error offers the known names.
    /// </summary>
    private Vector4 FromHex(string word, Node node)
    {
        string digits = word.TrimStart('#');
        if (digits.Length == 6)
            digits += "ff";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint bits))
            throw node.Error(Spelling.Unknown("colour", word, _named.Keys));
        return new Vector4(bits >> 24, (bits >> 16) & 0xFF, (bits >> 8) & 0xFF, bits & 0xFF) / 255;
    }
}
