/*
 * Draws a grid of thumbnails in the order given, six to a row, and writes it as a PNG over any
 * earlier sheet. The list must not be empty, or the bitmap would have no size; RunCommand checks
 * that first.
 */
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Lays pictures side by side in one file, sheet.png, each under its name.</summary>
internal static class ContactSheet
{
    private const int SheetColumns = 6, ThumbWidth = 360, ThumbHeight = 640, CaptionHeight = 32, Gap = 8;

    public static void Save(IReadOnlyList<string> pictures, string folder)
    {
        var cell = new SKSizeI(ThumbWidth + Gap, ThumbHeight + CaptionHeight);
        // Rounds up, so that a part-filled row counts: 6 pictures give 11 / 6 = 1 row, and 7 give
        // 12 / 6 = 2.
        int rows = (pictures.Count + SheetColumns - 1) / SheetColumns;
        using var sheet = new SKBitmap(Math.Min(pictures.Count, SheetColumns) * cell.Width, rows * cell.Height);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Content, "fonts", "Quicksand-Bold.ttf"));
        using var font = new SKFont(typeface, CaptionHeight * 0.6f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (index, file) in pictures.Index())
        {
            var (row, column) = Math.DivRem(index, SheetColumns);
            // The caption strip lies above the picture: index 7 is row 1, column 1, so its picture
            // starts at x = 368, y = 672 + 32 = 704. A picture of other proportions is stretched
            // to fit.
            var place = SKRect.Create(column * cell.Width, row * cell.Height + CaptionHeight, ThumbWidth, ThumbHeight);
            using var picture = SKImage.FromEncodedData(file);
            canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(
                Path.GetFileNameWithoutExtension(file), place.MidX, place.Top - Gap, SKTextAlign.Center, font, ink);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, "sheet.png"), png.ToArray());
    }
}
