using System.Numerics;

namespace Tolmex.App.Games.Table;

/// <summary>Where the seats stand on screen. The places are 0 bottom, 1 left, 2 top and 3 right.</summary>
public static class TablePlaces
{
    public const int Bottom = 0;
    public const int Top = 2;

    /// <summary>The centre of each place's seat, from the centre of the table.</summary>
    public static IReadOnlyList<Vector2> Seats { get; } = [new(-340, 270), new(-544, -12), new(0, -280), new(544, -12)];

    /// <summary>The dealer in seat 0 stays at the top, and the other three turn until the user is at the bottom.</summary>
    /// <param name="userIndex">-1 for a spectator, who sees seat 2 at the bottom.</param>
    public static int FacingDealer(int index, int userIndex)
    {
        if (index == 0)
            return Top;

        var turn = (index - (userIndex < 0 ? 2 : userIndex) + 3) % 3;
        return turn == Top ? 3 : turn;
    }

    /// <summary>All four seats turn until the user is at the bottom.</summary>
    public static int AllRound(int index, int userIndex) =>
        (index - Math.Max(userIndex, 0) + TableGame.SEAT_COUNT) % TableGame.SEAT_COUNT;
}
