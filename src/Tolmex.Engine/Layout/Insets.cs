/*
 * Holds the space on each side, with Start as the offset to the content's corner and Total as what
 * both axes lose.
 */
using System.Numerics;

namespace Tolmex.Engine.Layout;

/// <summary>Space on the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Start => new(Left, Top);
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
