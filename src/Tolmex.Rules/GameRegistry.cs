using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules;

/// <summary>
/// The table games, one entry each, in the order of <see cref="Settings.GameType"/>. The app and the backend keep
/// their own parts of a game under its code.
/// </summary>
public static class GameRegistry
{
    private const long LocalMinBet = 1000;
    private const long LocalMaxBet = 3000;

    public static IReadOnlyList<GameEntry> All { get; } =
    [
        new()
        {
            Type = Settings.GameType.PAI_GOW,
            Rules = TableRules.PaiGowTiles,
            Requests = TableRequestTypes.Of<BetRequest, CardsRequest>("confirmCards"),
            NoOfRounds = 16,
            BuyInFactor = 1,
            TimeLimits = (49, 20),
            Trophies = info => info.pg,
            OwnTablesPath = "public/pg/games",
            LocalBankerIndex = 1,
        },
        new()
        {
            Type = Settings.GameType.CHINESE_POKER,
            Rules = TableRules.ChinesePoker,
            Requests = TableRequestTypes.Of<BetRequest, CardsRequest>("confirmCards"),
            NoOfRounds = 16,
            BuyInFactor = 1,
            TimeLimits = (64, 23),
            Trophies = info => info.cp,
            LocalStakes = (LocalMinBet, LocalMaxBet),
        },
        new()
        {
            Type = Settings.GameType.THREE_CARD_POKER,
            Rules = TableRules.ThreeCardPoker,
            Requests = TableRequestTypes.Of<ThreeCardPokerBetRequest, PlayRequest>("confirmPlay"),
            NoOfRounds = 0,
            BuyInFactor = 10,
            TimeLimits = (34, 20),
            Trophies = info => info.tp,
            LocalStakes = (LocalMinBet, LocalMaxBet),
            LocalNoOfRounds = 3,
        },
        new()
        {
            Type = Settings.GameType.CB,
            Rules = TableRules.CaribbeanStud,
            Requests = TableRequestTypes.Of<CBBetRequest, PlayRequest>("confirmPlay"),
            NoOfRounds = 0,
            BuyInFactor = 10,
            TimeLimits = (34, 20),
            Trophies = info => info.cb,
            HasJackpot = true,
            LocalStakes = (LocalMinBet, LocalMaxBet),

            // It keeps its level's count of none locally too: every round is a table's last and shows its results.
        },
        new()
        {
            Type = Settings.GameType.BC,
            Rules = TableRules.Baccarat,
            Requests = TableRequestTypes.Of<BCBetRequest>(),
            NoOfRounds = 3,
            BuyInFactor = 10,
            TimeLimits = (34, 40),
            Trophies = info => info.bc,
            LocalStakes = (LocalMinBet, LocalMaxBet),
        },
        new()
        {
            Type = Settings.GameType.TW,
            Rules = TableRules.ThirteenCard,
            Requests = TableRequestTypes.Of<BetRequest, CardsRequest>("confirmCards"),
            NoOfRounds = 16,
            BuyInFactor = 1,
            TimeLimits = (64, 50),
            Trophies = info => info.tw,
            LocalStakes = (LocalMinBet, LocalMaxBet),
        },
    ];

    /// <summary>The entry of a code; null for any other text.</summary>
    public static GameEntry? Find(string? code) => All.FirstOrDefault(entry => entry.Code == code);

    /// <summary>The entry of a code, which must be a table game's.</summary>
    /// <exception cref="ArgumentException">The code is no table game's.</exception>
    public static GameEntry Get(string? code) =>
        Find(code) ?? throw new ArgumentException($"'{code}' is not a table game.", nameof(code));
}
