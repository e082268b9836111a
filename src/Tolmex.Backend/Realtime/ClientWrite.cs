namespace Tolmex.Backend.Realtime;

/// <summary>A write by a client, which a rule has allowed.</summary>
public sealed record ClientWrite(string PlayerID, string Path, string Json);
