/*
 * Builds its draws on one virtual source, NextBytes(Span<byte>). The integer draws narrow to
 * NextInt64(minValue, maxValue), which like the floating-point draws takes 64 bits at a time from
 * NextBits. A subclass that overrides the span overload, as SeededRandom does, therefore changes
 * the bytes and keeps the arithmetic.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tolmex.Backend;

/// <summary>A <see cref="Random"/> whose output cannot be predicted. Every draw is made from its bytes.</summary>
internal class SecureRandom : Random
{
    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue) => (int)NextInt64(minValue, maxValue);

    public override long NextInt64() => NextInt64(long.MaxValue);

    public override long NextInt64(long maxValue) => NextInt64(0, maxValue);

    public override long NextInt64(long minValue, long maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        // Relies on unchecked wrap-around: from long.MinValue to long.MaxValue the subtraction
        // overflows to -1, which the cast turns into the right width, 2^64 - 1.
        var range = (ulong)(maxValue - minValue);
        if (range == 0)
            return minValue;

        // Draws from the incomplete last multiple of the range would favour the low values.
        var limit = ulong.MaxValue - ulong.MaxValue % range;
        // For a range of 10 the limit ends in ...610, so the six values ...610 to ...615 are drawn
        // again.
        var bits = NextBits();
        while (bits >= limit)
            bits = NextBits();

        return minValue + (long)(bits % range);
    }

    /// <summary>
    /// Keeps the top 53 bits, as many as a double holds exactly, so the result can be 0 but never
    /// rounds up to 1.
    /// </summary>
    public override double NextDouble() => (NextBits() >> 11) / (double)(1L << 53);

    public override float NextSingle() => (NextBits() >> 40) / (float)(1 << 24);

    protected override double Sample() => NextDouble();

    private ulong NextBits()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        NextBytes(bytes);
        return MemoryMarshal.Read<ulong>(bytes);
    }
}
