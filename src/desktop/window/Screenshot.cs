/*
 * Copies a render target's pixels once, at construction, so that later drawing can't change the
 * picture. The rows are turned over to put the top one first; both the point lookup and the PNG
 * encoder read that same array.
 */
using System.IO;
using Raylib_cs;

namespace Veloria.Desktop;

/// <summary>The game's picture as the window showed it, without the bars.</summary>
public sealed class Screenshot
{
    private readonly byte[] _pixels;

    internal Screenshot(RenderTarget target)
    {
        (Width, Height) = (target.Width, target.Height);
        _pixels = PixelRows.Flip(target.ReadPixels(), Width);
        // Alpha is the fourth byte of each pixel; forcing it to 255 keeps blending leftovers from
        // making the PNG see-through.
        for (int alpha = 3; alpha < _pixels.Length; alpha += Texture.BytesPerPixel)
            _pixels[alpha] = byte.MaxValue;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at a point of the game's <see cref="Screen"/>.</summary>
    public Engine.Color At(Vector2 point)
    {
        // Clamping keeps a point on or past the far edge inside the array.
        int x = Math.Clamp((int)(point.X / Screen.Width * Width), 0, Width - 1);
        // Screen points count upwards and rows downwards: Y = 0 gives Height, clamped to the last
        // row.
        int row = Math.Clamp((int)((1 - point.Y / Screen.Height) * Height), 0, Height - 1);
        var pixel = _pixels.AsSpan((row * Width + x) * Texture.BytesPerPixel);
        return new ByteColor(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public unsafe byte[] ToPng()
    {
        fixed (byte* pixels = _pixels, extension = ".png"u8)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            int length;
            void* encoded = Raylib.ExportImageToMemory(image, (sbyte*)extension, &length);
            // The encoder's buffer is native memory, so it is copied before being freed.
            byte[] png = new ReadOnlySpan<byte>(encoded, length).ToArray();
            Raylib.MemFree(encoded);
            return png;
        }
    }

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }
}
