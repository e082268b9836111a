namespace Tolmex.Rules.Records;

/// <summary>The natural points of the thirteen-card game.</summary>
public sealed class TWRules : NaturalRules;
