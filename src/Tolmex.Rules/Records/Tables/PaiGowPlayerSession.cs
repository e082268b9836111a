namespace Tolmex.Rules.Records;

/// <summary>A Pai Gow seat: the low hand's two tiles, then the high hand's.</summary>
public sealed class PaiGowPlayerSession : ArrangingPlayerSession;
