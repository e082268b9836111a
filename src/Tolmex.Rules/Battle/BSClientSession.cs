using Tolmex.Rules.Records;

namespace Tolmex.Rules.Battle;

/// <summary>The battle scene's own progress. It never leaves the device.</summary>
public class BSClientSession
{
    public enum ClientState { NoState, Reset, SetUp, Draw, DrawMore, ShowResult }

    /// <summary>The step of the chosen mini game to show next.</summary>
    public ClientState clientState;
    public BSGame.Type gameType;

    /// <summary>Whether automatic play is on.</summary>
    public bool robotOn;

    /// <summary>Which of the player's hi-lo cards the next guess is made against: 0 after a deal, 1 after a tie.</summary>
    public int hiLoCardIndex;

    public void Reset() => clientState = ClientState.Reset;
}
