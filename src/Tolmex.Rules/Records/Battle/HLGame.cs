namespace Tolmex.Rules.Records;

/// <summary>The battle state under the name of the second battle family.</summary>
public sealed class HLGame : BSGame;
