using System.Collections;
using System.Reflection;
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tests.Tables;

/// <summary>
/// Every member marked <see cref="SecretAttribute"/>, of the table and of its seats, is looked at in every public view that a
/// few rounds of each game give, so that a secret is guarded by being marked.
/// </summary>
public sealed class SecretFieldTests
{
    private readonly Player _user = new() { playerID = "user", balance = 5_000_000 };

    public static TheoryData<string> Codes => [.. GameCodes.All];

    [Theory]
    [MemberData(nameof(Codes))]
    public void No_public_view_shows_a_secret_before_the_compare_opens_it(string code)
    {
        var rules = TableRules.All.Single(rules => rules.Code == code);
        var dealer = new LocalDealer(rules, new Random(3));
        var now = 1000L;
        var table = dealer.Visit("ABC", now);
        Assert.Equal(SitAnswer.Seated, table.Sit(_user, new Purse(_user.balance), 3, now));
        var kept = new HashSet<string>();

        for (var compares = 0; compares < 3; now += 250)
        {
            Assert.True(now < 1000 + 600_000, $"The table is stuck in {table.Game.state}.");
            var before = table.Game.state;
            UserMoves.Play(table, "user", now);
            dealer.Update(table, _user, now);
            if (table.Game.state == TableGame.State.CLIENT_COMPARE && before != table.Game.state)
                compares++;

            var (game, view) = (table.Game, rules.GetPublicView(table.Game));
            Check(game, view, game, view, kept);
            foreach (var (index, seat) in view.Seats.Index())
            {
                // The dealer's one open card shows while the seats decide; the others are stand-ins.
                if (view is CBGame { state: TableGame.State.CLIENT_SET_UP } && index == view.bankerIndex && seat.cards is [0, 1, 2, 3, _])
                    continue;
                Check(game.Seats[index], seat, game, view, kept);
            }
        }

        // Each list that is marked held something at some point, or this test never tried it.
        var lists = SecretsOf(rules.NewGame().GetType()).Concat(SecretsOf(rules.NewGame().Seats[0].GetType()))
            .Where(secret => typeof(IList).IsAssignableFrom(secret.Property.PropertyType))
            .Select(secret => secret.Property.Name);
        Assert.All(lists, name => Assert.Contains(name, kept));
    }

    private static void Check(object record, object shown, TableGame game, TableGame view, HashSet<string> kept)
    {
        foreach (var (property, opensAtCompare) in SecretsOf(record.GetType()))
        {
            if (!IsEmpty(property.GetValue(record)))
                kept.Add(property.Name);
            if (!opensAtCompare || view.state != TableGame.State.CLIENT_COMPARE)
                Assert.True(IsEmpty(property.GetValue(shown)), $"{game.GetType().Name} shows {property.Name} in {view.state}.");
        }
    }

    // The members marked on the type and on those it derives from, and those that a class marks for itself.
    private static IEnumerable<(PropertyInfo Property, bool OpensAtCompare)> SecretsOf(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var property in level.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                foreach (var mark in property.GetCustomAttributes<SecretAttribute>())
                    yield return (property, mark.OpensAtCompare);
            }
            foreach (var mark in level.GetCustomAttributes<SecretAttribute>())
                yield return (type.GetProperty(mark.Member!) ?? throw new InvalidOperationException($"{level.Name} marks no member {mark.Member}."), mark.OpensAtCompare);
        }
    }

    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        IList list => list.Count == 0,
        bool flag => !flag,
        Enum or int or long => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) == 0,
        _ => throw new InvalidOperationException($"A secret of type {value.GetType().Name} has no empty value that this test knows."),
    };
}
