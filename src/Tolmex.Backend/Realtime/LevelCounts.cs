using Tolmex.Rules;

namespace Tolmex.Backend.Realtime;

/// <summary>Publishes how many people sit at each stake level of each game.</summary>
public sealed class LevelCounts(GameBackend backend) : Feature(backend)
{
    private const int Levels = 14;

    private readonly Dictionary<string, int[]> _counts = GameCodes.All.ToDictionary(code => code, _ => new int[Levels]);

    public override void Register(FunctionRegistry functions)
    {
        Realtime.AllowRead("public/levelInfos/*");
        foreach (var gameTypeID in _counts.Keys)
            Publish(gameTypeID);
    }

    /// <summary>Counts people who sat down, or with a negative number stood up. Tournament levels are not shown.</summary>
    public void Add(string gameTypeID, int level, int humans)
    {
        if (humans == 0 || level is < 0 or >= Levels)
            return;

        lock (_counts)
        {
            _counts[gameTypeID][level] += humans;
            Publish(gameTypeID);
        }
    }

    private void Publish(string gameTypeID) => Realtime.Set(
        $"public/levelInfos/{gameTypeID}",
        _counts[gameTypeID].Index().ToDictionary(
            count => $"l{count.Index}", count => new LevelInfo { level = count.Index, noOfHumanPlayers = count.Item }));
}
