namespace Tolmex.Backend.Tables;

/// <summary>A feature that knows the gifts on sale at the tables.</summary>
public interface IGiftCatalogue
{
    /// <summary>The catalogue's gift of that id; null for any other id.</summary>
    Item? FindGift(string itemID);
}
