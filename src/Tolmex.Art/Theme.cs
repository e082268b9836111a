/*
 * Holds the shared colours, brushes, text styles and box styles, and the ribbon behind titles.
 * Type and Boxes take their fills from Colors and Brushes, and many styles are copies of another
 * with some values replaced, so a change to a base reaches the styles derived from it. Within a
 * nested class a style must stand below the one it copies, because static fields are set from top
 * to bottom.
 */
using SkiaSharp;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Text;

namespace Tolmex.Art;

/// <summary>The look of the game. Screens take their colours, type and boxes from here and hold none of their own.</summary>
public static class Theme
{
    /// <summary>
    /// Values are ARGB, with the alpha in the first two hex digits. Inside Theme the bare name
    /// Colors means this class, not the one with White and Black that the picture painters call.
    /// </summary>
    public static class Colors
    {
        public static readonly SKColor Night = 0xFF0A081C;
        public static readonly SKColor Text = 0xFFF6F1E4;
        public static readonly SKColor Quiet = 0xFFA9A2CF;
        public static readonly SKColor Gold = 0xFFF3D585;
        public static readonly SKColor OnGold = 0xFF4A2C05;
        public static readonly SKColor Win = 0xFF3FD08A;
        public static readonly SKColor Loss = 0xFFF0606A;
        /// <summary>
        /// The middle tone of the Gold brush at alpha 0x66, which is 40 %, so whatever lies beneath
        /// shows through.
        /// </summary>
        public static readonly SKColor Hairline = 0x66E9BC55;
        public static readonly SKColor Selection = 0x7758A6FF;
        public static readonly SKColor ClothBlue = 0xFF9CCBFF;
        public static readonly SKColor ClothGreen = 0xFFB4F5CF;
        public static readonly SKColor ClothRed = 0xFFFFA9AF;
    }

    public static class Brushes
    {
        public static readonly Brush Gold = new(0xFFFFE9A8, 0xFFE9BC55, 0xFFB9822A);
        /// <summary>
        /// Confirm and Cancel start with the same tones as Colors.Win and Colors.Loss, but as
        /// separate numbers, so neither follows a change to the other.
        /// </summary>
        public static readonly Brush Confirm = new(0xFF3FD08A, 0xFF148A53);
        public static readonly Brush Cancel = new(0xFFF0606A, 0xFFB4202F);
        public static readonly Brush Information = new(0xFF58A6FF, 0xFF1F5FC4);
        public static readonly Brush Panel = new(0xFF262050, 0xFF161233);
        public static readonly Brush Raised = new(0xFF39316F, 0xFF2A2458);
        public static readonly Brush Ribbon = new(0xFF8E1B2C, 0xFF6E1220);
    }

    public static class Type
    {
        /// <summary>
        /// Root of the plain text styles: some copy it directly, and Heading, Amount and OnGold
        /// inherit its colour or replace it by way of Strong. Title starts a line of its own.
        /// </summary>
        public static readonly TextStyle Body = new() { Size = 19, Fill = Colors.Text };
        public static readonly TextStyle Small = Body with { Size = 15, Face = FontFace.SemiBold };
        public static readonly TextStyle Strong = Body with { Size = 20, Face = FontFace.Bold };
        public static readonly TextStyle Tab = Body with { Face = FontFace.SemiBold };
        public static readonly TextStyle Message = Body with { Size = 23 };
        public static readonly TextStyle Heading = Strong with { Size = 27 };
        public static readonly TextStyle Quiet = Body with { Size = 16, Fill = Colors.Quiet };
        public static readonly TextStyle Amount = Strong with { Size = 18, Fill = Colors.Gold };
        /// <summary>
        /// Keeps the size of 27 and the bold face that come from Heading and replaces the flat
        /// colour with the gold gradient.
        /// </summary>
        public static readonly TextStyle LargeAmount = Heading with { Fill = Brushes.Gold };
        public static readonly TextStyle OnGold = Strong with { Fill = Colors.OnGold };
        public static readonly TextStyle Title = new() { Size = 38, Face = FontFace.Title, Fill = Brushes.Gold, Shadow = true };
        public static readonly TextStyle Subtitle = Title with { Size = 28 };
        /// <summary>
        /// An alpha of 80 out of 255 is about 31 %, so the cloth shows through the letters.
        /// </summary>
        public static readonly TextStyle ClothPrint =
            new() { Size = 34, Face = FontFace.Title, Fill = Colors.Gold.WithAlpha(80), LetterSpacing = 9 };
    }

    public static class Boxes
    {
        public static readonly BoxStyle Window =
            new() { Fill = Brushes.Panel, Border = Brushes.Gold, BorderWidth = 3, Radius = 24, Shadow = 10 };

        /// <summary>
        /// Base of Tile, SelectedRow and SelectedTab, which keep its radius of 14. Tile sets a
        /// border but no width, and so relies on BoxStyle's default.
        /// </summary>
        public static readonly BoxStyle Row = new() { Fill = Brushes.Raised, Radius = 14 };
        public static readonly BoxStyle Tile = Row with { Border = Colors.Hairline, Shadow = 4 };
        public static readonly BoxStyle SelectedRow = Row with { Border = Brushes.Gold, BorderWidth = 2 };
        public static readonly BoxStyle SelectedTab = Row with { Fill = Brushes.Gold };
        public static readonly BoxStyle SelectionFrame = new() { Border = Brushes.Gold, BorderWidth = 3, Radius = 14 };
        /// <summary>
        /// The SKColor is spelled out because C# applies at most one user-defined implicit
        /// conversion, so a bare number could not pass through SKColor to the type of Fill.
        /// </summary>
        public static readonly BoxStyle Well = new() { Fill = new SKColor(0xFF0D0A22), Radius = 14 };
        public static readonly BoxStyle Field = Well with { Border = Colors.Hairline };
        public static readonly BoxStyle Plate = new() { Fill = new SKColor(0xE60D0A22), Border = Colors.Hairline, Radius = 12 };
        public static readonly BoxStyle Pill = Plate with { Radius = BoxStyle.Round };
        public static readonly BoxStyle Bubble = new() { Fill = Colors.Text, Radius = 14, Shadow = 3 };
        /// <summary>
        /// Alpha 0xB3 is about 70 %, so the screen beneath stays faintly visible.
        /// </summary>
        public static readonly BoxStyle Dimmer = new() { Fill = new SKColor(0xB3050410) };
        public static readonly BoxStyle Rule = new() { Fill = Colors.Hairline };
        /// <summary>
        /// The fill is about 14 % opaque and the border about 20 %, so the cloth shows through.
        /// SelectedClothBox raises the fill to 20 % and makes the border solid gold.
        /// </summary>
        public static readonly BoxStyle ClothBox =
            new() { Fill = Colors.Night.WithAlpha(36), Border = Colors.Text.WithAlpha(50), BorderWidth = 1.5f, Radius = 14 };
        public static readonly BoxStyle SelectedClothBox =
            ClothBox with { Fill = Colors.Gold.WithAlpha(50), Border = Colors.Gold, BorderWidth = 3 };
        public static readonly BoxStyle Track = Well with { Radius = BoxStyle.Round };

        /// <summary>A patch of the table's felt, on which dark pieces such as the tiles stand out from a panel.</summary>
        public static readonly BoxStyle FeltTray =
            new() { Fill = new Brush(0xFF1C8F5E, 0xFF08402B), Border = Colors.Hairline, BorderWidth = 1.5f, Radius = 18, Shadow = 3 };
        public static readonly BoxStyle Progress = new() { Fill = Brushes.Gold, Radius = BoxStyle.Round };
        public static readonly BoxStyle ScrollThumb = new() { Fill = Colors.Quiet.WithAlpha(150), Radius = BoxStyle.Round };

        /// <summary>
        /// CloseButton and LevelBadge copy this style and keep its round shape, so a new radius
        /// here changes those too.
        /// </summary>
        public static readonly BoxStyle RedDot =
            new() { Fill = Brushes.Cancel, Border = Colors.Text, BorderWidth = 1.5f, Radius = BoxStyle.Round };

        /// <summary>
        /// Source of the round shape, gloss and shadow of the four buttons that follow; they
        /// replace the fill, and RaisedButton adds a border.
        /// </summary>
        public static readonly BoxStyle ConfirmButton = new() { Fill = Brushes.Confirm, Radius = BoxStyle.Round, Gloss = true, Shadow = 2 };
        public static readonly BoxStyle CancelButton = ConfirmButton with { Fill = Brushes.Cancel };
        public static readonly BoxStyle InformationButton = ConfirmButton with { Fill = Brushes.Information };
        public static readonly BoxStyle GoldButton = ConfirmButton with { Fill = Brushes.Gold };
        public static readonly BoxStyle RaisedButton = ConfirmButton with { Fill = Brushes.Raised, Border = Colors.Hairline, BorderWidth = 1.5f };
        public static readonly BoxStyle CloseButton = RedDot with { Border = Colors.Gold, BorderWidth = 2, Shadow = 2 };

        public static readonly BoxStyle Menu = Window with { BorderWidth = 2, Radius = 18, Shadow = 6 };
        /// <summary>
        /// Keeps the gold border of SelectedRow and differs from it in the fill alone.
        /// </summary>
        public static readonly BoxStyle OwnRow = SelectedRow with { Fill = new Brush(0xFF5B4696, 0xFF43347A) };
        public static readonly BoxStyle PortraitGround = new() { Fill = Brushes.Panel, Radius = BoxStyle.Round, Shadow = 2 };
        public static readonly BoxStyle LevelBadge = RedDot with { Fill = Brushes.Information };
        public static readonly BoxStyle GoldRing = new() { Border = Brushes.Gold, BorderWidth = 3, Radius = BoxStyle.Round };
        public static readonly BoxStyle WinnerRing = GoldRing with { Fill = Brushes.Gold, Border = Colors.Text, BorderWidth = 2, Shadow = 3 };
        public static readonly BoxStyle TurnRing = GoldRing with { Border = Colors.Win, BorderWidth = 5 };
        /// <summary>
        /// HurryRing and TimerTrack copy this ring and keep its width of 6 and round shape, so a
        /// ring and its track coincide when drawn in the same rectangle.
        /// </summary>
        public static readonly BoxStyle TimerRing = GoldRing with { BorderWidth = 6 };
        public static readonly BoxStyle HurryRing = TimerRing with { Border = Brushes.Cancel };
        public static readonly BoxStyle TimerTrack = TimerRing with { Fill = Colors.Night, Border = Brushes.Raised };
    }

    /// <summary>The banner behind a window's title.</summary>
    public static readonly Picture Ribbon = Picture.Drawn(340, 64, canvas =>
    {
        // The outline spans 3 to 337 across and 2 to 62 down, which leaves room in the 340 × 64
        // picture for the outer half of the 3-wide edge along the straight sides.
        using var outline = SKPath.ParseSvgPathData("M30 2H310L337 32 310 62H30L3 32Z");
        // Both brushes get the bounds of the outline, so that their gradients span the ribbon and
        // not the picture. The path and paints hold native memory, which the using declarations
        // release after drawing.
        using var cloth = Brushes.Ribbon.CreatePaint(outline.Bounds);
        using var edge = Brushes.Gold.CreatePaint(outline.Bounds);
        edge.Style = SKPaintStyle.Stroke;
        edge.StrokeWidth = 3;
        canvas.DrawPath(outline, cloth);
        // Drawn second, because the inner half of the stroke lies over the cloth.
        canvas.DrawPath(outline, edge);
    });
}
