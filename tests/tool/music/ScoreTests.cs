/*
 * Checks how score text becomes timed notes, which mistakes are refused, and whether the rendered
 * tunes last as long as their scores say. The small cases go through Arrange, which wraps one play
 * line and its chords in a two-bar score of 32 steps.
 */
using Veloria.Tool;

namespace Veloria.Tests.Tool;

public sealed class ScoreTests
{
    [Fact]
    public void Parts_repeat_and_follow_the_chords()
    {
        var notes = Arrange("{ lead: E5/12 r/4 |, bass: 1/8 5, drums: kick:x.......+hat:..o. }", "C F,G").Notes;
        (int, double)[] Of(string voice) =>
            [.. notes.Where(note => note.Voice == voice).Select(note => (note.Key, note.Start))];

        Assert.Equal([(76, 0), (76, 16)], Of("lead"));
        // The 5 is G over C, 43, but D over G, 38, as the second bar is split between F and G at
        // step 24.
        Assert.Equal([(36, 0), (43, 8), (41, 16), (38, 24)], Of("bass"));
        Assert.Equal([(36, 0), (42, 2), (42, 6), (36, 8)], Of("drums")[..4]);
    }

    /// <summary>
    /// A part repeats whole until the bars are full, so 12 steps become 24 and then 36, which
    /// overshoots 32.
    /// </summary>
    [Theory]
    [InlineData("{ lead: C5/15 | }", "bar line at step 15")]
    [InlineData("{ lead: C5/12 }", "fills 36 steps of 32")]
    [InlineData("{ lead: H5/16 }", "'H5' is not a note")]
    [InlineData("{ lead: '' }", "fills 0 steps")]
    [InlineData("{ horn: C5/16 }", "horn: there is no such voice")]
    public void A_slip_of_the_pen_is_named(string play, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => Arrange(play, "C")).Message);

    [Fact]
    public void Every_committed_tune_is_as_long_as_its_score()
    {
        var tunes = Directory.GetFiles(Path.Combine(Repository.Content, "scores"), "*.yaml")
            .SelectMany(file => Score.ReadAll(File.ReadAllText(file)))
            .Where(entry => entry.Value.Sections.Count > 0)
            .ToArray();

        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(tunes);
        Assert.All(tunes, tune =>
        {
            var (name, score) = tune;
            using var rendered = new NVorbis.VorbisReader(Path.Combine(Repository.Content, "music", $"{name}.ogg"));
            // A looping tune must end on its last step to join its start; others also ring out for
            // the tail.
            double written = new Arrangement(score).Steps * score.SecondsPerStep + (score.Loop ? 0 : score.Tail);
            Assert.Equal(written, rendered.TotalTime.TotalSeconds, 0.05);
        });
    }

    private static Arrangement Arrange(string play, string chords) => new(Score.ReadAll($$"""
        tune:
          voices: { lead: {}, bass: { octave: 2 }, drums: { drums: true } }
          sections: [{ name: only, bars: 2, chords: "{{chords}}", play: {{play}} }]
        """)["tune"]);
}
