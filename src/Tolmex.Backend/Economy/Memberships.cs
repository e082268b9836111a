using Tolmex.Rules;

namespace Tolmex.Backend.Economy;

/// <summary>Grants memberships, and knows the battle coins that each tier is refilled to.</summary>
public sealed class Memberships(GameBackend backend) : Feature(backend)
{
    private readonly long _plainCapacity = NewPlayerContent.Load().CoinCapacity;
    private readonly Content _content =
        ContentFile.Load<Content>("memberships", content => ContentFile.Require(content.CoinCapacity.Count == 3));

    /// <summary>Adds the days to what is left. A running membership of a higher tier keeps its tier.</summary>
    public void Grant(Player player, VipInfo.Membership tier, int days, long now)
    {
        var info = player.vipInfo;
        if (tier > info.membership || !player.IsVip(Utils.GetDateTime(now)))
            info.membership = tier;
        info.vipExpiredAt = Math.Max(now, info.vipExpiredAt) + days * TimeSpan.MillisecondsPerDay;
        info.coinCapacity = CoinCapacityOf(player, now);
    }

    public long CoinCapacityOf(Player player, long now) => CoinCapacityOf(player.vipInfo.membership, player.vipInfo.vipExpiredAt, now);

    /// <summary>The capacity from the two fields of the membership that it depends on, for a player that is not loaded.</summary>
    public long CoinCapacityOf(VipInfo.Membership membership, long vipExpiredAt, long now) =>
        Utils.GetDateTime(vipExpiredAt) > Utils.GetDateTime(now)
            ? _content.CoinCapacity.GetValueOrDefault(membership, _plainCapacity)
            : _plainCapacity;

    private sealed record Content(Dictionary<VipInfo.Membership, long> CoinCapacity);
}
