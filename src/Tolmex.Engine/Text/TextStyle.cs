using SkiaSharp;
using Tolmex.Engine.Drawing;

namespace Tolmex.Engine.Text;

/// <summary>How a text looks. Vary one with <c>with</c>.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 18;
    public FontFace Face { get; init; } = FontFace.Regular;
    public Brush Fill { get; init; } = SKColors.White;
    public bool Shadow { get; init; }
    public float LetterSpacing { get; init; }

    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.3f;
}
