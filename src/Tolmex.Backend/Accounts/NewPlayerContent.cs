namespace Tolmex.Backend.Accounts;

/// <summary>What a player starts with, and the words that first names are made of.</summary>
public sealed record NewPlayerContent(
    long Diamonds, long CoinCapacity, int Level, long LevelXP, string[] NameStarts, string[] NameEnds)
{
    public static NewPlayerContent Load() => ContentFile.Load<NewPlayerContent>("new-player", content =>
    {
        ContentFile.Require(content is { Diamonds: >= 0, CoinCapacity: > 0, LevelXP: > 0 });
        ContentFile.Require(content is { NameStarts.Length: > 0, NameEnds.Length: > 0 });
    });
}
