using System.CommandLine;
using Tolmex.Rules.Evaluation;

namespace Tolmex.Benchmarks;

/// <summary>Times the five-card evaluator over every hand, and the thirteen-card arranger over random deals.</summary>
internal sealed class RulesBenchmark : Benchmark
{
    private const int WarmUpPasses = 5;
    private const int TimedPasses = 21;

    private static readonly int[] PublishedCounts = [1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4];

    private readonly Option<int> _seed;
    private readonly Option<int> _deals;

    public RulesBenchmark() : base("rules", "Speed of hand evaluation and of the thirteen-card arranger.")
    {
        _seed = AddOption("--seed", 1, "Seed of the shuffles.");
        _deals = AddOption("--deals", 50_000, "Number of thirteen-card hands to arrange.");
    }

    protected override Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var random = new Random(arguments.GetValue(_seed));
        MeasureEvaluator(random, report);
        MeasureArranger(random, arguments.GetValue(_deals), report);
        return Task.CompletedTask;
    }

    private static void MeasureEvaluator(Random random, Report report)
    {
        var cards = EveryHandShuffled(random);
        var counts = new int[PublishedCounts.Length];
        for (var pass = 0; pass < WarmUpPasses; pass++)
            CountCategories(cards, counts);

        var passes = new Samples();
        for (var pass = 0; pass < TimedPasses; pass++)
            passes.Time(() => CountCategories(cards, counts));

        var before = GC.GetAllocatedBytesForCurrentThread();
        CountCategories(cards, counts);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        report.Check(counts.SequenceEqual(PublishedCounts), $"Hands per category: {string.Join(", ", counts)}.");
        report.Check(allocated == 0, "CalculateHand allocates.");
        report.Figure($"CalculateHand, {cards.Length / 5:N0} hands, median", passes.Median.TotalMilliseconds, "ms", atMost: 25);
        report.Figure("CalculateHand, allocated", allocated, "bytes", atMost: 0);
    }

    private static void MeasureArranger(Random random, int deals, Report report)
    {
        var deck = Enumerable.Range(0, Poker.DECK_SIZE).ToArray();
        var calls = new Samples();
        var misSets = 0;
        for (var deal = 0; deal < deals; deal++)
        {
            random.Shuffle(deck);
            List<int> cards = [.. deck[..CardSet.SIZE]];
            calls.Time(() => cards = PokerMaster.MakeCards(cards));
            misSets += Poker.IsMisSet(cards) ? 1 : 0;
        }

        report.Check(misSets == 0, $"MakeCards mis-set {misSets} hands.");
        report.Figure($"MakeCards, {deals:N0} deals, mean", calls.Mean.TotalMicroseconds, "µs", atMost: 100);
        report.Figure("MakeCards, 99th percentile", calls.Percentile(99).TotalMicroseconds, "µs");
    }

    private static void CountCategories(int[] cards, int[] counts)
    {
        Array.Clear(counts);
        for (var i = 0; i < cards.Length; i += 5)
            counts[(int)Poker.CalculateHand(cards.AsSpan(i, 5))]++;
    }

    // Both the hands and the cards in each are shuffled, so that the branch predictor learns nothing from their order.
    private static int[] EveryHandShuffled(Random random)
    {
        var hands = (
            from a in Above(-1)
            from b in Above(a)
            from c in Above(b)
            from d in Above(c)
            from e in Above(d)
            select new[] { a, b, c, d, e }).ToArray();
        random.Shuffle(hands);
        foreach (var hand in hands)
            random.Shuffle(hand);
        return [.. hands.SelectMany(hand => hand)];
    }

    private static IEnumerable<int> Above(int card) => Enumerable.Range(card + 1, Poker.DECK_SIZE - card - 1);
}
