/*
 * Pairs each chip value with a design and yields two pictures of it, the second from the side
 * under the same key plus "-side". An empty pair of the same two sizes comes last. All is an
 * iterator, so the work is done as the caller enumerates it.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Currency;

/// <summary>The chips of every value from above, and under the same key with "-side" as they lie in a stack.</summary>
internal static class ChipPictures
{
    private static readonly string[] Values =
    [
        "1", "5", "10", "25", "50", "100", "250", "500", "1000", "2500", "5000", "10K",
        "25K", "50K", "100K", "250K", "500K", "1M", "2_5M", "5M", "10M", "25M", "50M", "100M",
        "250M", "500M", "1B", "2_5B", "5B", "10B", "25B", "50B", "100B", "500B", "1T", "5T", "10T",
    ];

    // Neighbours differ strongly, since a table offers a run of neighbouring values.
    private static readonly SKColor[] Hues =
    [
        0xFF7C84A0, Chip.Red.Body, Chip.Blue.Body, Chip.Green.Body, 0xFFEC6F1C, Chip.Black.Body,
        0xFFE0489A, Chip.Purple.Body, 0xFFCF9A0E, 0xFF0E9FA6, 0xFF8C4A26, 0xFF74A81E,
    ];

    public static IEnumerable<(string, Picture)> All()
    {
        // Twelve hues in three finishes and the golden chip give 37 designs for 37 values: 1, 25K
        // and 250M share the first hue, and 10T is golden. Zip stops at the shorter list, so a
        // value added without a design would get no picture.
        Chip[] designs = [.. Hues.Select(Chip.Plain), .. Hues.Select(Chip.Gilded), .. Hues.Select(Chip.Neon), Chip.Golden];
        foreach (var (value, chip) in Values.Zip(designs))
        {
            // 250K is spelt with a small "_off", and its side picture inherits that spelling.
            var key = value == "250K" ? "chip_250K_off" : $"chip_{value}_Off";
            yield return (key, Picture.Drawn(100, 100, canvas =>
            {
                using (canvas.At(50, 50))
                    chip.PaintTop(canvas);
            }));
            yield return ($"{key}-side", Picture.Drawn(100, 64, canvas =>
            {
                using (canvas.At(50, 26))
                    chip.PaintSide(canvas, Array.IndexOf(Values, value) * 17);
            }));
        }

        yield return ("chip_transparent", Picture.Drawn(100, 100, _ => { }));
        yield return ("chip_transparent-side", Picture.Drawn(100, 64, _ => { }));
    }
}
