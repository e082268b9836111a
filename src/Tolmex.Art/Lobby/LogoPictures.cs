/*
 * Paints the wide logo and the small square emblem, which share the Gilding gradient for their
 * letters. Logo works from back to front: cards, plaque, name, a chip on the lower edge, then
 * sparkles. Both move the origin first, so their parts are placed about a common centre.
 */
using SkiaSharp;
using Tolmex.Art.Cards;
using Tolmex.Art.Currency;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Lobby;

/// <summary>The game's logo, and the square emblem that stands for it where there is no room.</summary>
internal static class LogoPictures
{
    private static readonly Ink Gilding = Ink.Down(0xFFFFFBE6, Metal.Gold.Light, Metal.Gold.Mid, Metal.Gold.Dark, Metal.Gold.Mid);

    public static IEnumerable<(string, Picture)> All() =>
        [("logo", Picture.Drawn(560, 280, Logo)), ("logo-emblem", Picture.Drawn(128, 128, Emblem))];

    private static void Logo(SKCanvas canvas)
    {
        // The origin lies 40 below the middle of the picture, which leaves room for the cards
        // above the plaque.
        using var centred = canvas.At(280, 180);
        CardPainter.Fan(canvas, 0, -104, 0.95f, 17, 39, 26, 13, 0);

        var plaque = Shape.Symmetric("M0 -66Q110 -66 226 -52Q232 -20 262 0Q232 20 226 52Q110 66 0 66Z");
        canvas.Shadow(plaque, 6, 7, 0.6f);
        canvas.Edged(plaque, Ink.Spot(0.5f, 0.3f, 0.7f, 0xFFB3243A, 0xFF560C1E), Metal.Gold.Sheen, 5);
        // Stretching works from the origin, on which the plaque is centred, so the inner line
        // stays about 12 inside the ends and 9 inside the top.
        canvas.Stroke(plaque.Stretched(0.955f, 0.87f), Metal.Gold.Mid.Faded(0.6f), 1.2f);

        var name = Lettering.Serif("TOLMEX", 96);
        // A dark copy 4 lower goes first and shows beneath the gilded letters as their depth.
        canvas.Edged(name.At(0, 4), 0xFF35060F, 0xFF35060F, 2.5f);
        canvas.Edged(name, Gilding, Metal.Gold.Dark, 1);
        using (canvas.At(0, 68, 0.5f))
        {
            Chip.Golden.PaintTop(canvas);
            canvas.Fill(Figures.Spade.At(0, -1, 19), Metal.Gold.Face);
        }

        canvas.Sparkle(-196, -32, 15);
        canvas.Sparkle(226, 50, 12);
    }

    private static void Emblem(SKCanvas canvas)
    {
        // The chip below is a copy with gold spots; Chip.Red itself stays as it is.
        using var centred = canvas.At(64, 64, 1.3f);
        (Chip.Red with { Spots = Metal.Gold.Light }).PaintTop(canvas);
        canvas.Edged(Lettering.Serif("T", 54).At(0, 2), Gilding, Metal.Gold.Deep, 0.8f);
    }
}
