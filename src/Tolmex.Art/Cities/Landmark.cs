using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Cities;

/// <summary>A floodlit landmark. The origin is the middle of its ground line; it reaches 100 each way and 200 up.</summary>
internal sealed record Landmark(Shape Body, SKColor Stone)
{
    private static readonly SKColor Lamplight = 0xFFFFEBB0;

    /// <summary>Far things, such as a mountain, that fade into the sky.</summary>
    public Shape Distance { get; init; } = Shape.None;

    public Shape Snow { get; init; } = Shape.None;

    /// <summary>Roofs, domes and the like, in a colour of their own.</summary>
    public Shape Trim { get; init; } = Shape.None;

    public SKColor TrimColor { get; init; } = 0xFFFFC94D;

    /// <summary>Floors, ribs and girders: lines that show only on the body and the trim.</summary>
    public Shape Seams { get; init; } = Shape.None;

    /// <summary>Lit lines that stand free, such as cables.</summary>
    public Shape Wires { get; init; } = Shape.None;

    public Shape Lamps { get; init; } = Shape.None;

    public void Paint(SKCanvas canvas, SKColor sky)
    {
        canvas.Fill(Distance, Ink.Down(sky.Lighter(0.12f), sky.Faded(0.75f)));
        canvas.Fill(Snow, Ink.Down(Colors.White(), sky.Lighter(0.75f)));
        canvas.Stroke(Wires, Lamplight.Faded(0.16f), 3.5f);
        canvas.Stroke(Wires, Lamplight.Faded(0.85f), 0.9f);
        canvas.Edged(Body, Ink.Down(Stone.Lighter(0.3f), Stone, Stone.Mixed(sky, 0.7f)), sky.Darker(0.3f).Faded(0.7f), 0.7f);
        canvas.Edged(Trim, Ink.Down(TrimColor.Lighter(0.25f), TrimColor.Darker(0.12f)), sky.Darker(0.3f).Faded(0.6f), 0.6f);
        Engrave(canvas, sky.Darker(0.3f).Faded(0.5f), 1);
        canvas.Stroke(Lamps, Lamplight.Faded(0.25f), 3);
        canvas.Fill(Lamps, Lamplight);
    }

    /// <summary>The landmark as a statuette.</summary>
    public void PaintCast(SKCanvas canvas, Metal metal)
    {
        canvas.Fill(Distance, Ink.Down(metal.Dark, metal.Deep));
        canvas.Fill(Snow, metal.Light);
        canvas.Stroke(Wires, metal.Mid, 2.4f);
        canvas.Edged(Body, metal.Face, metal.Deep, 1.6f);
        canvas.Edged(Trim, metal.Light, metal.Deep, 1.2f);
        Engrave(canvas, metal.Deep.Faded(0.45f), 1.6f);
        canvas.Fill(Lamps, metal.Deep.Faded(0.8f));
    }

    private void Engrave(SKCanvas canvas, SKColor color, float width)
    {
        using (canvas.Within(Body | Trim))
            canvas.Stroke(Seams, color, width);
    }
}
