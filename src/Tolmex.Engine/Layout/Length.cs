namespace Tolmex.Engine.Layout;

/// <summary>A width or height: so many canvas units, as much as the content needs, or as much as there is room for.</summary>
public readonly record struct Length
{
    public static readonly Length Auto = default;
    public static readonly Length Fill = new() { IsFill = true };

    public float? Units { get; private init; }
    public bool IsFill { get; private init; }

    public static implicit operator Length(float units) => new() { Units = units };

    /// <summary>Filling endless room, as along a scroll view, means taking what the content needs.</summary>
    internal float Resolve(float room, float content) => Units ?? (IsFill && float.IsFinite(room) ? room : content);
}
