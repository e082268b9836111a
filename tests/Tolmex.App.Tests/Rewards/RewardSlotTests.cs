/*
 * Checks the text that the reward slots show for a gift: gift tile, calendar day, treasure chest
 * and, for diamonds, the jewel slot. The slots are built and set up directly inside app.Do after a
 * sign-in, without opening a panel. Twice sets one slot up two times and returns what it showed
 * after each.
 */
using Tolmex.App.Rewards;

namespace Tolmex.App.Tests.Rewards;

public sealed class RewardSlotTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("gift tile")]
    [InlineData("calendar day")]
    [InlineData("treasure chest")]
    public void A_reused_slot_shows_nothing_of_the_gift_it_showed_before(string slot)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        var chips = new Gift(Gift.Type.CHIP, chips: 12_000);
        var jewel = new Gift(Gift.Type.JEWEL, itemID: "20");
        // This gift names no amount or item, so a slot set up with it has no text of its own and
        // any text left over must come from the gift before.
        var untold = new Gift(Gift.Type.VIP);

        // Only the chest has stars to compare, so the other two slots report 0 for them.
        var (before, after) = app.Do(() => slot switch
        {
            "gift tile" => Twice(new GiftController(), tile => tile.SetUp(chips), tile => tile.SetUp(untold), tile => (tile.Text, 0)),
            "calendar day" => Twice(new ClaimBonusController(), day => day.SetUp(chips, 0), day => day.SetUp(untold, 0), day => (day.Text, 0)),
            _ => Twice(new TreasureController(), chest => chest.Set(jewel, selected: false, animated: false), chest => chest.SetUp(3),
                chest => (chest.Text, chest.ShownStars)),
        });

        // Without this check a slot that never showed anything would pass the next one.
        Assert.NotEqual(("", 0), before);
        Assert.Equal(("", 0), after);
    }

    [Theory]
    [InlineData(1, "1 Diamond")]
    [InlineData(5, "5 Diamonds")]
    public void A_diamond_gift_is_counted_in_the_singular_or_the_plural(long diamonds, string expected)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        var gift = new Gift(Gift.Type.DIAMOND, noOfDiamonds: diamonds);

        var texts = app.Do(() =>
        {
            var (tile, day, chest, jewel) = (new GiftController(), new ClaimBonusController(), new TreasureController(), new JewelController());
            tile.SetUp(gift);
            day.SetUp(gift, 0);
            chest.Set(gift, selected: false, animated: false);
            jewel.SetUp(gift);
            return new[] { tile.Text, day.Text, chest.Text, jewel.Text };
        });

        Assert.All(texts, text => Assert.Equal(expected, text));
    }

    // What the slot shows after the first gift, then after it is set up again.
    private static ((string, int) Before, (string, int) After) Twice<TSlot>(
        TSlot slot, Action<TSlot> first, Action<TSlot> again, Func<TSlot, (string Text, int Stars)> shown)
    {
        first(slot);
        // Both readings come from the same slot, so the first must be taken before the second
        // set-up overwrites it.
        var before = shown(slot);
        again(slot);
        return (before, shown(slot));
    }
}
