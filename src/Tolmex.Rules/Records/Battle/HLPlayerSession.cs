namespace Tolmex.Rules.Records;

/// <summary>A side of the battle under the name of the second battle family.</summary>
public sealed class HLPlayerSession : BSPlayerSession;
