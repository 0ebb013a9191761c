namespace Veloria.Tool;

/// <summary>One struck note. Times are in steps, which are sixteenth notes.</summary>
internal readonly record struct Note(string Voice, int Key, int Velocity, double Start, double Length);

/// <summary>A score written out note by note. A fault in the notation throws a <see cref="FormatException"/>.</summary>
internal sealed class Arrangement
{
    private const int OffBeatSoftening = 9;
    private const int GhostSoftening = 35;

    private readonly Score _score;

    public Arrangement(Score score)
    {
        _score = score;
        foreach (var (name, voice) in score.Voices.Where(voice => voice.Value.Notes is not null))
            Steps = Math.Max(Steps, Write(name, voice.Notes!, new Score.Section(), 0));
        foreach (var section in score.Sections)
            Arrange(section);
    }

    public List<Note> Notes { get; } = [];

    /// <summary>The written length, without the ringing of the last notes.</summary>
    public double Steps { get; private set; }

    private void Arrange(Score.Section section)
    {
        int length = section.Bars * Score.StepsPerBar;
        foreach (var (voice, part) in section.Play)
        {
            try
            {
                // A part that is shorter than its section repeats, and must come out even.
                double written = 0;
                do
                    written = Write(voice, part, section, written);
                while (written > 0 && written < length);
                if (written != length)
                    throw new FormatException($"the part fills {written} steps of {length}");
            }
            catch (FormatException fault)
            {
                throw new FormatException($"{section.Name}, {voice}: {fault.Message}");
            }
        }

        Steps += length;
    }

    /// <summary>Writes a part once, from a step of its section on, and returns the step at which it ends.</summary>
    private double Write(string voiceName, string part, Score.Section section, double step)
    {
        var voice = _score.Voices.GetValueOrDefault(voiceName) ?? throw new FormatException("there is no such voice");
        double origin = section.Bars == 0 ? 0 : Steps, length = 1;
        foreach (string word in WordsOf(part))
        {
            if (word == "|")
            {
                if (step % Score.StepsPerBar != 0)
                    throw new FormatException($"the bar line at step {step} does not end a bar");
            }
            else if (voice.Drums)
            {
                step += WriteDrumBar(word);
            }
            else
            {
                string[] halves = word.Split('/');
                length = halves.Length > 1 ? double.Parse(halves[1]) : length;
                foreach (int key in halves[0].Split('+').SelectMany(name => KeysOf(name, voice, section, step)))
                    Strike(key + voice.Shift + section.Transpose, step, length, softening: 0);
                step += length;
            }
        }

        return step;

        int WriteDrumBar(string word)
        {
            var lines = word.Split('+').Select(line => line.Split(':') is [var drum, var grid]
                ? (Key: Pitch.OfDrum(drum), Grid: grid)
                : throw new FormatException($"'{line}' is not a phrase or a drum line")).ToArray();
            int longest = lines.Max(line => line.Grid.Length);
            foreach (var (key, grid) in lines)
            {
                foreach (int at in Enumerable.Range(0, longest).Where(at => grid[at % grid.Length] != '.'))
                    Strike(key, step + at, 1, grid[at % grid.Length] == 'x' ? 0 : GhostSoftening);
            }

            return longest;
        }

        void Strike(int key, double at, double duration, int softening)
        {
            float through = (float)(at / Math.Max(1, section.Bars * Score.StepsPerBar));
            int velocity = (int)Scalar.Mix(section.Force[0], section.Force[^1], through) - softening
                - (at % Score.StepsPerBeat == 0 ? 0 : OffBeatSoftening);
            Notes.Add(new Note(voiceName, key, Math.Clamp(velocity, 1, 127), origin + at, duration));
        }
    }

    /// <summary>The words of a part with its phrases spelt out; "riff*3" is that phrase three times.</summary>
    private IEnumerable<string> WordsOf(string part) =>
        part.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).SelectMany(word =>
        {
            string[] halves = word.Split('*');
            var once = _score.Phrases.TryGetValue(halves[0], out string? phrase) ? WordsOf(phrase) : [halves[0]];
            return Enumerable.Repeat(once, halves.Length > 1 ? int.Parse(halves[1]) : 1).SelectMany(words => words);
        });

    private static IEnumerable<int> KeysOf(string name, Score.Voice voice, Score.Section section, double step)
    {
        if (name == "r")
            return [];
        if (char.IsUpper(name[0]))
            return [Pitch.OfNote(name)];

        string[] bars = section.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] inBar = bars[(int)step / Score.StepsPerBar % bars.Length].Split(',');
        int[] tones = Pitch.OfChord(inBar[(int)step % Score.StepsPerBar * inBar.Length / Score.StepsPerBar]);
        int lowest = (voice.Octave + 1) * Pitch.Octave;
        // Folded into one octave, each chord lies close to the one before.
        if (name == "chord")
            return tones.Select(tone => lowest + tone % Pitch.Octave);

        int tone = name switch
        {
            "1" => tones[0],
            "3" => tones[1],
            "5" => tones[2],
            "8" => tones[0] + Pitch.Octave,
            "10" => tones[1] + Pitch.Octave,
            "12" => tones[2] + Pitch.Octave,
            _ => throw new FormatException($"'{name}' is not a note, a chord tone or a phrase"),
        };
        // Roots from G upwards are taken below the C, so that a line stays within half an octave of it.
        return [lowest + tone - (tones[0] >= 7 ? Pitch.Octave : 0)];
    }
}
