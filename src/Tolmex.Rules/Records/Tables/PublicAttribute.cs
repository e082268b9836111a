namespace Tolmex.Rules.Records;

/// <summary>
/// Declares a member of a table's record or of a seat that every watcher may see. The public view keeps only members so
/// declared and those marked <see cref="SecretAttribute"/>, which the game clears itself; any other member travels at the
/// value of a new record, so that a member added without a thought is hidden until someone declares it.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, Inherited = true)]
public sealed class PublicAttribute : Attribute;
