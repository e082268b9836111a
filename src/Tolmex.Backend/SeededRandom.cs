namespace Tolmex.Backend;

/// <summary>Draws as <see cref="SecureRandom"/> does, but from repeatable bytes.</summary>
internal sealed class SeededRandom(int seed) : SecureRandom
{
    private readonly Random _source = new(seed);

    public override void NextBytes(Span<byte> buffer)
    {
        lock (_source)
            _source.NextBytes(buffer);
    }
}
