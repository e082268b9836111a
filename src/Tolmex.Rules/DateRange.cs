namespace Tolmex.Rules;

/// <summary>A stretch of time that includes both of its ends.</summary>
public sealed record DateRange(DateTimeOffset Start, DateTimeOffset End) : IRange<DateTimeOffset>
{
    public bool Includes(DateTimeOffset value) => Start <= value && value <= End;

    public bool Includes(IRange<DateTimeOffset> range) => Start <= range.Start && range.End <= End;
}
