/*
 * Turns a string into a flat list of code points, each paired with the style in force where it
 * stands. Parse walks the text once from the front: a tag it accepts changes one of four stacks
 * and adds nothing to the list, and anything else is decoded as a character. Bold, italic, size
 * and colour nest independently, so tags of different kinds may overlap.
 */
using System.Globalization;
using System.Text;

namespace Veloria.Engine;

/// <summary>How a stretch of text looks; a size of 0 and no colour mean those of the label.</summary>
internal record struct TextStyle(bool Bold, bool Italic, float Size, Color? Color);

/// <summary>Reads the characters of a text with the style that its b, i, color and size tags give them.</summary>
/// <remarks>What is not a well-formed known tag is shown as it stands, so "a &lt; b" needs no escape.</remarks>
internal static class RichText
{
    private const int MaxNesting = 8;

    public static void Parse(string text, bool readTags, List<(int Code, TextStyle Style)> characters)
    {
        var bold = new Nesting<bool>(stackalloc bool[MaxNesting]);
        var italic = new Nesting<bool>(stackalloc bool[MaxNesting]);
        var size = new Nesting<float>(stackalloc float[MaxNesting]);
        var color = new Nesting<Color>(stackalloc Color[MaxNesting]);

        characters.Clear();
        for (ReadOnlySpan<char> rest = text; !rest.IsEmpty;)
        {
            // Only the nearest '>' can end a tag. In "a < b > c" the candidate is " b ", which no
            // case accepts, so the '<' is added as a character and reading resumes right after it.
            if (readTags && rest[0] == '<' && rest.IndexOf('>') is > 0 and int end)
            {
                bool isTag = rest[1..end] switch
                {
                    "b" => bold.Open(true),
                    "i" => italic.Open(true),
                    "/b" => bold.Close(),
                    "/i" => italic.Close(),
                    "/size" => size.Close(),
                    "/color" => color.Close(),
                    var tag => (TryParseSize(ValueOf(tag, "size="), out float points) && size.Open(points))
                        || (TryParseColor(ValueOf(tag, "color="), out Color tint) && color.Open(tint)),
                };
                if (isTag)
                {
                    rest = rest[(end + 1)..];
                    continue;
                }
            }

            // An unpaired surrogate decodes to U+FFFD with a length of 1, so the loop still
            // advances.
            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            rest = rest[length..];
            var style = new TextStyle(bold.Value ?? false, italic.Value ?? false, size.Value ?? 0, color.Value);
            // Dropping '\r' leaves one line break of a "\r\n" pair.
            if (rune.Value is not ('\r' or '\u200B' or '\uFEFF'))
                characters.Add((rune.Value, style));
        }
    }

    /// <summary>
    /// Quotes are optional: size="24" and size=24 both give 24. Another tag gives an empty span.
    /// </summary>
    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string prefix) =>
        tag.StartsWith(prefix) ? tag[prefix.Length..].Trim('"') : [];

    /// <summary>
    /// Zero is refused because it stands for the label's own size in a style.
    /// </summary>
    private static bool TryParseSize(ReadOnlySpan<char> text, out float size) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out size) && float.IsFinite(size) && size > 0;

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color) => Color.TryParse(
        text switch
        {
            "white" => "#FFFFFF",
            "black" => "#000000",
            "grey" or "gray" => "#808080",
            "red" => "#FF0000",
            "green" => "#008000",
            "blue" => "#0000FF",
            "yellow" => "#FFFF00",
            "orange" => "#FFA500",
            _ => text,
        },
        out color);

    /// <summary>The open tags of one kind, innermost last.</summary>
    private ref struct Nesting<T>(Span<T> values)
        where T : struct
    {
        private readonly Span<T> _values = values;
        private int _depth;

        public readonly T? Value => _depth > 0 ? _values[_depth - 1] : null;

        public bool Open(T value)
        {
            // A ninth open tag of one kind is refused, and so shown as text.
            if (_depth == _values.Length)
                return false;
            _values[_depth++] = value;
            return true;
        }

        public bool Close()
        {
            // A closing tag with nothing open is shown as text too.
            if (_depth == 0)
                return false;
            _depth--;
            return true;
        }
    }
}
