/*
 * Builds the avatar pictures together with the keys they are known by. People are described as
 * data, through Man, Woman and With, and painted by Character, while animals are single emoji. All
 * joins the two lists, people first, and numbers them in one run from avatar0. The placeholder
 * avatar_empty stands outside that numbering.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;
using static Tolmex.Art.Avatars.Accessories;
using static Tolmex.Art.Avatars.Hairstyle;
using static Tolmex.Art.Avatars.Outfits;

namespace Tolmex.Art.Avatars;

/// <summary>People and animals on a clear ground. Players store the keys, so the order is fixed.</summary>
internal static class AvatarPictures
{
    private const float Size = 128;
    /// <summary>
    /// Colours are written as alpha, red, green, blue, so the leading FF makes them opaque.
    /// </summary>
    private const uint Fair = 0xFFFFD9BC, Warm = 0xFFF2C296, Tan = 0xFFD49A68, Deep = 0xFF96603E;
    private const uint Raven = 0xFF29222F, Brown = 0xFF633B22, Blond = 0xFFE6B654, Auburn = 0xFFB5481F, Grey = 0xFFD5D5E0;
    private const uint Onyx = 0xFF2B2942, Navy = 0xFF27418F, Ruby = 0xFFC8213A, Jade = 0xFF14855A, Plum = 0xFF6E35C0;
    private const uint Cream = 0xFFEDE4D0, Amber = 0xFFF0A020, Teal = 0xFF129AA8;

    /// <summary>
    /// The position is the number in the key: these 28 take avatar0 to avatar27. Adding or removing
    /// an entry here also shifts the animals. Extras are painted from left to right, so a later one
    /// covers an earlier one where they overlap.
    /// </summary>
    internal static readonly Character[] People =
    [
        Man(Warm, Parted, Raven, Tuxedo, Onyx),
        Woman(Fair, Long, Blond, Gown, Ruby).With(Tiara),
        Man(Tan, Quiff, Raven, Suit, Cream).With(Sunglasses),
        Woman(Warm, TwinBuns, Raven, Silk, Ruby),
        Man(Fair, Crop, Brown, Sweater, Teal).With(Beard, Stetson),
        Woman(Deep, Curls, Raven, Gown, Amber).With(Earrings),
        Man(Warm, Bald, Grey, Silk, Ruby).With(Beard),
        Man(Warm, Quiff, Brown, Suit, Navy),
        Woman(Fair, Bob, Raven, Gown, Jade).With(Earrings),
        Man(Deep, Crop, Raven, Tuxedo, Plum).With(Beard),
        Woman(Tan, Long, Brown, Gown, Teal).With(Flower),
        Man(Fair, Crop, Grey, Suit, Navy).With(Beard, CaptainsCap),
        Woman(Fair, Ponytail, Auburn, Sweater, Jade),
        Man(Tan, Crop, Raven, Suit, Onyx).With(Moustache, Fedora),
        Woman(Warm, Long, Raven, Gown, Plum).With(Earrings),
        Man(Fair, Quiff, Blond, Sweater, Ruby),
        Woman(Warm, Bun, Grey, Silk, Plum).With(Glasses, Earrings),
        Man(Warm, Parted, Raven, Sweater, Amber).With(Glasses),
        Woman(Fair, Bob, 0xFFF06AA8, Sweater, Navy).With(Headphones),
        Man(Fair, Crop, Auburn, Tuxedo, Jade).With(Moustache, TopHat),
        Woman(Tan, Bun, Raven, Gown, Onyx).With(Sunglasses, Earrings),
        Man(Deep, Bald, Raven, Sweater, Cream).With(Sunglasses, Moustache),
        Woman(Warm, Bun, Raven, Silk, Jade).With(Flower),
        Man(Tan, Parted, Brown, Silk, Plum).With(Beard, Crown),
        Woman(Fair, Long, Auburn, Suit, Cream).With(Fedora),
        Man(Deep, Curls, Brown, Sweater, Ruby).With(Headphones),
        Woman(Deep, Long, Raven, Gown, Cream).With(Tiara, Earrings),
        Man(Fair, Parted, Grey, Tuxedo, Cream).With(Glasses, Moustache),
    ];

    /// <summary>
    /// Numbered on from the people, so the fox is avatar28 and the dragon avatar39. A new picture
    /// can go at the end of this list without changing an existing key.
    /// </summary>
    private static readonly string[] Animals = ["🦊", "🐼", "🐯", "🦁", "🐱", "🐶", "🐰", "🐵", "🐨", "🐷", "🦄", "🐲"];

    /// <summary>
    /// The placeholder is drawn straight in picture coordinates, from 0 to 128 with its middle at
    /// 64, unlike a Character, which is centred on 0.
    /// </summary>
    public static IEnumerable<(string, Picture)> All() =>
    [
        .. People.Select(Portrait).Concat(Animals.Select(Portrait)).Select((picture, i) => ($"avatar{i}", picture)),
        ("avatar_empty", Picture.Drawn(Size, Size, canvas =>
            canvas.Fill(Shape.Circle(64, 50, 23) + "M18 128Q18 80 64 80Q110 80 110 128Z", Ink.Down(0xF0E9E5FA, 0xF0A9A2CF)))),
    ];

    private static Picture Portrait(Character character) => Picture.Drawn(Size, Size, canvas =>
    {
        // Moves the origin to x = 64, since a character is painted around x = 0 and its left half
        // would otherwise fall outside the picture. The height needs no shift.
        using (canvas.At(Size / 2, 0))
            character.Paint(canvas);
    });

    private static Picture Portrait(string animal) => Picture.Drawn(Size, Size, canvas => canvas.Emoji(animal, 64, 65, 102));

    private static Character Man(SKColor skin, Hairstyle style, SKColor hair, Character.Layer outfit, SKColor cloth) =>
        new(skin, style, hair, outfit, cloth);

    /// <summary>
    /// HasMakeUp changes more than the colours: Character also uses it to choose a narrower neck
    /// and shoulders, a smaller chin, thinner brows and lashes.
    /// </summary>
    private static Character Woman(SKColor skin, Hairstyle style, SKColor hair, Character.Layer outfit, SKColor cloth) =>
        new(skin, style, hair, outfit, cloth) { HasMakeUp = true };
}
