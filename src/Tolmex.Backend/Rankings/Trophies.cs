using Tolmex.Backend.Tables;
using Tolmex.Rules;

namespace Tolmex.Backend.Rankings;

/// <summary>The cups, trophy scores and medals that players win at the tables.</summary>
public sealed class Trophies(GameBackend backend) : Feature(backend)
{
    private const int ChampionPoints = 100;

    private sealed record Request(string playerID);

    public override void Register(FunctionRegistry functions) =>
        functions.Read<Request>("m_getTrophyInfo_v2", (call, request) => Load(call.Db, request.playerID));

    /// <summary>Anybody's trophies; none for an id that is not known.</summary>
    public static TrophyInfo Load(Db db, string playerID)
    {
        var info = new TrophyInfo();
        var cups = db.Query<(string, int, int)>(
            "SELECT game, city, count FROM cups WHERE player_id = @playerID", new { playerID });
        foreach (var (game, city, count) in cups)
            info.GetTrophies(game)[TrophyInfo.CityKey(city)] = count;
        info.scores = db
            .Query<(string, long)>("SELECT game, score FROM trophy_scores WHERE player_id = @playerID", new { playerID })
            .ToDictionary();
        return info;
    }

    /// <summary>Gives a player of the transaction a city's cup and medal, or at the tournament level a champion's cup.</summary>
    public void Award(Transaction tx, Player player, string gameTypeID, int city) =>
        Award(tx, player.playerID, player.IsVip(Utils.GetDateTime(tx.Now)), gameTypeID, city);

    /// <summary>Gives a player a city's cup and medal, or at the tournament level a champion's cup. One that the transaction
    /// has not loaded has its medal changed in its record alone, as a round's settlement does, rather than read and written whole.</summary>
    public void Award(Transaction tx, string playerID, bool isMember, string gameTypeID, int city)
    {
        var isChampion = city == Constants.TOURNAMENT_TABLE_SCHEME_ID;
        // The members' trophy bonus multiplies what a win at the tables earns; a tournament title is worth its 100 to all,
        // as the collection's score table says.
        var factor = !isChampion && isMember ? Backend.Get<TableHall>().Content.MemberTrophyFactor : 1;
        tx.Execute(
            """
            INSERT INTO cups VALUES (@playerID, @gameTypeID, @city, 1) ON CONFLICT DO UPDATE SET count = count + 1;
            INSERT INTO trophy_scores VALUES (@playerID, @gameTypeID, @points) ON CONFLICT DO UPDATE SET score = score + @points;
            """,
            new { playerID, gameTypeID, city, points = (isChampion ? ChampionPoints : city + 1) * factor });
        if (isChampion)
            return;

        if (tx.Players.Loaded(playerID) is { Player: var player })
        {
            player.medalInfo[gameTypeID] = Math.Max(city, player.GetMedalLevel(gameTypeID));
            return;
        }

        // The game's code is quoted in the path, so that it is read as one key whatever it holds.
        var path = $"$.medalInfo.\"{gameTypeID}\"";
        tx.Execute(
            "UPDATE players SET record = json_set(record, @path, max(@city, coalesce(record ->> @path, -1))) WHERE id = @playerID",
            new { playerID, path, city });
    }
}
