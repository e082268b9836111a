using Tolmex.Rules.Evaluation;

namespace Tolmex.Rules.Records;

/// <summary>A seat that arranges thirteen cards into head, middle and tail.</summary>
public abstract class ThirteenCardPlayerSession : ArrangingPlayerSession
{
    [Secret(OpensAtCompare = true)]
    public Poker.Natural natural { get; set; }

    [Secret(OpensAtCompare = true)]
    public bool isMisSet { get; set; }

    public override void Reset()
    {
        base.Reset();
        natural = Poker.Natural.NONE;
        isMisSet = false;
    }
}
