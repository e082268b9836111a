using Tolmex.Rules.Battle;

namespace Tolmex.App.Games.Battle;

/// <summary>The bare battle manager of the second battle family: each move waits a second and fails. Nothing places it.</summary>
public sealed class HLManager : MonoSingleton<HLManager>
{
    public BSGame? game;

    public BSClientSession clientSession { get; } = new();

    public Task GetGameAsync(string? dateID, string? teamID) => Delay(1);

    public Task<bool> HandleUnfinishedGame() => Refuse();

    public Task<bool> DrawCardWar() => Refuse();

    public Task<bool> DrawDice() => Refuse();

    public Task<bool> SetUpBlackjack() => Refuse();

    public Task<bool> SetUpHiLo() => Refuse();

    public Task<bool> ConfirmHiLo(bool isHi) => Refuse();

    public Task<bool> StandBlackjack() => Refuse();

    public Task<bool> HitBlackjack() => Refuse();

    private async Task<bool> Refuse()
    {
        await Delay(1);
        return false;
    }
}
