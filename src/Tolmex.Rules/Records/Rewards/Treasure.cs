namespace Tolmex.Rules.Records;

/// <summary>One treasure hunt: fifteen chests, of which the player may open as many as there are keys.</summary>
public sealed class Treasure
{
    public enum State { NO_STATE, HUNT, HUNT_FINISH }

    public const int NO_OF_CHESTS = 15;
    public const int NO_OF_JEWELS = 44;

    private static readonly Gift.Type[] PlaceholderTypes = [Gift.Type.DIAMOND, Gift.Type.CHIP, Gift.Type.JEWEL];

    public string treasureID = "";

    /// <summary>The gift in each chest, by <see cref="ChestKey"/>.</summary>
    public Dictionary<string, Gift> gifts = [];

    /// <summary>The chests opened so far, each with the value 1.</summary>
    public Dictionary<string, int> selectedIndices = [];
    public State state = State.HUNT;
    public int noOfKeys;

    public static string ChestKey(int position) => $"p{position}";

    public List<Gift> GetSelectedGifts() => [.. selectedIndices.Keys.Where(gifts.ContainsKey).Select(key => gifts[key])];

    /// <summary>Makes up a gift for each chest that the server did not send, so that every chest can be revealed.</summary>
    public void FillPlaceholders(Random random)
    {
        for (var position = 0; position < NO_OF_CHESTS; position++)
        {
            gifts.TryAdd(ChestKey(position), new Gift(
                PlaceholderTypes[random.Next(PlaceholderTypes.Length)],
                noOfDiamonds: random.Next(1, 6),
                chips: random.Next(10, 50) * 100,
                itemID: $"jewel{random.Next(NO_OF_JEWELS)}"));
        }
    }
}
