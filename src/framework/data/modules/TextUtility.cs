namespace Foundation;

/// <summary>Splits texts into lines at CR LF, CR or LF.</summary>
public static class TextUtility
{
    /// <summary>All lines; a final line break adds no empty one.</summary>
    public static string[] SplitToLines(string? text)
    {
        List<string> lines = [];
        var position = 0;
        while (ReadLine(text, ref position) is { } line)
            lines.Add(line);
        return [.. lines];
    }

    /// <summary>The line at the position, which moves to the next line; null at the end of the text.</summary>
    public static string? ReadLine(string? text, ref int position)
    {
        if (text is null || position >= text.Length)
            return null;
        var rest = text.AsSpan(position);
        var length = rest.IndexOfAny('\r', '\n');
        if (length < 0)
        {
            position = text.Length;
            return rest.ToString();
        }

        position += length + (rest[length..].StartsWith("\r\n") ? 2 : 1);
        return rest[..length].ToString();
    }
}
