using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Veloria.Tool;

/// <summary>A tune or a sound as it is written in content/scores. The notation is described in docs/music.md.</summary>
internal sealed class Score
{
    public const int StepsPerBar = 16;
    public const int StepsPerBeat = 4;

    /// <summary>Beats a minute.</summary>
    public double Tempo { get; set; } = 120;

    /// <summary>Whether the end runs into the start without a seam.</summary>
    public bool Loop { get; set; }

    /// <summary>The longest time, in seconds, that the last notes may ring on.</summary>
    public double Tail { get; set; } = 3;

    /// <summary>Decibels by which this is louder than others of its kind.</summary>
    public double Gain { get; set; }

    /// <summary>Makes one sound for each of these transpositions, numbered from 1.</summary>
    public int[]? Each { get; set; }

    public Dictionary<string, Voice> Voices { get; set; } = [];

    public Dictionary<string, string> Phrases { get; set; } = [];

    public List<Section> Sections { get; set; } = [];

    public double SecondsPerStep => 60 / Tempo / StepsPerBeat;

    public static Dictionary<string, Score> ReadAll(string yaml) => new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .Build()
        .Deserialize<Dictionary<string, Score>>(yaml);

    /// <summary>One instrument of the band.</summary>
    public sealed class Voice
    {
        /// <summary>The General MIDI program, counted from 1; for drums, the kit.</summary>
        public int Program { get; set; } = 1;

        public bool Drums { get; set; }

        /// <summary>The octave at whose C the chords of this voice begin.</summary>
        public int Octave { get; set; } = 4;

        /// <summary>Semitones added to every note.</summary>
        public int Shift { get; set; }

        public int Volume { get; set; } = 100;

        /// <summary>From -64 (left) to 63.</summary>
        public int Pan { get; set; }

        public int Reverb { get; set; } = 45;

        /// <summary>The notes of a sound that has no sections.</summary>
        public string? Notes { get; set; }
    }

    /// <summary>Some bars with their harmony, and what each voice plays in them.</summary>
    public sealed class Section
    {
        public string Name { get; set; } = "";

        public int Bars { get; set; }

        /// <summary>One chord a bar, repeated as needed; "F,G" shares a bar.</summary>
        public string Chords { get; set; } = "C";

        public int Transpose { get; set; }

        /// <summary>How hard the notes are struck, from 0 to 127: one value, or the first and the last.</summary>
        public int[] Force { get; set; } = [96];

        public Dictionary<string, string> Play { get; set; } = [];
    }
}
