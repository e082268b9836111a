using Tolmex.Rules.Evaluation;

namespace Tolmex.Rules.Records;

/// <summary>A seat that arranges thirteen cards into head, middle and tail.</summary>
public abstract class ThirteenCardPlayerSession : ArrangingPlayerSession
{
    public Poker.Natural natural { get; set; }
    public bool isMisSet { get; set; }

    public override void Reset()
    {
        base.Reset();
        natural = Poker.Natural.NONE;
        isMisSet = false;
    }
}
