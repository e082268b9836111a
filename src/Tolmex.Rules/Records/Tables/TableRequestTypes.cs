namespace Tolmex.Rules.Records;

/// <summary>The types in which a game's bet and decision arrive, for a host that must read them from JSON.</summary>
public abstract class TableRequestTypes
{
    private TableRequestTypes(string? decision) => Decision = decision;

    /// <summary>The operation that carries the decision, "confirmPlay" or "confirmCards"; null in a game without one.</summary>
    public string? Decision { get; }

    /// <summary>A game whose only request of its own is the bet.</summary>
    public static TableRequestTypes Of<TBet>()
        where TBet : IBetRequest => new Typed<TBet, PlayRequest>(null);

    public static TableRequestTypes Of<TBet, TDecision>(string decision)
        where TBet : IBetRequest
        where TDecision : IDecisionRequest => new Typed<TBet, TDecision>(decision);

    /// <summary>Hands the types to the host, which registers one handler for each.</summary>
    public abstract void Accept(IVisitor visitor);

    public interface IVisitor
    {
        void Bet<TBet>()
            where TBet : IBetRequest;

        void Decision<TDecision>(string operation)
            where TDecision : IDecisionRequest;
    }

    private sealed class Typed<TBet, TDecision>(string? decision) : TableRequestTypes(decision)
        where TBet : IBetRequest
        where TDecision : IDecisionRequest
    {
        public override void Accept(IVisitor visitor)
        {
            visitor.Bet<TBet>();
            if (Decision is { } operation)
                visitor.Decision<TDecision>(operation);
        }
    }
}
