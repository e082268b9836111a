using System.Reflection;
using System.Text.Json.Nodes;
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tests.Tables;

/// <summary>
/// The public view carries the members declared public and the secrets as the game shows them, nothing else: every member
/// is declared one or the other, a member added undeclared is hidden, and no declared member follows the deal before the
/// compare shows it.
/// </summary>
public sealed class PublicMemberTests
{
    public static TheoryData<string> Codes => [.. GameCodes.All];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_member_of_the_table_and_its_seats_is_declared_public_or_secret(string code)
    {
        var game = TableRules.Find(code)!.NewGame();
        var undeclared = new[] { game.GetType(), game.Seats[0].GetType() }
            .SelectMany(type => Json.Options.GetTypeInfo(type).Properties.Select(member => (type, member)))
            .Where(entry => entry.member.Get is not null)
            .Where(entry => entry.member.AttributeProvider is not { } marks
                || !marks.IsDefined(typeof(PublicAttribute), true) && !marks.IsDefined(typeof(SecretAttribute), true))
            .Select(entry => $"{entry.type.Name}.{entry.member.Name}");
        Assert.Empty(undeclared);
    }

    [Fact]
    public void A_member_declared_neither_way_travels_as_in_a_new_record()
    {
        var game = new PlantedGame { gameID = "ABC", dealtFirst = [7, 8], drawnBy = new() { playerID = "p" } };
        game.s1.player = new() { playerID = "p" };
        game.s1.dealtCard = 7;
        game.s1.balance = 900;

        var view = TableRules.PaiGowTiles.GetPublicView(game);

        var (table, seat) = ((PlantedGame)view, ((PlantedGame)view).s1);
        Assert.Equal(("ABC", 900L, "p"), (table.gameID, seat.balance, seat.player?.playerID));
        Assert.Empty(table.dealtFirst);
        Assert.Equal((null, -1), (table.drawnBy, seat.dealtCard));
        // The table itself keeps what it holds.
        Assert.Equal([7, 8], game.dealtFirst);
        Assert.Equal((7, "p"), (game.s1.dealtCard, game.drawnBy?.playerID));
    }

    /// <summary>
    /// Two tables whose decks alone differ, with the same two players making the same moves and the same robots, must look
    /// alike before the compare in every member that is not secret: what differs there follows the cards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void No_member_but_a_secret_follows_the_deal_before_the_compare(string code)
    {
        var rules = TableRules.Find(code)!;
        var options = TableOptions.ForLocalDealer(rules) with { SeatsFilled = 2, TopsUpRobots = false };
        var tables = new[] { false, true }.Select(mirrored => new RoundMachine(rules, options, "ABC", new Dealing(mirrored), 1000)).ToArray();
        var users = new[] { 2, 3 }.Select(index => new Player { playerID = $"user{index}", name = $"user{index}", balance = 5_000_000 }).ToArray();
        foreach (var (table, (user, index)) in tables.SelectMany(table => users.Zip([2, 3]).Select(user => (table, user))))
            Assert.Equal(SitAnswer.Seated, table.Sit(user, new Purse(user.balance), index, 1000));

        var states = new HashSet<TableGame.State>();
        for (var now = 1000L; tables[0].Game.state != TableGame.State.CLIENT_COMPARE; now += 250)
        {
            Assert.True(now < 1000 + 600_000, $"The table is stuck in {tables[0].Game.state}.");
            foreach (var table in tables)
                Step(table, users, now);
            var (first, second) = (Shown(rules, tables[0]), Shown(rules, tables[1]));
            if (first.state == TableGame.State.CLIENT_COMPARE)
                break;
            states.Add(first.state);
            Assert.True(
                JsonNode.DeepEquals(first.Json, second.Json),
                $"Before the compare, in {first.state}, the view follows the deal:\n{first.Json}\n{second.Json}");
        }
        Assert.Contains(rules.HasSetUpPhase ? TableGame.State.CLIENT_SET_UP : TableGame.State.CLIENT_BET, states);
        Assert.NotEqual(tables[0].Game.cards, tables[1].Game.cards);
    }

    private static void Step(RoundMachine table, Player[] users, long now)
    {
        foreach (var user in users)
            UserMoves.Play(table, user.playerID, now);
        table.Advance(now);
        if (!table.AwaitsSettlement)
            return;
        table.Settle(id => new Purse(users.Single(user => user.playerID == id).balance), new Jackpot());
        table.ShowCompare(now);
    }

    // The view as it travels, less the members that the game shows as secrets.
    private static (TableGame.State state, JsonObject Json) Shown(TableRules rules, RoundMachine table)
    {
        var view = rules.GetPublicView(table.Game);
        var json = Json.ToNode<object>(view)!.AsObject();
        LeaveOutSecrets(json, view.GetType());
        foreach (var (index, seat) in view.Seats.Index())
            LeaveOutSecrets(json[$"s{index}"]!.AsObject(), seat.GetType());
        return (view.state, json);
    }

    private static void LeaveOutSecrets(JsonObject json, Type type)
    {
        var secrets = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.IsDefined(typeof(SecretAttribute), true))
            .Select(property => property.Name);
        for (var level = type; level is not null; level = level.BaseType)
            secrets = secrets.Concat(level.GetCustomAttributes<SecretAttribute>(false).Select(mark => mark.Member!));
        foreach (var name in secrets)
            json.Remove(name);
    }

    // One seed for both tables; the second shuffles each card to the other end of what is left.
    private sealed class Dealing(bool mirrored) : Random(5)
    {
        public override int Next(int minValue, int maxValue)
        {
            var drawn = base.Next(minValue, maxValue);
            return mirrored ? maxValue - 1 - (drawn - minValue) : drawn;
        }
    }

    private sealed class PlantedGame() : TableGame<PlantedSeat>(Constants.TW_GAME_TYPE_ID)
    {
        public List<int> dealtFirst { get; set; } = [];
        public Player? drawnBy { get; set; }
    }

    private sealed class PlantedSeat : PlayerSession
    {
        public int dealtCard { get; set; } = -1;

        public override void CopyBetsFrom(PlayerSession other)
        {
        }
    }
}
