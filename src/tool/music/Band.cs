/*
 * Renders an Arrangement into a Recording by feeding a MeltySynth synthesizer. Seat gives the
 * voices their channels first, then Play walks the strikes and releases in order of time,
 * rendering the audio up to each event before sending it. The tail after the last written step is
 * then folded onto the start or faded out.
 */
using MeltySynth;

namespace Veloria.Tool;

/// <summary>Plays scores on a sound font.</summary>
internal sealed class Band(SoundFont soundFont)
{
    private const int DrumChannel = 9;
    private const int ControlChange = 0xB0, ProgramChange = 0xC0;
    private const int VolumeControl = 7, PanControl = 10, ReverbControl = 91;

    // A little air between notes, so that a repeated key is released before it is struck again.
    private const double Legato = 0.94;

    public Recording Play(Score score, Arrangement arrangement, int transpose)
    {
        // The synthesizer takes up new notes at block edges, so blocks of 32 frames keep them
        // within about 0.7 ms of their time.
        var synthesizer = new Synthesizer(soundFont, new SynthesizerSettings(Recording.SampleRate)
        {
            MaximumPolyphony = 256,
            BlockSize = 32,
        });
        var channels = Seat(score, synthesizer);
        int SampleAt(double step) => (int)Math.Round(step * score.SecondsPerStep * Recording.SampleRate);
        int written = SampleAt(arrangement.Steps), played = 0;
        var recording = new Recording(written + (int)(score.Tail * Recording.SampleRate));
        void PlayUntil(int sample)
        {
            synthesizer.RenderInterleaved(recording.Frames(played, sample));
            played = sample;
        }

        // A strike with velocity 0 is a release in MIDI. A note of 4 steps struck at step 8 is
        // released at 11.76.
        var releases = arrangement.Notes
            .Select(note => note with { Start = note.Start + note.Length * Legato, Velocity = 0 });
        // The sort is stable and releases are put first, so at equal times a key is released
        // before it is struck.
        foreach (var note in releases.Concat(arrangement.Notes).OrderBy(note => note.Start))
        {
            PlayUntil(SampleAt(note.Start));
            synthesizer.NoteOn(channels[note.Voice], note.Key + transpose, note.Velocity);
        }

        PlayUntil(recording.Length);
        if (score.Loop)
            recording.FoldTailOntoStart(written);
        else
            recording.FadeOutTail(written);
        return recording;
    }

    private static Dictionary<string, int> Seat(Score score, Synthesizer synthesizer)
    {
        var free = new Queue<int>(
            Enumerable.Range(0, synthesizer.ChannelCount).Where(channel => channel != DrumChannel));
        var channels = new Dictionary<string, int>();
        foreach (var (name, voice) in score.Voices)
        {
            // Drum voices share one channel, where the last one's settings hold. The others take
            // one each, so 15 are the most that fit.
            int channel = channels[name] = voice.Drums ? DrumChannel : free.Dequeue();
            // Scores number programs from 1, MIDI from 0.
            synthesizer.ProcessMidiMessage(channel, ProgramChange, voice.Program - 1, 0);
            synthesizer.ProcessMidiMessage(channel, ControlChange, VolumeControl, voice.Volume);
            synthesizer.ProcessMidiMessage(channel, ControlChange, PanControl, 64 + voice.Pan);
            synthesizer.ProcessMidiMessage(channel, ControlChange, ReverbControl, voice.Reverb);
        }

        return channels;
    }
}
