/*
 * Checks the hand view on its own, built directly in a signed-in app with no table around it:
 * whether it appears for a given list of cards, and which texts an opened dealer hand carries.
 */
using Tolmex.App.Games.Table;
using Tolmex.Testing;

namespace Tolmex.App.Tests.Games;

public sealed class HandControllerTests
{
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 11, 14, 28 }, true)]
    public void A_hand_is_shown_only_with_all_its_cards(int[] cards, bool isShown)
    {
        using var app = new AppDriver();
        app.SignIn();
        var hand = app.Show(() => new HandController(PokerHands.ThreeCards, 50, 54));
        app.Do(() =>
        {
            // CloseCards runs only when SetUp returns true, so a list that SetUp turns down goes
            // straight to the frame and the check.
            if (hand.SetUp(cards))
                hand.CloseCards();
        });
        app.RunFrame();
        Assert.Equal(isShown, hand.IsShown);
    }

    [Fact]
    public void The_dealer_who_does_not_qualify_is_marked_so()
    {
        using var app = new AppDriver();
        app.SignIn();
        var hand = app.Show(() => new HandController(PokerHands.ThreeCards, 50, 54));
        app.Do(() =>
        {
            hand.SetUp([10, 14, 28]);
            hand.CloseCards();
            hand.Run(hand.OpenBanker);
        });
        // OpenBanker runs as a routine over time, so its texts are looked for only after a wait.
        app.Wait(1.5);
        Assert.True(app.Sees("Not qualified"));
        Assert.True(app.Sees("High Card"));
    }
}
