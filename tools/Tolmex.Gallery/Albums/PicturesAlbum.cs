/*
 * Draws each picture family onto one canvas-sized sheet and saves it under the family's name.
 * Sheet picks the grid, Cell gives the size of one cell for a number of columns, and Scale tells
 * how far a picture can grow inside it.
 */
using System.Numerics;
using SkiaSharp;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Text;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>A sheet for every family of the picture registry, each picture above its key.</summary>
internal sealed class PicturesAlbum : Album
{
    private const float Gap = 10;
    private const float CaptionHeight = 16;
    private const float LargestScale = 2;

    private static readonly TextStyle Caption = Theme.Type.Quiet with { Size = 11 };

    public override void Shoot(Camera camera)
    {
        // The pictures are the same in every language.
        if (camera.Language != Settings.Language.ENGLISH)
            return;

        foreach (var family in Pictures.Families)
        {
            using var driver = new StageDriver();
            driver.Show(() => new Image(Picture.Drawn(Stage.CanvasSize.X, Stage.CanvasSize.Y, canvas => Sheet(canvas, family))));
            camera.Save(driver, family.Name);
        }
    }

    private static void Sheet(SKCanvas canvas, PictureFamily family)
    {
        var members = family.Members.ToList();
        // Tries each column count from one to the number of members and keeps the one with the
        // largest sum of scales. A family needs at least one member, as MaxBy throws on an empty
        // range of numbers.
        var columns = Enumerable.Range(1, members.Count).MaxBy(count => members.Sum(member => Scale(member.Picture, Cell(count))));
        var cell = Cell(columns);
        Theme.Boxes.Row.Paint(canvas, Stage.CanvasSize);
        foreach (var (index, (key, picture)) in members.Index())
        {
            var size = picture.Size * Math.Min(LargestScale, Scale(picture, cell));
            // With 4 columns, index 6 lies in column 2 and row 1, so its middle is at 2.5 by 1.5
            // cells.
            var middle = new Vector2(index % columns + 0.5f, index / columns + 0.5f) * cell;
            var corner = middle - (size + new Vector2(0, CaptionHeight)) / 2;
            var place = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
            canvas.Save();
            canvas.ClipRect(SKRect.Inflate(place, picture.Bleed, picture.Bleed));
            picture.Paint(canvas, place);
            canvas.Restore();
            canvas.DrawText(key, Caption, middle.X, corner.Y + size.Y + CaptionHeight / 2);
        }

        // The row count is rounded up: 10 members across 4 columns give 13 / 4 = 3 rows.
        Vector2 Cell(int across) => Stage.CanvasSize / new Vector2(across, (members.Count + across - 1) / across);
    }

    private static float Scale(Picture picture, Vector2 cell) =>
        Math.Min((cell.X - Gap) / picture.Size.X, (cell.Y - Gap - CaptionHeight) / picture.Size.Y);
}
