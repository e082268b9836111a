using Tolmex.Rules.Battle;

namespace Tolmex.App.Games.Battle;

/// <summary>
/// Holds a battle and makes its moves for the battle scene. The bare manager makes none: each move waits a second and
/// fails, so a scene always holds one of its variants.
/// </summary>
public class BSManager : MonoSingleton<BSManager>
{
    /// <summary>None until the battle is loaded. Online each move brings a new record, so read it afresh after each.</summary>
    public BSGame? game;

    /// <summary>The scene's own progress; only the scene writes it.</summary>
    public BSClientSession clientSession { get; } = new();

    /// <exception cref="CloudException">The battle could not be loaded.</exception>
    public virtual Task GetGameAsync(string? dateID, string? teamID) => Delay(1);

    /// <summary>Gives up a round that an earlier visit left open; with none, changes nothing.</summary>
    public virtual Task<bool> HandleUnfinishedGame() => Refuse();

    public virtual Task<bool> DrawCardWar() => Refuse();

    public virtual Task<bool> DrawDice() => Refuse();

    public virtual Task<bool> SetUpBlackjack() => Refuse();

    public virtual Task<bool> SetUpHiLo() => Refuse();

    public virtual Task<bool> ConfirmHiLo(bool isHi) => Refuse();

    public virtual Task<bool> StandBlackjack() => Refuse();

    public virtual Task<bool> HitBlackjack() => Refuse();

    private async Task<bool> Refuse()
    {
        await Delay(1);
        return false;
    }
}
