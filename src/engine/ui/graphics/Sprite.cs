namespace Veloria.Engine;

/// <summary>A region of a texture that an image shows; it owns nothing, so it is cheap to make and to drop.</summary>
public sealed class Sprite : Asset
{
    /// <summary>The density at which one pixel of a sprite covers one unit of a canvas.</summary>
    public const float CanvasPixelsPerUnit = 100;

    public Texture? Texture;

    /// <summary>The pixels shown, counted from the picture's top left; empty for the whole texture.</summary>
    public Rect Region;

    /// <summary>The rims, in pixels, that keep their size when the sprite is stretched as nine slices.</summary>
    public Edges Border;

    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>200 for art drawn at twice the size that it has on a canvas.</summary>
    public float PixelsPerUnit = CanvasPixelsPerUnit;

    public Sprite()
    {
    }

    /// <summary>Makes a sprite of a whole texture.</summary>
    public Sprite(Texture texture)
    {
        Texture = texture;
        Name = texture.Name;
    }

    /// <summary>The pixels shown, with an empty <see cref="Region"/> resolved.</summary>
    public Rect Pixels => Region.Width > 0 || Texture is null ? Region : new Rect(0, 0, Texture.Width, Texture.Height);

    /// <summary>The size on a canvas when nothing stretches it.</summary>
    public Vector2 NativeSize => Pixels.Size * UnitsPerPixel;

    internal float UnitsPerPixel => PixelsPerUnit > 0 ? CanvasPixelsPerUnit / PixelsPerUnit : 1;
}
