/*
 * Holds the social limits, which Load reads from the content named "social", with a check that six
 * of them, such as ChatHistory and ChatBurst, are above zero.
 */
namespace Tolmex.Backend.Social;

/// <summary>The limits of teams, chat and lists.</summary>
public sealed record SocialContent(
    int MaxTeamSize,
    int MaxTeamNameLength,
    int MaxDescriptionLength,
    int MaxChatLength,
    int ChatHistory,
    int ChatBurst,
    long ChatIntervalMs,
    int SearchLimit,
    int RankingLength)
{
    public static SocialContent Load() => ContentFile.Load<SocialContent>("social", content => ContentFile.Require(
        content is { MaxTeamSize: > 0, MaxTeamNameLength: > 0, ChatHistory: > 0, ChatBurst: > 0, SearchLimit: > 0, RankingLength: > 0 }));
}
