/*
 * Builds tweens by handing Tween.Of a getter, a setter, the target value, the seconds and an
 * optional easing for one property. Scope.Animate then joins such tweens into a sequence and adds
 * it to the stage.
 */
using System.Numerics;
using Tolmex.Engine.Widgets;

namespace Tolmex.Engine.Timing;

/// <summary>The tweens of a node's properties: <c>Animate(card.MoveTo(place, 0.3), card.FadeTo(1, 0.3))</c>.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, double seconds, Easing? ease = null) =>
        Tween.Of(() => node.Position, value => node.Position = value, position, seconds, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, double seconds, Easing? ease = null) =>
        Tween.Of(() => node.Scale, value => node.Scale = value, scale, seconds, ease);

    /// <summary>
    /// Scales both axes alike: 1.5 becomes the vector (1.5, 1.5).
    /// </summary>
    public static Tween ScaleTo(this Node node, float scale, double seconds, Easing? ease = null) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    /// <summary>
    /// The target is passed on as given, without wrapping at 360, so 370 stays 370 and does not
    /// become 10.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, double seconds, Easing? ease = null) =>
        Tween.Of(() => node.Rotation, value => node.Rotation = value, degrees, seconds, ease);

    public static Tween FadeTo(this Node node, float alpha, double seconds, Easing? ease = null) =>
        Tween.Of(() => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);

    public static Tween FillTo(this Image image, float amount, double seconds, Easing? ease = null) =>
        Tween.Of(() => image.FillAmount, value => image.FillAmount = value, amount, seconds, ease);
}
