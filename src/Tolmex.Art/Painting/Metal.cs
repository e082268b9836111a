using SkiaSharp;

namespace Tolmex.Art.Painting;

/// <summary>The tones of a polished metal and the ways light falls on it.</summary>
internal sealed record Metal(SKColor Light, SKColor Mid, SKColor Dark, SKColor Deep)
{
    public static readonly Metal Gold = new(0xFFFFE9A8, 0xFFE9BC55, 0xFFB9822A, 0xFF6B420C);
    public static readonly Metal Silver = new(0xFFFFFFFF, 0xFFC9D2E3, 0xFF8590AB, 0xFF434B66);
    public static readonly Metal Bronze = new(0xFFFFD2A8, 0xFFD68A4E, 0xFF9A5426, 0xFF57290E);

    /// <summary>A raised face lit from above.</summary>
    public Ink Face => Ink.Down(Light, Mid, Dark);

    /// <summary>A sunken face, which catches the light at its foot.</summary>
    public Ink Hollow => Ink.Down(Dark, Mid, Light);

    /// <summary>A rim or frame with bands of reflection.</summary>
    public Ink Sheen => Ink.Slant(Light, Mid, Light, Dark, Mid, Dark);

    /// <summary>The side of something round, such as a cup.</summary>
    public Ink Turned => Ink.Across(Dark, Light, Mid, Mid, Dark, Deep.Mixed(Dark, 0.5f));
}
