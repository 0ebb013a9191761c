using System.Buffers.Binary;
using StbImageSharp;

namespace Veloria.Engine;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter { Point, Bilinear, Trilinear }

/// <summary>How a texture is read beyond its edges.</summary>
public enum TextureWrap { Repeat, Clamp }

/// <summary>A picture, kept as PNG bytes and decoded only when something draws it; v = 0 is its bottom row.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private const int PngWidthOffset = 16;
    private const int PngHeightOffset = 20;
    private const int SoftDotSize = 64;

    public byte[] Png = [];
    public TextureFilter Filter = TextureFilter.Bilinear;
    public TextureWrap Wrap = TextureWrap.Clamp;

    /// <summary>Keeps the picture smooth when it is drawn far smaller than it is.</summary>
    public bool Mipmaps = true;

    private byte[]? _pixels;
    private int _width, _height;

    public static Texture White { get; } = Named(FromPixels(1, 1, [255, 255, 255, 255]), "white");

    /// <summary>A white disc that fades to nothing at its rim: the plainest particle or shadow.</summary>
    public static Texture SoftDot { get; } = Named(CreateSoftDot(), "soft-dot");

    public virtual int Width => _pixels is null ? PngHeaderValue(PngWidthOffset) : _width;

    public virtual int Height => _pixels is null ? PngHeaderValue(PngHeightOffset) : _height;

    public static Texture FromPng(byte[] png) => new() { Png = png };

    /// <summary>Wraps red, green, blue and alpha bytes, top row first. Such a texture cannot be stored.</summary>
    public static Texture FromPixels(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        return new Texture { _width = width, _height = height, _pixels = pixels };
    }

    /// <summary>Red, green, blue and alpha bytes, top row first; empty when the picture cannot be read.</summary>
    public ReadOnlySpan<byte> Decode()
    {
        var pixels = Decode(out string? error);
        if (error is not null)
            EngineLog.Error($"Texture '{Name}' is not a readable picture: {error}");
        return pixels;
    }

    /// <summary>Like <see cref="Decode()"/>, but tells nobody of a picture that cannot be read; any thread may call it.</summary>
    public ReadOnlySpan<byte> TryDecode() => Decode(out _);

    private ReadOnlySpan<byte> Decode(out string? error)
    {
        error = null;
        if (_pixels is not null)
            return _pixels;
        try
        {
            return ImageResult.FromMemory(Png, ColorComponents.RedGreenBlueAlpha).Data;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            error = failure.Message;
            return [];
        }
    }

    private int PngHeaderValue(int offset) =>
        Png.Length < offset + sizeof(int) ? 0 : BinaryPrimitives.ReadInt32BigEndian(Png.AsSpan(offset));

    private static Texture Named(Texture texture, string name)
    {
        texture.Name = name;
        return texture;
    }

    private static Texture CreateSoftDot()
    {
        var pixels = new byte[SoftDotSize * SoftDotSize * BytesPerPixel];
        Array.Fill(pixels, byte.MaxValue);
        for (int i = 0; i < SoftDotSize * SoftDotSize; i++)
        {
            var fromCentre = new Vector2(i % SoftDotSize, i / SoftDotSize) * 2 / (SoftDotSize - 1) - Vector2.One;
            float inside = MathF.Max(0, 1 - fromCentre.LengthSquared());
            pixels[i * BytesPerPixel + 3] = (byte)(inside * inside * byte.MaxValue);
        }

        return FromPixels(SoftDotSize, SoftDotSize, pixels);
    }
}
