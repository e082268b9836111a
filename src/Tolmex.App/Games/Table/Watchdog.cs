/*
 * Decides when a ping is due by remembering the last state and round it was given and when that
 * pair first appeared. IsPingDue has to be called regularly, since it sees a change only when
 * called.
 */
namespace Tolmex.App.Games.Table;

/// <summary>Tells when a table has stood still for longer than its state allows, so that the server should be pinged.</summary>
public sealed class Watchdog
{
    private const int PING_TIMEOUT = 5;
    private const int PING_MAX_TIME = 300;
    private const int PING_TIME_BUFFER = 7;

    private (TableGame.State, long)? _lastSeen;
    private double _lastChangeTime;
    private double _lastPingTime = double.NegativeInfinity;

    /// <param name="time">In seconds.</param>
    public bool IsPingDue(TableGame game, TableConfiguration limits, double time)
    {
        // The field starts as null, so the first call records the table and measures a standstill
        // of 0.
        if (_lastSeen != (game.state, game.roundID))
            (_lastSeen, _lastChangeTime) = ((game.state, game.roundID), time);

        var standstill = time - _lastChangeTime;
        // With a bet limit of 20, pings can start once 27 seconds have passed and stop at 300.
        var isStalled = standstill > GetTimeLimit(game, limits) + PING_TIME_BUFFER && standstill < PING_MAX_TIME;
        if (!isStalled || game.state == TableGame.State.CLIENT_END || time - _lastPingTime <= PING_TIMEOUT)
            return false;

        // Noted only when a ping is due, so repeats come more than 5 seconds apart.
        _lastPingTime = time;
        return true;
    }

    private static int GetTimeLimit(TableGame game, TableConfiguration limits) => game.state switch
    {
        TableGame.State.CLIENT_BET => limits.betTimeLimit,
        TableGame.State.CLIENT_SET_UP => limits.setUpTimeLimit,
        TableGame.State.CLIENT_COMPARE => limits.compareTimeLimit + (game.IsFinalRound() ? limits.showResultTimeLimit : 0),
        _ => 0,
    };
}
