/*
 * Drives one device at one table the way a client would, for the table tests. The constructor
 * subscribes to the table's path, and each published version is turned into a game object when
 * Nodes is read. Game, Index, Seat and Turn are worked out from the newest version, so they can
 * change between two reads. Moves go out through Call, which puts the table's code before the
 * operation name.
 */
using System.Text.Json;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tests.Tables;

/// <summary>A player who follows one table as a client does, and makes the moves that a test asks for.</summary>
public sealed class Sitter
{
    private readonly Type _gameType;
    private readonly List<TableGame> _nodes = [];

    public Sitter(Device device, string code, string gameID)
    {
        (Device, Code, GameID) = (device, code, gameID);
        // Published JSON has to be read as the concrete game class of this code, so one game is
        // made only to learn its type. Single throws when no rules, or several, carry the code.
        _gameType = TableRules.All.Single(rules => rules.Code == code).NewGame().GetType();
        Pushes = device.OnValue(GameCodes.TablePath(code, gameID));
    }

    public Device Device { get; }
    public string Code { get; }
    public string GameID { get; }
    public Pushes Pushes { get; }

    /// <summary>Every version of the table heard so far.</summary>
    public IReadOnlyList<TableGame> Nodes
    {
        get
        {
            // The nodes already parsed tell how many texts to skip, so each text is parsed once
            // and earlier objects keep their identity.
            var unread = Pushes.Texts.OfType<string>().Skip(_nodes.Count).ToList();
            _nodes.AddRange(unread.Select(json => JsonSerializer.Deserialize(json, _gameType, Json.Options)).Cast<TableGame>());
            return _nodes;
        }
    }

    /// <summary>
    /// Throws until a first version has been heard.
    /// </summary>
    public TableGame Game => Nodes[^1];
    /// <summary>
    /// Negative for someone who is not seated, which makes Seat null.
    /// </summary>
    public int Index => Game.GetPlayerIndex(Device.ID);
    public PlayerSession? Seat => Game.Seats.ElementAtOrDefault(Index);
    public SeatRequest Turn => new(GameID, Index, Game.roundID);

    public Task<Reply> Call(string operation, object request) => Device.Call($"{Code}_{operation}", request);

    public async Task<SitAnswer> Sit(int position = -1) => (await Call("sit", new SitRequest(GameID, position))).Data<SitAnswer>();

    /// <summary>
    /// Really sends the quit, and returns whether the seat is kept until the round is over.
    /// </summary>
    public async Task<bool> QuitsAfterRound() => (await Call("quit", new LeaveRequest(GameID, Index)))["afterRound"].GetBoolean();

    public async Task<List<PlayerResult>> Results() =>
        (await Call("getPlayerResults", new TableRequest(GameID))).Data<List<PlayerResult>>();

    public Task<Reply> Bet(long amount) => Call("confirmBet", Code switch
    {
        "bc" => new BCBetRequest(GameID, Index, 0, amount, 0, Game.roundID),
        "tp" => new ThreeCardPokerBetRequest(GameID, Index, 0, amount, Game.roundID),
        "cb" => new CBBetRequest(GameID, Index, 100, amount, Game.roundID),
        _ => (object)new BetRequest(GameID, Index, Index == Game.bankerIndex ? 0 : amount, Game.roundID),
    });

    /// <summary>Makes the move that the seat owes, if any. Hands are played, and confirmed as they were dealt.</summary>
    public async Task Play()
    {
        // One call makes at most one move, so a round needs repeated calls.
        if (Seat is { state: PlayerSession.State.BET } seat)
            await Bet(Math.Min(Game.tableScheme.maxBet, seat.balance));
        else if (Seat?.state == PlayerSession.State.SET_UP && Code is "tp" or "cb")
            await Call("confirmPlay", new PlayRequest(GameID, Index, play: true, Game.roundID));
        else if (Seat?.state == PlayerSession.State.SET_UP && await Call("getCards", Turn) is { Success: true } cards)
            await Call("confirmCards", new CardsRequest(GameID, Index, cards.Data<List<int>>(), Game.roundID));
        else if (Seat?.state == PlayerSession.State.COMPARE)
            await Call("completeCompare", Turn);
    }
}
