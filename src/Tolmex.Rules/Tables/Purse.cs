namespace Tolmex.Rules.Tables;

/// <summary>What a table needs to know of a human's account.</summary>
public readonly record struct Purse(long Chips, bool IsMember = false);
