/*
 * Finds the wanted scores in the content folder's YAML files and renders them one by one. Run
 * reads the scores and turns known failures into a message and exit code 1; Render arranges a
 * score once, then has the Band play it for each transposition, levels the result and writes it
 * out. Files written before a failure stay.
 */
using System.CommandLine;
using System.ComponentModel;
using MeltySynth;
using YamlDotNet.Core;

namespace Veloria.Tool;

/// <summary>`music`: renders the scores into the Ogg files that are committed beside them.</summary>
internal static class MusicCommand
{
    private const string DebianSoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    // Tunes are made equally loud; sounds are too short for that to mean much, and get equal peaks.
    private const double TuneLoudnessDecibels = -18;
    private const double SoundPeakDecibels = -7;

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "The scores to render; all, if none is given." };
        var soundFont = new Option<string>("--sound-font") { DefaultValueFactory = _ => DebianSoundFont };
        var command = new Command("music", "Render the scores.") { names, soundFont };
        command.SetAction(arguments => Run(arguments.GetValue(names) ?? [], arguments.GetValue(soundFont)!));
        return command;
    }

    private static int Run(string[] names, string soundFont)
    {
        // Follows the work from sound font to file to score, so that the message below names
        // whatever was being handled when it failed.
        string at = soundFont;
        try
        {
            var band = new Band(new SoundFont(soundFont));
            // Names are struck off as their scores turn up, and what is left at the end was never
            // found. With no names given it starts empty, and the run succeeds.
            var missing = names.ToHashSet();
            foreach (string file in Directory.GetFiles(Path.Combine(Repository.Content, "scores"), "*.yaml").Order())
            {
                at = file;
                foreach (var (name, score) in Score.ReadAll(File.ReadAllText(file)))
                {
                    at = $"{file}: {name}";
                    if (names.Length == 0 || missing.Remove(name))
                        Render(band, name, score);
                }
            }

            if (missing.Count == 0)
                return 0;
            Console.Error.WriteLine($"There is no score called {string.Join(" or ", missing)}.");
        }
        catch (Exception fault) when (fault is FormatException or YamlException or IOException or Win32Exception)
        {
            Console.Error.WriteLine($"{at}: {fault.Message}");
            // A missing sound font or a failing encoder surfaces as an IOException, and an encoder
            // that cannot be started as a Win32Exception.
            if (fault is IOException or Win32Exception)
                Console.Error.WriteLine("Rendering needs Debian's fluid-soundfont-gm and vorbis-tools, or their like.");
        }

        return 1;
    }

    private static void Render(Band band, string name, Score score)
    {
        var arrangement = new Arrangement(score);
        // Sections make a score a tune; one with only notes in its voices is a sound. This decides
        // both the levelling and the folder.
        bool isTune = score.Sections.Count > 0;
        // Without Each there is one pass, untransposed, under the plain name. With Each of 0 and
        // 2, the files end in -1 and -2.
        foreach (var (index, transpose) in (score.Each ?? [0]).Index())
        {
            var recording = band.Play(score, arrangement, transpose);
            // Measured anew for each transposition: a tune at -24 dB gets 6 dB to reach -18, plus
            // the score's own gain.
            recording.Amplify(score.Gain
                + (isTune
                    ? TuneLoudnessDecibels - recording.LoudnessDecibels
                    : SoundPeakDecibels - recording.PeakDecibels));
            string file = score.Each is null ? $"{name}.ogg" : $"{name}-{index + 1}.ogg";
            recording.WriteOgg(Path.Combine(Repository.Content, isTune ? "music" : "sounds", file));
            Console.WriteLine($"{file}: {(double)recording.Length / Recording.SampleRate:F2} s");
        }
    }
}
