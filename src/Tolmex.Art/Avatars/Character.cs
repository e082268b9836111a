/*
 * Describes a person by colours, hairstyle, outfit and extras, and paints the bust from back to
 * front. Paint sets the order, and the outfit and extras are delegates that receive the character,
 * so they can use its colours and shapes. Shades and inks are worked out from the base colours at
 * each read, so they stay right in a copy made by a with expression.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Avatars;

/// <summary>A painted bust, 128 high and centred on x = 0: the eyes are at y = 57 and the chin at y = 86.</summary>
internal sealed record Character(SKColor Skin, Hairstyle Hairstyle, SKColor Hair, Character.Layer Outfit, SKColor Cloth)
{
    private static readonly SKColor Line = 0xFF2A1A22;

    /// <summary>Paints a garment or an accessory on a character.</summary>
    public delegate void Layer(SKCanvas canvas, Character wearer);

    public bool HasMakeUp { get; init; }

    public IReadOnlyList<Layer> Extras { get; init; } = [];

    public SKColor SkinShade => Skin.Mixed(0xFF7A2E22, 0.24f);

    public Ink HairInk => Ink.Slant(Hair.Lighter(0.2f), Hair, Hair.Darker(0.2f));

    public Ink ClothInk => Ink.Slant(Cloth.Lighter(0.14f), Cloth, Cloth.Darker(0.3f));

    /// <summary>
    /// The right half, mirrored. It ends flat at y = 128, the lower edge of the bust, 45 or 53 from
    /// the middle.
    /// </summary>
    public Shape Shoulders =>
        Shape.Symmetric(HasMakeUp ? "M0 93H8C14 102 38 98 43 116L45 128H0Z" : "M0 91H11C18 98 45 97 51 116L53 128H0Z");

    /// <summary>
    /// Returns a copy whose extras replace the earlier ones; a second call does not add to the
    /// first.
    /// </summary>
    public Character With(params Layer[] extras) => this with { Extras = extras };

    public void Paint(SKCanvas canvas)
    {
        var head = Shape.Symmetric("M0 26C16 26 24 36 24 54" + (HasMakeUp ? "C24 72 11 85 0 85Z" : "C24 78 14 87 0 87Z"));
        canvas.Shadow(head | Shoulders, 3, 1, 0.35f);
        canvas.Fill(Hairstyle.Behind, Ink.Down(Hair, Hair.Darker(0.35f)));
        canvas.Fill(Shoulders, Skin);
        // The neck starts at y = 78, above the chin, so that the head painted later overlaps it.
        // Its ink runs from shade to plain skin, which lets it merge into the shoulders.
        canvas.Fill(Shape.Box(HasMakeUp ? -8 : -10.5f, 78, HasMakeUp ? 16 : 21, 22), Ink.Down(SkinShade, SkinShade, Skin));
        Outfit(canvas, this);
        canvas.Fill(Shape.Oval(24, 60, 4.2f, 6).Paired(), Skin.Mixed(SkinShade, 0.6f));
        canvas.Fill(head, Ink.Spot(0.42f, 0.45f, 0.66f, Skin.Lighter(0.12f), Skin, Skin.Mixed(SkinShade, 0.8f)));
        // The hair's shadow: the same shape, 2.2 lower and cut to the head. The hair painted over
        // it below leaves just a thin rim showing.
        using (canvas.Within(head))
            canvas.Fill(Hairstyle.Over.At(0, 2.2f), SkinShade.Faded(0.7f));
        Eyes(canvas);
        Smile(canvas);
        canvas.Fill(Hairstyle.Over, HairInk);
        using (canvas.Within(Hairstyle.Over))
            canvas.Stroke("M-20 34Q-14 23 -2 23M5 23Q12 24 16 28", Hair.Lighter(0.55f).Faded(0.4f), 2.4f);
        foreach (var extra in Extras)
            extra(canvas, this);
    }

    private void Eyes(SKCanvas canvas)
    {
        var whites = Shape.Svg("M5 58.5Q6 53.5 10.5 53.5Q15 53.5 16 58Q11 62.5 5 58.5Z").Paired();
        canvas.Fill(whites, Colors.White());
        // The clip lets the lids cut off the iris where it reaches past the white.
        using (canvas.Within(whites))
        {
            canvas.Fill(Shape.Circle(10.2f, 57.2f, 3.5f).Paired(), Hair.Mixed(0xFF3A2A20, 0.7f));
            canvas.Fill(Shape.Circle(10.2f, 57.2f, 1.9f).Paired(), Line);
        }

        // Copied, not mirrored, so the light falls from one side: -9 and 11.4 both lie 1.2 to the
        // right of the pupils at -10.2 and 10.2.
        canvas.Fill(Shape.Circle(-9, 56, 1).Grid(2, 1, 20.4f, 0), Colors.White());
        canvas.Stroke(Shape.Svg("M5 58Q6 53.5 10.5 53.5Q15 53.5 16 57.5" + (HasMakeUp ? "L18.5 55" : "")).Paired(), Line, 1.3f);
        canvas.Stroke(Shape.Svg("M5.5 49.5Q11 46.5 16.5 49.5").Paired(), Hair.Darker(0.25f), HasMakeUp ? 1.4f : 2.4f);
    }

    private void Smile(SKCanvas canvas)
    {
        canvas.Glow(-15, 67, 7, HasMakeUp ? 0x77F0506Au : 0x33F0506Au);
        canvas.Glow(15, 67, 7, HasMakeUp ? 0x77F0506Au : 0x33F0506Au);
        canvas.Stroke("M-2.8 66.5Q0 69 2.8 66.5", SkinShade.Darker(0.1f), 1.4f);
        Shape mouth = "M-7.5 73Q0 75 7.5 73Q5 78.5 0 78.5Q-5 78.5 -7.5 73Z";
        var lips = HasMakeUp ? new SKColor(0xFFCC2440) : SkinShade.Darker(0.25f);
        // The white fill shows as teeth, and the edge around it forms the lips.
        canvas.Edged(mouth, Colors.White(), lips, HasMakeUp ? 1.5f : 0.7f);
    }
}
