namespace Tolmex.Rules.Records;

/// <summary>A seat of the thirteen-card game, which plays against each of the other three.</summary>
public sealed class TWPlayerSession : ThirteenCardPlayerSession
{
    /// <summary>The seats that this one beat in all three rows.</summary>
    [Public] public List<int> shootingTargetIndices { get; set; } = [];

    /// <summary>For each row, whether no seat has a higher total in it.</summary>
    [Public] public List<bool> isWinners { get; set; } = [];

    [Public] public bool hasHomeRun { get; set; }
    [Public] public int naturalScore { get; set; }

    public override void Reset()
    {
        base.Reset();
        shootingTargetIndices = [];
        isWinners = [];
        hasHomeRun = false;
        naturalScore = 0;
    }
}
