/*
 * Holds the button signs as ready pictures and offers them under "glyph-" keys through All. Each
 * sign is SVG path data in a box of 24 by 24, which Stroked draws as a white line with round ends.
 * Emoji is separate: it draws a character as text and makes a new picture on each call.
 */
using SkiaSharp;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Text;

namespace Tolmex.Art;

/// <summary>The line signs on buttons. They are white, so that an image can tint them.</summary>
public static class Glyphs
{
    public static readonly Picture Close = Stroked("M6 6 18 18M18 6 6 18");
    public static readonly Picture Check = Stroked("M5 13 10 18 19 7");
    public static readonly Picture Plus = Stroked("M12 5V19M5 12H19");
    public static readonly Picture Minus = Stroked("M5 12H19");
    public static readonly Picture Menu = Stroked("M3 6H21M3 12H21M3 18H21");
    public static readonly Picture Chat = Stroked("M3 4H21V16H12L7 21V16H3Z");
    public static readonly Picture Down = Stroked("M4 8 12 16 20 8");
    public static readonly Picture Up = Stroked("M4 16 12 8 20 16");
    public static readonly Picture Left = Stroked("M15 4 7 12 15 20");
    public static readonly Picture Right = Stroked("M9 4 17 12 9 20");
    public static readonly Picture Edit = Stroked("M4 20 5 15 16 4 20 8 9 19ZM13 7 17 11");
    /// <summary>
    /// Three quarters of a circle, clockwise from the top to the left, so that the gap shows the
    /// turning.
    /// </summary>
    public static readonly Picture Spinner = Stroked("M12 2A10 10 0 1 1 2 12");
    /// <summary>
    /// The arc ends 0.01 short of its start, because SVG leaves out an arc whose two ends coincide.
    /// The handle begins on the ring, at its lower right.
    /// </summary>
    public static readonly Picture Search = Stroked("M10.5 3.5A7 7 0 1 1 10.49 3.5ZM15.5 15.5 21 21");
    /// <summary>
    /// The last line is only 0.1 long; its round caps make it a dot about 3 wide. The eyes of Smile
    /// are made in the same way.
    /// </summary>
    public static readonly Picture Question = Stroked("M7 8A5 5 0 1 1 14.5 12.3Q12 13.6 12 15.5M12 21V21.1");
    public static readonly Picture Smile =
        Stroked("M12 1.5A10.5 10.5 0 1 1 11.9 1.5M8.5 9V9.1M15.5 9V9.1M8 15Q12 18.5 16 15");
    public static readonly Picture Robot = Stroked("M3 8H21V21H3ZM12 8V3M8.5 14V15M15.5 14V15");

    /// <summary>A character of the colour emoji font, as a picture.</summary>
    public static Picture Emoji(string character) =>
        Picture.Drawn(64, 64, canvas => canvas.DrawText(character + "\uFE0F", new TextStyle { Size = 50 }, 32, 31));

    /// <summary>
    /// A new sign needs a pair here as well as its field, or it is missing from the keyed pictures.
    /// </summary>
    internal static IEnumerable<(string, Picture)> All() =>
    [
        ("glyph-close", Close), ("glyph-check", Check), ("glyph-plus", Plus), ("glyph-minus", Minus), ("glyph-menu", Menu), ("glyph-chat", Chat),
        ("glyph-down", Down), ("glyph-up", Up), ("glyph-left", Left), ("glyph-right", Right), ("glyph-edit", Edit),
        ("glyph-spinner", Spinner), ("glyph-search", Search), ("glyph-question", Question), ("glyph-smile", Smile), ("glyph-robot", Robot),
    ];

    private static Picture Stroked(string pathData) => Picture.Drawn(24, 24, canvas =>
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        // The line reaches 1.5 to either side of the path, so path data must stay within 1.5 and
        // 22.5 to escape being cut off. Smile, with its radius of 10.5 round the middle, just
        // touches the edges.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    });
}
