namespace Tolmex.Engine.Timing;

/// <summary>Maps the share of a tween's time that has passed to the share of its way.</summary>
public delegate float Easing(float time);

/// <summary>The easings in use. A tween that names none slows down towards its end.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static readonly Easing InCirc = t => 1 - MathF.Sqrt(1 - t * t);
    public static readonly Easing InExpo = t => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
    public static readonly Easing OutQuad = Reversed(InQuad);
    public static readonly Easing OutBack = Reversed(InBack);
    public static readonly Easing InOutExpo = t => t < 0.5f ? InExpo(2 * t) / 2 : 1 - InExpo(2 - 2 * t) / 2;

    private static Easing Reversed(Easing easing) => t => 1 - easing(1 - t);
}
