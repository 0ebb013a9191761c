/*
 * Parses the names used in scores with two patterns and two tables, and throws a FormatException
 * for any it does not know. OfNote and OfChord both rely on ClassOf for the semitone of the letter
 * and its accidental; drums are looked up directly.
 */
using System.Text.RegularExpressions;

namespace Veloria.Tool;

/// <summary>Turns the names of notes, chords and drums into MIDI keys.</summary>
internal static partial class Pitch
{
    public const int Octave = 12;

    /// <summary>
    /// Intervals above the root. Arrangement reads the first three tones by index, so a shape needs
    /// at least three.
    /// </summary>
    private static readonly Dictionary<string, int[]> s_chordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
    };

    private static readonly Dictionary<string, int> s_drums = new()
    {
        ["kick"] = 36,
        ["rim"] = 37,
        ["snare"] = 38,
        ["clap"] = 39,
        ["hat"] = 42,
        ["open"] = 46,
        ["lowtom"] = 43,
        ["tom"] = 47,
        ["hightom"] = 50,
        ["crash"] = 49,
        ["ride"] = 51,
        ["tambourine"] = 54,
        ["bongo"] = 60,
        ["conga"] = 63,
        ["lowconga"] = 64,
        ["shaker"] = 70,
        ["block"] = 76,
        ["triangle"] = 81,
        ["jingle"] = 83,
    };

    /// <summary>"C4" is middle C, 60; "F#5" and "Bb3" are as expected.</summary>
    public static int OfNote(string name) => NotePattern().Match(name) is { Success: true } note
        ? ClassOf(note.Groups["class"].Value) + (int.Parse(note.Groups["octave"].Value) + 1) * Octave
        : throw new FormatException($"'{name}' is not a note");

    public static int OfDrum(string name) =>
        s_drums.TryGetValue(name, out int key) ? key : throw new FormatException($"'{name}' is not a drum");

    /// <summary>The tones of a chord such as "F#m7", in semitones above C, root first.</summary>
    public static int[] OfChord(string name) => ChordPattern().Match(name) is { Success: true } chord
        && s_chordShapes.TryGetValue(chord.Groups["shape"].Value, out int[]? shape)
            ? [.. shape.Select(interval => ClassOf(chord.Groups["class"].Value) + interval)]
            : throw new FormatException($"'{name}' is not a chord");

    /// <summary>
    /// A letter's place in the string is its semitone, with blanks for the black keys: C is 0, E 4,
    /// F 5, B 11. Accidentals may leave the octave, Cb being -1 and B# 12, which puts Cb4 rightly
    /// at 59, just below middle C.
    /// </summary>
    private static int ClassOf(string name) =>
        "C D EF G A B".IndexOf(name[0]) + name switch { [_, '#'] => 1, [_, 'b'] => -1, _ => 0 };

    [GeneratedRegex("^(?<class>[A-G][#b]?)(?<octave>[0-8])$")]
    private static partial Regex NotePattern();

    /// <summary>
    /// The shape takes whatever follows the root, and the table lookup rejects unknown ones. A b
    /// after the letter is read as a flat. F#m7 splits into F# and m7, giving 6, 9, 13 and 16.
    /// </summary>
    [GeneratedRegex("^(?<class>[A-G][#b]?)(?<shape>.*)$")]
    private static partial Regex ChordPattern();
}
