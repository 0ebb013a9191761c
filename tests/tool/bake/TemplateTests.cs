/*
 * Bakes small YAML templates and checks the objects that come out: their wiring, rectangles and
 * animation, and the problems reported for bad input. A test writes its content with Write or
 * Template, bakes it, then loads or instantiates the result and inspects the live object. The
 * fault test instead reads the list that Bake returns, whose order and line numbers are part of
 * what is checked.
 */
namespace Veloria.Tests.Tool;

public sealed class TemplateTests : BakeTest
{
    [Fact]
    public void A_screen_built_from_widgets_is_wired_and_clickable()
    {
        Write("widgets/buttons.yaml", """
            button:
              params: { label: OK, width: 200 }
              size: [$width, 80]
              image: { color: gold 50% }
              /caption: { text: { content: $label, fontSize: 40 } }
              /shine:
            wide-button: { base: button, width: 400 }
            """);
        // The loop makes slot1 to slot3 with labels from `$(it * 10)`: Item 10, Item 20 and Item
        // 30. The later `/slot3/caption` key then overrides only the text of the third, so it
        // reads Sold but keeps font size 40 from the button widget.
        Write("screens/shop.yaml", """
            Shop:
              BakedPanel: { slots: slot*, badge: slot2, mode: ping-pong, link: asset:screens/Shop }
              /top/title: { text: Shop }
              /slot$it:
                for: 1..3
                base: widgets/wide-button
                label: Item $(it * 10)
                at: [0, -$i * (80 + $gap)]
                onClick: OnPick $it
                /shine: ~
              /slot3/caption: { text: Sold }
            """);
        BakeAndOpen();

        const string Path = "Assets/_VL2Art/UI/UIForms/Shop.prefab";
        var panel = Load<SceneObject>("ui", Path).Instantiate().GetComponent<BakedPanel>()!;
        Assert.Equal(
            ("Shop", 30, WrapMode.PingPong, Path), (panel.Title.Content, panel.Title.FontSize, panel.Mode, panel.Link));
        Assert.Equal(
            [("Item 10", 40), ("Item 20", 40), ("Sold", 40)],
            panel.Slots.Select(slot => slot.GetComponentInChildren<Text>()!)
                .Select(text => (text.Content, text.FontSize)));
        // `gold 50%` keeps the colour's red, green and blue and sets its alpha to 0.5.
        Assert.Equal(new Color(1, 0.8f, 0, 0.5f), panel.Badge!.Color);
        // The width of 400 comes from wide-button, whose value replaces the button's 200 before
        // `$width` is put into `size`.
        Assert.Equal(new Vector2(400, 80), panel.Badge.Rectangle.Size);
        // The badge is slot2, and `-$i * (80 + $gap)` gives -96 for an index of 1 and a gap of 16.
        Assert.Equal(new Vector2(0, -96), panel.Badge.Rectangle.AnchoredPosition);
        // The button widget has two children, caption and shine; `/shine: ~` removes the second,
        // so one is left.
        Assert.Equal(1, panel.Badge.Transform.ChildCount);

        panel.Slots[2].GetComponent<Button>()!.Invoke();
        Assert.Equal(3, panel.Picked);
    }

    /// <summary>
    /// The parent spans -100 to 100 across and -50 to 50 upwards. In the third row the right edge
    /// is 100 - 5 = 95 and the top 50 - 5 = 45, so a 40 by 20 part starts at 55, 25. In the fourth,
    /// margins of 10 and 30 leave a width of 160 from -90, and `at` lifts the bottom from -50 to
    /// -46.
    /// </summary>
    [Theory]
    [InlineData("", -100, -50, 200, 100)]
    [InlineData("margin: [10, 20]", -90, -30, 180, 60)]
    [InlineData("anchor: top-right, size: [40, 20], margin: 5", 55, 25, 40, 20)]
    [InlineData("anchor: bottom, stretch: x, size: 30, margin: [10, 0, 30, 0], at: [0, 4]", -90, -46, 160, 30)]
    [InlineData("anchor: [0.25, 0.5], size: 10", -55, -5, 10, 10)]
    public void A_rectangle_lands_where_its_shorthands_say(string keys, float x, float y, float width, float height)
    {
        Transform root = Template($"it: {{ size: [200, 100], /part: {{ {keys} }} }}").Instantiate().Transform;
        Assert.Equal(new Rect(x, y, width, height), root.GetChild(0).Rectangle.BoundsIn(root));
    }

    [Fact]
    public void Compact_states_and_keys_animate_the_object()
    {
        Write("clips/moves.yaml", "rest: { wrap: loop, /arm: { at: [1, 2, 3] } }");
        SceneObject figure = Template("""
            it:
              /arm:
              states:
                Wave: { /arm: { at.y: { 0: 0, 1: 6 }, scale: [1, 3] }, next: Rest }
                Rest: rest
            """).Instantiate();
        Transform arm = figure.Transform.GetChild(0);

        // Halfway through the one-second Wave, `at.y` is 3 of 6 and the scale is 2, midway from 1
        // to 3. One second later Wave has ended and `next` has led to Rest, whose looping clip
        // from clips/moves.yaml holds the arm at 1, 2, 3.
        RunFor(0.5f);
        AssertNear(new Vector3(0, 3, 0), arm.LocalPosition, 0.15f);
        AssertNear(new Vector3(2), arm.LocalScale, 0.1f);
        RunFor(1);
        AssertNear(new Vector3(1, 2, 3), arm.LocalPosition);
    }

    [Fact]
    public void Every_fault_of_a_run_is_listed_with_its_line()
    {
        Write("screens/bad.yaml", """
            Bad:
              Imag:
              /a: { text: { fontSiz: 3 } }
              /b: { BakedPanel: { mode: Sideways, title: a } }
              /c: { onClick: OnNothing }
              /d: { clips: { in: { events: { 1: OnNever } } } }
              /e: { clips: { in: { /ghost: { scale: [0, 1] } } } }
              /f: { BakedPanel: { title: nobody } }
              /g: { BakedPanel: {} }
              /h: { BakedPanel: { title: a, textId: 7 } }
              /i: { BakedPanel: { title: a, link: Assets/Nowhere.png } }
              /j: { image: missing }
              /k: { image: { color: glod } }
            Loop: { base: Pool }
            Pool: { base: Loop, size: $wide }
            """);
        // The unclosed bracket makes this file unreadable as YAML; its problem must be listed
        // beside those of the other file, not instead of them.
        Write("screens/broken.yaml", "A:\n  b: [1,\nC: }");

        string[] expected =
        [
            "bad.yaml:2: unknown component 'Imag'; did you mean 'Image'?",
            "bad.yaml:3: unknown field of Text 'fontSiz'",
            "bad.yaml:4: unknown WrapMode 'Sideways'",
            "bad.yaml:5: no method 'OnNothing'",
            "bad.yaml:6: no method 'OnNever' on 'd'",
            "bad.yaml:7: 'e' has no child 'ghost'",
            "bad.yaml:8: unknown object 'nobody'",
            "bad.yaml:9: BakedPanel needs 'title'",
            "bad.yaml:10: Language_languagetable has no row 7",
            "bad.yaml:11: unknown asset path",
            "bad.yaml:12: unknown Sprite 'missing'",
            "bad.yaml:13: unknown colour 'glod'; did you mean 'gold'?",
            "bad.yaml:15: unknown variable 'wide'",
            "broken.yaml:",
        ];
        IReadOnlyList<string> problems = Bake().Problems;
        // Zip stops at the shorter list, so a missing or extra problem shows up only in the count
        // compared below.
        Assert.All(expected.Zip(problems), pair => Assert.StartsWith($"content/screens/{pair.First}", pair.Second));
        Assert.Equal(expected.Length, problems.Count);
    }
}
