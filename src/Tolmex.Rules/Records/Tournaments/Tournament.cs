namespace Tolmex.Rules.Records;

/// <summary>One game's tournament: its timetable, the games of each round and the players' results.</summary>
public sealed class Tournament
{
    public enum State { PREPARE, REGISTER_START, REGISTER_END, COMPETE_START, COMPETE_END }

    public enum PlayerState { NOT_JOIN, IN_GAME, GAME_OVER }

    public string gameTypeID = "";
    public long registerStartTime;
    public long registerEndTime;
    public long competeStartTime;

    /// <summary>Counts only while the last round has no time slot.</summary>
    public long competeEndTime;
    public long gameDuration;
    public long breakDuration;
    public long buyIn;
    public long minBet;
    public long maxBet;
    public int maxNoOfPlayers;
    public int noOfRounds;
    public int roundIndex;
    public int noOfPlayerPerGame;

    /// <summary>The position of a game's first seat.</summary>
    public int startPositionIndex;

    /// <summary>The time slot of each round, by <see cref="RoundKey"/>.</summary>
    public Dictionary<string, ScheduleTime> scheduleTimes = [];

    /// <summary>The games of each round that has been drawn, by <see cref="RoundKey"/>.</summary>
    public Dictionary<string, Dictionary<string, Schedule>> roundSchedules = [];

    /// <summary>The registered players, by id.</summary>
    public Dictionary<string, PlayerResult> playerResults = [];

    public static string RoundKey(int roundIndex) => $"r{roundIndex}";

    public DateTimeOffset GetRegisterStartTime() => Utils.GetDateTime(registerStartTime);

    public DateTimeOffset GetRegisterEndTime() => Utils.GetDateTime(registerEndTime);

    public DateTimeOffset GetCompeteStartTime() => Utils.GetDateTime(competeStartTime);

    public DateTimeOffset GetLastScheduleEndTime() =>
        Utils.GetDateTime(scheduleTimes.GetValueOrDefault(RoundKey(noOfRounds - 1))?.endTime ?? competeEndTime);

    public State GetState(DateTimeOffset now)
    {
        if (now < GetRegisterStartTime())
            return State.PREPARE;
        if (now < GetRegisterEndTime())
            return State.REGISTER_START;
        if (now < GetCompeteStartTime())
            return State.REGISTER_END;
        return now < GetLastScheduleEndTime() ? State.COMPETE_START : State.COMPETE_END;
    }

    public bool IsFull() => playerResults.Count > 0 && playerResults.Count >= maxNoOfPlayers;

    /// <summary>All results, the best first.</summary>
    public List<PlayerResult> GetPlayerResults() => [.. playerResults.Values.Order()];

    public PlayerResult? GetPlayerResult(string playerID) => playerResults.GetValueOrDefault(playerID);

    public bool HasPlayer(Player player) => playerResults.Values.Any(entry => player.Equals(entry.player));

    public bool HasPlayer(int roundIndex, Player player) => GamesOf(roundIndex).Any(game => game.HasPlayer(player));

    public PlayerState GetPlayerState(Player player)
    {
        if (HasPlayer(roundIndex, player))
            return PlayerState.IN_GAME;
        return HasPlayer(player) ? PlayerState.GAME_OVER : PlayerState.NOT_JOIN;
    }

    /// <summary>The player's game in a round, with its times and results filled in.</summary>
    public Schedule? GetPlayerSchedule(int roundIndex, Player player) =>
        FilledGamesOf(roundIndex, GetPlayerResults()).FirstOrDefault(game => game.HasPlayer(player));

    /// <summary>The games of every round drawn so far, in order, with their times and results filled in.</summary>
    public List<Schedule> GetSchedules()
    {
        var results = GetPlayerResults();
        return [.. Enumerable.Range(0, noOfRounds).SelectMany(round => FilledGamesOf(round, results)).Order()];
    }

    private IEnumerable<Schedule> GamesOf(int round) =>
        roundSchedules.TryGetValue(RoundKey(round), out var games) ? games.Values : [];

    private IEnumerable<Schedule> FilledGamesOf(int round, List<PlayerResult> results)
    {
        if (!scheduleTimes.TryGetValue(RoundKey(round), out var slot))
            yield break;

        foreach (var game in GamesOf(round))
        {
            game.noOfPlayerPerGame = noOfPlayerPerGame;
            game.startTime = slot.startTime;
            game.endTime = slot.endTime;
            game.AddPlayerResults(startPositionIndex, results);
            yield return game;
        }
    }
}
