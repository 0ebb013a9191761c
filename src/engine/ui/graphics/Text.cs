using System.Diagnostics.CodeAnalysis;

namespace Veloria.Engine;

/// <summary>A label. What does not fit its rectangle, even after wrapping and shrinking, is drawn beyond it.</summary>
public class Text : Graphic, IHasPreferredSize
{
    public Alignment Alignment = Alignment.Centre;
    public bool Wrap = true;
    public bool Bold;
    public bool Italic;

    /// <summary>Whether b, i, color and size tags are read.</summary>
    public bool RichText = true;

    /// <summary>Above 0, the font size down to which the text shrinks to fit its rectangle.</summary>
    public float MinFontSize;

    /// <summary>A factor on the font's line height.</summary>
    public float LineSpacing = 1;

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing;

    public TextEffects Effects = new();

    [Serialized] private string _content = "";
    [Serialized] private Font? _font;
    [Serialized] private float _fontSize = 28;

    private TextLayout? _layout;

    [AllowNull]
    public string Content
    {
        get => _content;
        set => Change(ref _content, value ?? "");
    }

    /// <summary>Without a font nothing is drawn.</summary>
    public Font? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    /// <summary>The em, in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value);
    }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => Layout.Measure(Settings, float.PositiveInfinity).X;

    /// <summary>The height at the rectangle's present width.</summary>
    public float PreferredHeight => Layout.Measure(Settings, Rectangle.Size.X).Y;

    /// <summary>The height that the text would need at a width.</summary>
    public float HeightAt(float width) => Layout.Measure(Settings, width).Y;

    internal override Texture? Texture => _font?.Atlas;

    internal override bool IsText => true;

    private TextLayout Layout => _layout ??= new TextLayout();

    private TextSettings Settings => new(
        _content, _font, _fontSize, MinFontSize, Bold, Italic, RichText, Wrap, LineSpacing, LetterSpacing, Alignment);

    public float PreferredSize(Axis axis) => axis == Axis.X ? PreferredWidth : PreferredHeight;

    internal override void Paint(QuadPainter painter)
    {
        Rect area = Rectangle.Rect;
        painter.AddText(_font, Layout.Place(Settings, area.Size), new Vector2(area.X, area.Max.Y), Color, Effects);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Layouts.Invalidate(Rectangle);
    }
}
