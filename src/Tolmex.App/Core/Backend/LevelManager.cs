using Tolmex.Engine.Scenes;
using Tolmex.Engine.Timing;
using Tolmex.Rules;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>Follows how many humans sit at each stake level of the chosen game.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    /// <summary>A level that is missing has nobody.</summary>
    public readonly Dictionary<int, int> levelToNoOfHumanPlayers = [];

    private Scope? _listener;

    public Action? LevelInfoUpdateEvent { get; set; }

    /// <summary>Moves to the game of the settings.</summary>
    public void SetUp()
    {
        // A game without a node reports nothing, and must not show the counts of the game before it.
        levelToNoOfHumanPlayers.Clear();
        var path = GameCodes.LevelInfosPath(MySettings.GetGameTypeID());
        Scope.Renew(ref _listener).OnValue<Dictionary<string, LevelInfo?>>(path, OnLevelInfoUpdated);
    }

    public void RemoveLevelListener() => _listener?.Dispose();

    private void OnLevelInfoUpdated(Dictionary<string, LevelInfo?> levels)
    {
        for (var level = 0; level < TableScheme.NO_OF_LEVELS; level++)
            levelToNoOfHumanPlayers[level] = levels.GetValueOrDefault($"l{level}")?.noOfHumanPlayers ?? 0;
        LevelInfoUpdateEvent?.Invoke();
    }
}
