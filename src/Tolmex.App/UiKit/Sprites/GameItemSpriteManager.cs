/*
 * Makes the item keys of four groups and, on start, looks up a picture for each and keeps them in
 * a dictionary. SetUp does this once; until then GetSprite answers null.
 */
namespace Tolmex.App.UiKit;

/// <summary>The pictures of what players send each other at a table: emoji, food, drinks and tokens of love.</summary>
public sealed class GameItemSpriteManager : MonoSingleton<GameItemSpriteManager>
{
    public static readonly IReadOnlyList<string> emojiItemIDs = Numbered("emoji_", 15);
    public static readonly IReadOnlyList<string> foodItemIDs = Numbered("food", 12);
    public static readonly IReadOnlyList<string> drinkItemIDs = Numbered("drink", 13);
    public static readonly IReadOnlyList<string> loveItemIDs = Numbered("love", 6);

    /// <summary>
    /// Raised once, so a listener that comes later should ask HasLoaded first.
    /// </summary>
    public Action? LoadEvent;

    private Dictionary<string, Picture?>? _itemIDToSprite;

    public void SetUp()
    {
        if (HasLoaded())
            return;

        string[] itemIDs = [.. emojiItemIDs, .. foodItemIDs, .. drinkItemIDs, .. loveItemIDs];
        // Filled before LoadEvent, so listeners can already call GetSprite.
        _itemIDToSprite = itemIDs.ToDictionary(itemID => itemID, ItemSpriteManager.GetSprite);
        LoadEvent?.Invoke();
    }

    public Picture? GetSprite(string itemID) => _itemIDToSprite?.GetValueOrDefault(itemID);

    public bool HasLoaded() => _itemIDToSprite is not null;

    protected override void OnStart() => SetUp();

    /// <summary>
    /// Counts from 0: "food" with 12 gives food0 to food11.
    /// </summary>
    private static string[] Numbered(string prefix, int count) => [.. Enumerable.Range(0, count).Select(i => $"{prefix}{i}")];
}
