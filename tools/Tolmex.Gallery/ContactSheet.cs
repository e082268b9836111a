/*
 * Lays screenshots out three to a row, in the order given, and writes them as one image whose size
 * follows their number. Camera.Finish cuts its list by Capacity and calls Write once a sheet.
 */
using SkiaSharp;
using Tolmex.Art;
using Tolmex.Engine.Text;

namespace Tolmex.Gallery;

/// <summary>Several screenshots on one page, each under its name.</summary>
internal static class ContactSheet
{
    public const int Capacity = 9;

    private const int Columns = 3;
    private const int CellWidth = 648;
    private const int CellHeight = 392;

    public static void Write(IReadOnlyList<string> files, string path)
    {
        // Rounds up: 7 files give (7 + 2) / 3 = 3 rows.
        var rows = (files.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(Columns, files.Count) * CellWidth, rows * CellHeight));
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, file) in files.Index())
        {
            // The 28 above each picture holds its name. Index 4 is column 1, row 1, so it starts
            // at 652, 420.
            var place = SKRect.Create(index % Columns * CellWidth + 4, index / Columns * CellHeight + 28, 640, 360);
            using var image = SKImage.FromEncodedData(file);
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(Path.GetFileNameWithoutExtension(file), Theme.Type.Small, place.MidX, place.Top - 13);
        }
        using var sheet = surface.Snapshot();
        using var data = sheet.Encode();
        File.WriteAllBytes(path, data.ToArray());
    }
}
