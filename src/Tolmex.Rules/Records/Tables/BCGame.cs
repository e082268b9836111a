/*
 * Adds the two hands and the outcome to the shared table state.
 */
namespace Tolmex.Rules.Records;

/// <summary>A Baccarat table.</summary>
public sealed class BCGame() : TableGame<BCPlayerSession>(Constants.BC_GAME_TYPE_ID)
{
    public enum Result
    {
        TIE,
        BANKER_WIN,
        PLAYER_WIN,
    }

    [Public] public Result result { get; set; }
    [Secret(OpensAtCompare = true)]
    public List<int> playerCards { get; set; } = [];

    [Secret(OpensAtCompare = true)]
    public List<int> bankerCards { get; set; } = [];

    public override void ClearRound()
    {
        // TIE is also the enum's zero value, so a cleared round reads the same as a tied one.
        result = Result.TIE;
        playerCards = [];
        bankerCards = [];
    }
}
