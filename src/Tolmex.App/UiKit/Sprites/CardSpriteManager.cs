/*
 * Builds picture keys from a card index or suit; card faces and the back use the lookup that logs
 * a missing picture.
 */
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.UiKit;

/// <summary>The pictures of the playing cards.</summary>
public static class CardSpriteManager
{
    public static Picture? GetCardSprite(int index) => ItemSpriteManager.GetSprite($"card{index}");

    public static Picture? GetBackgroundSprite() => ItemSpriteManager.GetSprite("card-background");

    public static Picture? GetSuitSprite(Poker.Suit suit) => Pictures.Find($"suit-{suit.ToString().ToLowerInvariant()}");
}
