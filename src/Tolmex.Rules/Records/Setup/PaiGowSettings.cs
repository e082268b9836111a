namespace Tolmex.Rules.Records;

/// <summary>How the arrangement panel shows hands.</summary>
public sealed class PaiGowSettings
{
    public bool iconOn = true;
}
