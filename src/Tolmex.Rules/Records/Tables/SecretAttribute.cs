namespace Tolmex.Rules.Records;

/// <summary>
/// Marks what a table's record holds that its public view must keep on the server: the deck, the hands and what gives a
/// hand away. On a record's class it names a member that it inherits and that this kind of table keeps to itself, though
/// others show it. A test looks at every public view of every game for every member so marked.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class SecretAttribute(string? member = null) : Attribute
{
    /// <summary>The inherited member, when the mark is on a class.</summary>
    public string? Member => member;

    /// <summary>Whether the compare may show it to everyone, as it does a hand that was played.</summary>
    public bool OpensAtCompare { get; init; }
}
