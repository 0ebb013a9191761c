namespace Veloria.Engine;

/// <summary>Text that stands in the 3D world, in its object's xy plane, and reads rightly when seen along +z.</summary>
public sealed class WorldText : Renderer
{
    // Unlike the interface, it takes the world's fog and bend.
    private static readonly Material s_ink = new(Shading.Unlit);

    public string Content = "";
    public Font? Font;

    /// <summary>The em, in the object's own units; size tags and <see cref="Effects"/> count in these too.</summary>
    public float FontSize = 1;

    public Color Color = Color.White;

    /// <summary>Which point of the text lies at the object's origin.</summary>
    public Alignment Alignment = Alignment.Centre;

    public bool Bold;
    public TextEffects Effects = new();

    private readonly TextLayout _layout = new();
    private readonly QuadPainter _painter = new();
    private readonly DynamicBatch _batch = new() { IsText = true, Material = s_ink };

    public float Alpha
    {
        get => Color.A;
        set => Color.A = value;
    }

    protected override void Submit(DrawView view)
    {
        var settings = new TextSettings(
            Content, Font, FontSize, MinSize: 0, Bold, Italic: false, RichText: true, Wrap: false, LineSpacing: 1,
            LetterSpacing: 0, Alignment);
        _painter.Begin(Matrix4x4.Identity, Color.White);
        _painter.AddText(Font, _layout.Place(settings, Vector2.Zero), Vector2.Zero, Color, Effects);
        float radius = (_painter.Bounds.Size * Transform.WorldScale.XY).Length();
        if (_painter.IsEmpty || Alpha <= 0 || !view.Sees(Transform.Position, radius, SceneObject.Layer))
            return;

        _batch.Clear();
        _batch.Texture = Font!.Atlas;
        _painter.CopyTo(_batch);
        Draw(view, _batch, Transform.ToWorld, Transform.Position);
    }
}
