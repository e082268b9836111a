using System.Collections.Concurrent;
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Lobby;

/// <summary>
/// A tear-off calendar page that shows the day of the month in figures and nothing else, so that it reads the same in
/// every language and is true on every day.
/// </summary>
public static class CalendarPage
{
    private static readonly Shape Page = Shape.Box(9, 11, 46, 46, 9);
    private static readonly ConcurrentDictionary<int, Picture> Days = new();

    /// <summary>The page of a day of the month, 1 to 31.</summary>
    public static Picture Of(int day)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(day, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(day, 31);
        return Days.GetOrAdd(day, d => Picture.Drawn(64, 64, canvas => Paint(canvas, d)));
    }

    private static void Paint(SKCanvas canvas, int day)
    {
        canvas.Shadow(Page, 2.5f, 2.5f, 0.5f);
        canvas.Fill(Page, Ink.Down(0xFFFFFFFF, 0xFFF1EDF8, 0xFFD9D2EA));
        using (canvas.Within(Page))
        {
            canvas.Fill(Shape.Box(0, 0, 64, 25), Ink.Down(0xFFF0606A, 0xFFC8303F, 0xFFB4202F));
            canvas.Fill(Shape.Box(0, 25, 64, 1.5f), Colors.Black(0.18f));
        }
        canvas.Stroke(Page, 0xFF8E86B0, 1);
        foreach (var x in new[] { 22f, 42f })
        {
            canvas.Fill(Shape.Circle(x, 18, 2.6f), 0xFF5E0E1A);
            canvas.Edged(Shape.Box(x - 2, 6, 4, 13, 2), Metal.Silver.Turned, Metal.Silver.Deep, 0.8f);
        }
        var figures = Lettering.Sans(day.ToString(System.Globalization.CultureInfo.InvariantCulture), day < 10 ? 26 : 23);
        canvas.Fill(figures.At(32, 42), 0xFF2B2250);
    }
}
