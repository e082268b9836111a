/*
 * Turns a gift from content into chips, diamonds, an owned item or a jewel row, opening chests
 * down to what they hold. Content loaders call IsGrantable at the start, and Grant then pays
 * without testing amounts or ids again. A new gift type therefore needs a case in both.
 */
namespace Tolmex.Backend.Rewards;

/// <summary>The one place where a <see cref="Gift"/> becomes a player's.</summary>
public static class GiftGrants
{
    /// <summary>Whether <see cref="Grant"/> can pay the gift: for checking content at the start.</summary>
    public static bool IsGrantable(Gift gift) => gift.type switch
    {
        Gift.Type.CHIP => gift.chips > 0,
        Gift.Type.DIAMOND => gift.noOfDiamonds > 0,
        Gift.Type.ITEM => gift.itemID != "",
        Gift.Type.CHEST => gift.gifts.Count > 0 && gift.gifts.All(IsGrantable),
        Gift.Type.JEWEL => JewelNumber(gift) is >= 0 and < Treasure.NO_OF_JEWELS,
        _ => false,
    };

    public static void Grant(this WriteCall call, Gift gift, string reason)
    {
        switch (gift.type)
        {
            case Gift.Type.CHIP:
                call.Credit(Currency.Chips, gift.chips, reason);
                break;
            case Gift.Type.DIAMOND:
                call.Credit(Currency.Diamonds, gift.noOfDiamonds, reason);
                break;
            case Gift.Type.ITEM:
                call.Player.purchasedItems[gift.itemID] = true;
                break;
            case Gift.Type.JEWEL:
                // A jewel the player already has leaves the table as it is, and nothing is paid in
                // its place.
                call.Tx.Execute(
                    "INSERT INTO jewels VALUES (@PlayerID, @jewel) ON CONFLICT DO NOTHING", new { call.PlayerID, jewel = JewelNumber(gift) });
                break;
            case Gift.Type.CHEST:
                gift.gifts.ForEach(inside => call.Grant(inside, reason));
                break;
            default:
                throw new ArgumentException($"A gift of type {gift.type} cannot be granted.", nameof(gift));
        }
    }

    /// <summary>
    /// Reads the number after "jewel", so "jewel12" gives 12; any other form gives -1, which
    /// IsGrantable turns down.
    /// </summary>
    private static int JewelNumber(Gift gift) =>
        gift.itemID.StartsWith("jewel", StringComparison.Ordinal) && int.TryParse(gift.itemID.AsSpan(5), out var number) ? number : -1;
}
