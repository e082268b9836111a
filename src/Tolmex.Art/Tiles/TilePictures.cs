/*
 * Draws one picture for each entry of TilePainter.Faces, named by its index from "tile0" to
 * "tile20", so reordering that list changes which face a name shows.
 */
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Tiles;

/// <summary>The 21 tile faces by face number, and their back.</summary>
internal static class TilePictures
{
    public static IEnumerable<(string, Picture)> All() =>
    [
        .. Enumerable.Range(0, TilePainter.Faces.Count).Select(face =>
            ($"tile{face}", Picture.Drawn(TilePainter.Width, TilePainter.Height, canvas => TilePainter.Face(canvas, face)))),
        ("tile-back", Picture.Drawn(TilePainter.Width, TilePainter.Height, TilePainter.Back)),
    ];
}
