namespace Tolmex.Rules.Records;

/// <summary>A seat that shows a result on each of its bet spots.</summary>
public interface IBetResults
{
    /// <summary>One amount per bet spot; together they make the seat's <see cref="PlayerSession.amountWon"/>.</summary>
    List<long> amountWons { get; }
}
