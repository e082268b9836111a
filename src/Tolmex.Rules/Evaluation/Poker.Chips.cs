/*
 * Splits a money amount into chips and picks the picture shown for an amount, both by walking one
 * table from its largest value down. The split uses each row, pictured or not, while the picture
 * lookup skips rows without one. Both rely on the descending order, so a new chip must go in at
 * its place.
 */
namespace Tolmex.Rules.Evaluation;

// Amounts as stacks of chips.
public static partial class Poker
{
    // Largest first. A chip without a picture borrows that of the next one down.
    private static readonly (long Value, string? Picture)[] Chips =
    [
        (100_000_000_000_000, null),
        (50_000_000_000_000, null),
        (25_000_000_000_000, null),
        (10_000_000_000_000, "chip_10T_Off"),
        (5_000_000_000_000, "chip_5T_Off"),
        (2_500_000_000_000, null),
        (1_000_000_000_000, "chip_1T_Off"),
        (500_000_000_000, "chip_500B_Off"),
        (250_000_000_000, null),
        (100_000_000_000, "chip_100B_Off"),
        (50_000_000_000, "chip_50B_Off"),
        (25_000_000_000, "chip_25B_Off"),
        (10_000_000_000, "chip_10B_Off"),
        (5_000_000_000, "chip_5B_Off"),
        (2_500_000_000, "chip_2_5B_Off"),
        (1_000_000_000, "chip_1B_Off"),
        (500_000_000, "chip_500M_Off"),
        (250_000_000, "chip_250M_Off"),
        (100_000_000, "chip_100M_Off"),
        (50_000_000, "chip_50M_Off"),
        (25_000_000, "chip_25M_Off"),
        (10_000_000, "chip_10M_Off"),
        (5_000_000, "chip_5M_Off"),
        (2_500_000, "chip_2_5M_Off"),
        (1_000_000, "chip_1M_Off"),
        (500_000, "chip_500K_Off"),
        (250_000, "chip_250K_off"),
        (100_000, "chip_100K_Off"),
        (50_000, "chip_50K_Off"),
        (25_000, "chip_25K_Off"),
        (10_000, "chip_10K_Off"),
        (5_000, "chip_5000_Off"),
        (2_500, "chip_2500_Off"),
        (1_000, "chip_1000_Off"),
        (500, "chip_500_Off"),
        (250, "chip_250_Off"),
        (100, "chip_100_Off"),
        (50, "chip_50_Off"),
        (25, "chip_25_Off"),
        (10, "chip_10_Off"),
        (5, "chip_5_Off"),
        (1, "chip_1_Off"),
    ];

    /// <summary>The amount in chips, taking the largest that fits each time; none for 0 or less.</summary>
    public static List<long> GetChipsFromAmount(long amount)
    {
        List<long> stack = [];
        foreach (var (value, _) in Chips)
        {
            // Repeats one value until the rest is smaller, so 80 gives 50, 25 and 5, and amounts
            // above the top chip repeat that chip. The last row, 1, brings a positive amount down
            // to exactly 0.
            for (; amount >= value; amount -= value)
                stack.Add(value);
        }
        return stack;
    }

    /// <summary>
    /// 30 trillion passes over the unpictured 25 trillion row and gives chip_10T_Off. Below 1 no
    /// row matches, and the default tuple's null picture falls through to the transparent chip.
    /// </summary>
    public static string GetChipNameFromAmount(long amount) =>
        Chips.FirstOrDefault(chip => chip.Value <= amount && chip.Picture is not null).Picture ?? "chip_transparent";
}
