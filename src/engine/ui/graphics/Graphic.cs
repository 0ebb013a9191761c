using System.Diagnostics.CodeAnalysis;

namespace Veloria.Engine;

/// <summary>A widget that draws something in its rectangle.</summary>
public abstract class Graphic : Widget
{
    /// <summary>Whether the pointer hits the rectangle; it does so however transparent the graphic is.</summary>
    public bool HitTarget = true;

    [Serialized] private Color _color = Color.White;
    [Serialized] private Material? _material;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = value };
    }

    /// <summary>The material drawn with: the plain one that all graphics share, unless another has been set.</summary>
    [AllowNull]
    public Material Material
    {
        get => _material ?? World.Current.Widgets.PlainMaterial;
        set => _material = value;
    }

    /// <summary>The state colour of the control that has this graphic as its target.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal abstract Texture? Texture { get; }

    internal virtual bool IsText => false;

    /// <summary>Adds the graphic's quads, in the space of its rectangle.</summary>
    internal abstract void Paint(QuadPainter painter);

    protected override void OnEnable() => Layouts.Invalidate(Rectangle);

    protected override void OnDisable() => Layouts.Invalidate(Rectangle);
}
