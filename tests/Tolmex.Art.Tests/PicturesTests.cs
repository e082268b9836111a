/*
 * Checks the drawn pictures as a set and against the names and counts that the rules use.
 * Thumbnails paints each member of Pictures.Families once, on first use, and the tests for blank
 * and for similar pictures share the result. The other two tests ask the rules for chip names,
 * medal names and pip counts and look up the matching art.
 */
using SkiaSharp;
using Tolmex.Art.Tiles;
using Tolmex.Engine.Drawing;
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Art.Tests;

public class PicturesTests
{
    private const int Side = 48;

    /// <summary>
    /// Pictures that are meant to be empty. They must be left out of the search for twins, where
    /// they would match one another.
    /// </summary>
    private static readonly string[] Blanks = ["chip_transparent", "chip_transparent-side", "pin50"];

    private static readonly Lazy<(string Key, byte[] Pixels)[]> Thumbnails = new(() =>
        [.. Pictures.Families.SelectMany(family => family.Members).Select(member => (member.Key, Thumbnail(member.Picture)))]);

    [Fact]
    public void EveryPictureButTheBlanksPaintsSomething()
    {
        var empty = Thumbnails.Value.Where(thumbnail => thumbnail.Pixels.All(value => value == 0));

        Assert.Equal(Blanks.Order(), empty.Select(thumbnail => thumbnail.Key).Order());
    }

    [Fact]
    public void NoTwoPicturesLookAlike()
    {
        var painted = Thumbnails.Value.Where(thumbnail => !Blanks.Contains(thumbnail.Key)).ToArray();

        // Skipping the first i + 1 entries compares each pair once and no picture with itself.
        var twins = painted.SelectMany((one, i) => painted.Skip(i + 1)
            .Where(other => LookAlike(one.Pixels, other.Pixels))
            .Select(other => $"{one.Key} and {other.Key}"));

        Assert.Empty(twins.ToList());
    }

    [Fact]
    public void EveryChipAndMedalThatTheRulesNameHasAPicture()
    {
        long[] steps = [10, 25, 50];
        // Yields 1, 2 and 5, then 10, 25 and 50, and so on up to 500 trillion; at power 0 the
        // integer division turns 2.5 into 2. Zero is appended because it has a chip name too.
        var amounts = Enumerable.Range(0, 15).SelectMany(power => steps.Select(step => step * (long)Math.Pow(10, power) / 10));
        var chips = amounts.Append(0).Select(Poker.GetChipNameFromAmount).SelectMany(name => new[] { name, $"{name}-side" });
        var medals = Enumerable.Range(0, 14).Select(Player.GetMedalName);

        Assert.All(chips.Concat(medals), key => Assert.NotNull(Pictures.Find(key)));
    }

    [Fact]
    public void TilesShowThePipsThatTheRulesCount()
    {
        for (var tile = 0; tile < 32; tile++)
        {
            var (top, bottom) = TilePainter.Faces[PaiGow.NormalizeCard(tile)];
            // Tiles 30 and 31 have their pips written out, 6 and 3, instead of taken from
            // GetNumber.
            Assert.Equal(tile switch { 30 => 6, 31 => 3, _ => PaiGow.GetNumber(tile) }, top + bottom);
        }
    }

    /// <summary>Alike unless a few pixels differ by more than the eye would miss.</summary>
    private static bool LookAlike(byte[] one, byte[] other)
    {
        var differences = 0;
        for (var i = 0; i < one.Length && differences < 12; i++)
        {
            // Counts bytes, so one pixel can add several differences; twelve are enough to tell
            // two pictures apart, and the loop then stops early.
            if (Math.Abs(one[i] - other[i]) > 16)
                differences++;
        }

        return differences < 12;
    }

    private static byte[] Thumbnail(Picture picture)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        // Starts from full transparency, so a picture that paints nothing leaves only zero bytes,
        // which is how the blanks are recognised.
        canvas.Clear();
        picture.Paint(canvas, SKRect.Create(Side, Side));
        return bitmap.Bytes;
    }
}
