using Tolmex.Rules.Battle;

namespace Tolmex.App.Games.Battle;

/// <summary>
/// The local boss: deals and settles on this computer, five coins a side, by the rules that the server uses. Nothing is
/// stored, and only the tally in the session's boss lasts.
/// </summary>
public class BSOfflineManager : BSManager
{
    private BattleRules? _rules;

    public override async Task GetGameAsync(string? dateID, string? teamID)
    {
        await Delay(3);
        var session = Session.Instance;
        session.player ??= Player.CreateHuman(Stage.Random);
        session.currentBoss ??= new Boss();
        game = BattleRules.StartLocal(session.player, session.currentBoss);
        _rules = new BattleRules(game, session.currentBoss, Stage.Random);
    }

    public override Task<bool> HandleUnfinishedGame() => Play(BattleMove.HandleUnfinishedGame);

    public override Task<bool> DrawCardWar() => Play(BattleMove.DrawCardWar);

    public override Task<bool> DrawDice() => Play(BattleMove.DrawDice);

    public override Task<bool> SetUpBlackjack() => Play(BattleMove.SetUpBlackjack);

    public override Task<bool> SetUpHiLo() => Play(BattleMove.SetUpHiLo);

    public override Task<bool> ConfirmHiLo(bool isHi) => Play(isHi ? BattleMove.GuessHi : BattleMove.GuessLo);

    public override async Task<bool> StandBlackjack()
    {
        var accepted = _rules?.PlayLocal(BattleMove.StandBlackjack).Accepted ?? false;
        await Delay(1);
        return accepted;
    }

    public override Task<bool> HitBlackjack() => Play(BattleMove.HitBlackjack);

    private async Task<bool> Play(BattleMove move)
    {
        await Delay(1);
        return _rules?.PlayLocal(move).Accepted ?? false;
    }
}
