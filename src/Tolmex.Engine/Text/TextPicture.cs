using System.Numerics;
using SkiaSharp;
using Tolmex.Engine.Drawing;

namespace Tolmex.Engine.Text;

/// <summary>A laid-out text as a picture, so that its glyphs are painted once and then only copied.</summary>
internal sealed record TextPicture(TextLayout Layout, TextAlign Align) : Picture
{
    public override Vector2 Size { get; } = Layout.Size;
    public override float Bleed => 4 + Layout.Style.Size / 8;

    public override void Paint(SKCanvas canvas, Vector2 size) => Layout.Paint(canvas, size.X, Align);
}
