using System.Diagnostics.CodeAnalysis;

namespace Veloria.Engine;

/// <summary>
/// Writes the control characters of outside text as their codes, so that it can neither begin a line of its own nor
/// move the cursor.
/// </summary>
public static class ControlCodes
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Escape(string? text) =>
        text is null || !text.Any(char.IsControl)
            ? text
            : string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : $"{c}"));

    /// <summary>The escaped start of a text that may run long: its first <paramref name="length"/> letters.</summary>
    public static string EscapeStart(string text, int length) =>
        Escape(text.Length > length ? $"{text[..length]}…" : text);
}
