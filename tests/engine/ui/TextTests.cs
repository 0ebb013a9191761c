using CsCheck;

namespace Veloria.Tests.Engine;

public class TextTests : WidgetTest
{
    /// <summary>
    /// Kerning takes 2 from "AV". Spaces at the end of a line have no width, and a word of 21
    /// letters is split into three lines. Markup that forms no tag is measured as text, and a
    /// surrogate pair is one glyph.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("AV", 18, 20)]
    [InlineData("one two three", 130, 40)]
    [InlineData("0123456789   ", 100, 20)]
    [InlineData("abcdefghijklmnopqrstu", 210, 60)]
    [InlineData("a\r\n\nbc", 20, 60)]
    [InlineData("<color=#FF000080>ab</color><i>c</i>", 30, 20)]
    [InlineData("a<size=40>b</size>", 30, 40)]
    [InlineData("a<b </i>", 80, 20)]
    [InlineData("音乐😀！", 40, 20)]
    public void A_text_asks_for_its_longest_line_and_its_wrapped_height(string content, float width, float height)
    {
        var text = Label(Box(), content);
        Assert.Equal((width, height), (text.PreferredWidth, text.PreferredHeight));
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 310, 670)]
    [InlineData(Alignment.Centre, 345, 630)]
    [InlineData(Alignment.BottomRight, 380, 590)]
    public void A_text_sits_where_it_is_aligned(Alignment alignment, float x, float y)
    {
        Label(Box(), "abc").Alignment = alignment;
        AssertNear(new Rect(x, y, 30, 20), DrawnBounds());
    }

    [Fact]
    public void A_text_shrinks_to_fit_rather_than_split_a_word()
    {
        Label(Box(), "abcdefghijklmnopqrst").MinFontSize = 6;
        // Twenty letters fit into 100 at 5 each, which is size 10.
        AssertNear(new Rect(310, 635, 100, 10), DrawnBounds());
    }

    [Fact]
    public void A_word_after_a_percent_sign_goes_to_the_next_line_rather_than_shrink_the_text()
    {
        Label(Box(), "123456%ABCD").MinFontSize = 6;
        var drawn = DrawnBounds();
        // The 11 signs need 110. Breaking after the percent sign leaves 7 on the longest line, at
        // full size.
        Assert.Equal((70, 40), (drawn.Width, drawn.Height));
    }

    [Fact]
    public void Alpha_fades_tagged_words_and_the_outline_which_lies_under_every_letter()
    {
        var text = Label(Box(), "a<color=#FF0000>b</color>");
        (text.Alpha, text.Effects.OutlineWidth) = (0.5f, 2);
        // Each glyph is a quad of four vertices. Both outlines come first, so the outline of one
        // letter cannot cover its neighbour.
        Assert.Equal(
            [new(0, 0, 0, 0.5f), new(0, 0, 0, 0.5f), new(1, 1, 1, 0.5f), new Color(1, 0, 0, 0.5f)],
            Draw().Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color));
    }

    [Fact]
    public void A_missing_glyph_falls_back_to_a_look_alike_or_a_question_mark() =>
        Assert.Equal("!' ?", string.Concat("！’\u3000音".Select(code => (char)Font.GetGlyph(code).Code)));

    [Fact]
    public void Any_text_in_any_box_is_laid_out()
    {
        var text = Label(Box(), "");
        text.MinFontSize = 15;
        // The pieces join into broken tags, huge sizes and half a surrogate pair, and the box may
        // have a negative size.
        string[] pieces =
            ["<b>", "</b>", "<size=", "<color=#", "1e30", "12", ">", "<", " ", "\n", "-", "\uD83D", "音"];
        Gen.Select(Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 40], Gen.Float[-10, 200]).Sample(
            (parts, width) =>
            {
                (text.Content, text.Rectangle.SizeDelta) = (string.Concat(parts), new Vector2(width));
                // One coordinate that is not a number makes the length so too, which covers all
                // three with one check.
                Assert.All(Draw().Vertices.ToArray(), vertex => Assert.False(float.IsNaN(vertex.Position.Length())));
            },
            threads: 1);
    }

    [Fact]
    public void World_text_is_centred_on_its_object()
    {
        var sign = new SceneObject("sign").AddComponent<WorldText>(text => (text.Font, text.Content) = (Font, "50%"));
        sign.Transform.Position = new Vector3(1, 0, 10);
        // One unit to the right is 128 pixels. The three letters are 64 wide each, 192 in all, so
        // they reach 96 to either side.
        AssertNear(new Rect(360 + 128 - 96, 640 - 64, 192, 128), DrawnBounds());
    }
}
