using System.Numerics;

namespace Tolmex.Engine.Timing;

/// <summary>One change over time, from the value it finds when its turn comes. It runs once a sequence holds it.</summary>
public abstract class Tween(double seconds)
{
    internal double Seconds => seconds;

    public static Tween Of(Func<float> get, Action<float> set, float to, double seconds, Easing? ease = null) =>
        new Change<float>(get, set, to, float.Lerp, seconds, ease ?? Ease.OutQuad);

    public static Tween Of(Func<Vector2> get, Action<Vector2> set, Vector2 to, double seconds, Easing? ease = null) =>
        new Change<Vector2>(get, set, to, Vector2.Lerp, seconds, ease ?? Ease.OutQuad);

    internal abstract void Begin();

    internal abstract void Apply(float time);

    private sealed class Change<T>(Func<T> get, Action<T> set, T to, Func<T, T, float, T> lerp, double seconds, Easing ease)
        : Tween(seconds)
        where T : struct
    {
        private T? _from;

        // Read once, so that each repeat of a sequence runs the same way.
        internal override void Begin() => _from ??= get();

        internal override void Apply(float time) => set(time >= 1 ? to : lerp(_from.GetValueOrDefault(), to, ease(time)));
    }
}
