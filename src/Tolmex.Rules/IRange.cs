namespace Tolmex.Rules;

/// <summary>A range that includes both of its ends.</summary>
public interface IRange<T>
{
    T Start { get; }

    T End { get; }

    bool Includes(T value);

    bool Includes(IRange<T> range);
}
