/*
 * Runs the lucky draw and reads back the cards a player has collected. Draw first settles the
 * chosen cost, by a free turn, a video or diamonds, and only then picks a card, whose prize
 * PrizeOf decides and whose chips come from the content. The card is then added to the player's
 * collection, which Collection reads for its own function. The prize table is also published as a
 * constant, from the same array that pays.
 */
using Tolmex.Rules;
using Tolmex.Rules.Evaluation;

namespace Tolmex.Backend.Rewards;

/// <summary>The lucky draw: one card from a full deck, paid by the prize that its card earns, and the cards collected.</summary>
public sealed class MiniGames(GameBackend backend) : Feature(backend)
{
    /// <summary>
    /// The values of costType in a request; Draw refuses any other number.
    /// </summary>
    private const int Free = 0, Video = 1, Diamonds = 2;

    /// <summary>
    /// Indexed by the prize's enum value, so the order in the content decides which prize pays
    /// what, and there must be one positive amount for each prize.
    /// </summary>
    private readonly long[] _prizes = ContentFile.Load<Content>("mini-games", content =>
        ContentFile.Require(content.Prizes.Length == Enum.GetValues<Prize>().Length && content.Prizes.All(chips => chips > 0))).Prizes;

    public override void Register(FunctionRegistry functions)
    {
        functions.Constant("m_getMiniGamePrizes", Enum.GetValues<Prize>().ToDictionary(prize => prize, prize => _prizes[(int)prize]));
        functions.Read("m_getCollectCardInfo", call => Collection(call.Db, call.PlayerID));
        functions.Write<DrawRequest>("m_drawMiniGamePrize", Draw);
    }

    /// <summary>
    /// Answers each card under a key such as "c17". ToDictionary throws on a repeated key, so this
    /// relies on the table holding a card only once for each player.
    /// </summary>
    public static CollectCardInfo Collection(Db db, string playerID) => new()
    {
        collectCards = db.Query<int>("SELECT card FROM collected_cards WHERE player_id = @playerID", new { playerID })
            .ToDictionary(card => $"c{card}", _ => true),
    };

    /// <summary>The prize of a card: each ace its own, then any king, any eight to queen, any two to seven.</summary>
    public static Prize PrizeOf(int card) => Poker.GetNumber(card) switch
    {
        1 => Poker.GetSuit(card) switch
        {
            Poker.Suit.SPADE => Prize.PRIZE_0,
            Poker.Suit.HEART => Prize.PRIZE_1,
            Poker.Suit.CLUB => Prize.PRIZE_2,
            _ => Prize.PRIZE_3,
        },
        13 => Prize.PRIZE_4,
        >= 8 => Prize.PRIZE_5,
        _ => Prize.PRIZE_6,
    };

    private DrawCardResult Draw(WriteCall call, DrawRequest request)
    {
        var (player, now, config) = (call.Player, Utils.GetDateTime(call.Now), Backend.Configuration);
        switch (request.costType)
        {
            case Free:
                // The test must come before the count and time change, since it judges the
                // player's state before this draw. The first draw of a cool-down sets the count to
                // 1, not 0, because it is itself counted.
                Refusal.Unless(player.HasFreeMiniGame(config, now), "TooSoon");
                // A cool-down runs from its first draw; a member's further draws within it only count.
                if (player.IsNewMiniGameCoolDown(config, now))
                    (player.vipInfo.miniGameCount, player.rewardInfo.lastMiniGameTime) = (1, call.Now);
                else
                    player.vipInfo.miniGameCount++;
                break;
            case Video:
                Refusal.Unless(player.HasRewardedVideo(RewardInfo.RewardedVideoType.MINI_GAME, "", config, now), "TooSoon");
                player.rewardInfo.lastMiniGameRewardedVideoTime = call.Now;
                break;
            case Diamonds:
                call.Debit(Currency.Diamonds, config.luckyDrawDiamond, "lucky draw");
                break;
            default:
                throw new Refusal("NoSuchCost");
        }

        // Each card is equally likely, so the prizes are not: in a deck of 52, each ace has 1
        // chance, the kings 4, eight to queen 20 and two to seven 24.
        var card = Random.Next(Poker.DECK_SIZE);
        var prize = PrizeOf(card);
        call.Credit(Currency.Chips, _prizes[(int)prize], "lucky draw");
        // A card drawn before still earns its prize, but adds nothing to the collection.
        call.Tx.Execute("INSERT INTO collected_cards VALUES (@PlayerID, @card) ON CONFLICT DO NOTHING", new { call.PlayerID, card });
        return new DrawCardResult(Poker.GetSuit(card), card, prize) { player = player };
    }

    private sealed record DrawRequest(int costType);

    private sealed record Content(long[] Prizes);
}
