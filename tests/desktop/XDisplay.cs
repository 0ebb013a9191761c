using System.Runtime.InteropServices;

namespace Veloria.Tests.Desktop;

/// <summary>The tests' own connection to the X server, through which they see a window as the player does.</summary>
internal static class XDisplay
{
    private const int ZPixmap = 2;

    // Stays open: a virtual X server restarts, and turns clients away meanwhile, whenever its last one leaves.
    public static readonly nint Connection = XOpenDisplay(0);

    /// <summary>What a window shows, by rows from the top, as 0xRRGGBB; the display has 24 bits of colour.</summary>
    public static int[,] Picture(long window)
    {
        Assert.NotEqual(0, XGetGeometry(
            Connection, (nint)window, out _, out _, out _, out uint width, out uint height, out _, out _));
        nint image = XGetImage(Connection, (nint)window, 0, 0, width, height, ~0UL, ZPixmap);
        Assert.True(image != 0, $"Window {window} cannot be read.");
        try
        {
            var pixels = new int[height, width];
            for (int row = 0; row < height; row++)
            {
                for (int column = 0; column < width; column++)
                    pixels[row, column] = (int)(XGetPixel(image, column, row) & 0xffffff);
            }

            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height,
        out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);
}
