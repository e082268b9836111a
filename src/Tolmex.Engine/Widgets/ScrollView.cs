using System.Numerics;
using SkiaSharp;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Layout;

namespace Tolmex.Engine.Widgets;

/// <summary>A view on content longer than itself, moved by wheel or by drag. It fills its room unless given a size.</summary>
public class ScrollView : Node
{
    private const float WheelStep = 90;
    private const float GlideSeconds = 0.18f;
    private const float ThumbWidth = 6;
    private const float ThumbMargin = 3;

    private readonly int _axis;
    private float _target;
    private float _speed;
    private bool _isDragging;
    private bool _isOnThumb;

    public ScrollView(bool horizontal = false)
    {
        _axis = horizontal ? 0 : 1;
        Width = Height = Length.Fill;
        MaskRadius = 0;
        BlocksInput = true;
    }

    /// <summary>The look of the scroll bar; none hides it.</summary>
    public Picture? Thumb { get; init; }

    /// <summary>
    /// Whether a view that rests at the end of its content stays there as the content or the view changes length, as a
    /// conversation keeps its newest line in view when something takes room beside it.
    /// </summary>
    public bool KeepsEnd { get; init; }

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset { get; private set => SetLayout(ref field, value); }

    public float MaxOffset { get; private set; }

    /// <summary>Jumps there, as far as the content reaches at the next layout.</summary>
    public void ScrollTo(float offset) => Offset = _target = offset;

    protected override Vector2 MeasureContent(Vector2 room) =>
        base.MeasureContent(room.WithElement(_axis, float.PositiveInfinity));

    protected override void PlaceChildren(Vector2 inner)
    {
        var length = 0f;
        foreach (var child in Children)
            length = child.Visible ? Math.Max(length, child.OuterSize[_axis]) : length;
        SetContentLength(length, inner);
        foreach (var child in Children)
            child.PlaceIn(
                Padding.Start - Vector2.Zero.WithElement(_axis, Offset), inner.WithElement(_axis, child.OuterSize[_axis]));
    }

    private protected void SetContentLength(float length, Vector2 inner)
    {
        // Half a unit is as good as there: a glide stops that close to its target.
        var (isAtEnd, isHeadingThere) = (Offset >= MaxOffset - 0.5f, _target >= MaxOffset - 0.5f);
        var keepsEnd = KeepsEnd && isHeadingThere && !_isDragging;
        MaxOffset = Math.Max(0, length - inner[_axis]);
        Offset = keepsEnd && isAtEnd ? MaxOffset : Math.Clamp(Offset, 0, MaxOffset);
        _target = keepsEnd ? MaxOffset : Math.Clamp(_target, 0, MaxOffset);
    }

    protected override void Update()
    {
        if (_isDragging)
        {
            _speed = Stage.DeltaTime > 0 ? float.Lerp(_speed, (_target - Offset) / (float)Stage.DeltaTime, 0.4f) : _speed;
            Offset = _target;
            return;
        }
        var left = _target - Offset;
        Offset = Math.Abs(left) < 0.5f ? _target : _target - left * MathF.Exp(-3 * (float)Stage.DeltaTime / GlideSeconds);
    }

    protected override void Draw(in DrawContext context)
    {
        if (Thumb is null || MaxOffset <= 0)
            return;
        var track = Size[_axis] - 6 * ThumbMargin;
        var length = Math.Max(32, track * Size[_axis] / (Size[_axis] + MaxOffset));
        var corner = (Size - new Vector2(ThumbWidth + ThumbMargin))
            .WithElement(_axis, 3 * ThumbMargin + (track - length) * Offset / MaxOffset);
        var size = new Vector2(ThumbWidth).WithElement(_axis, length);
        context.Draw(Thumb, SKRect.Create(corner.X, corner.Y, size.X, size.Y));
    }

    protected internal override bool OnWheel(float notches)
    {
        MoveBy(-notches * WheelStep);
        return MaxOffset > 0;
    }

    protected internal override void OnPress(Vector2 point) =>
        _isOnThumb = Thumb is not null && point[1 - _axis] > Size[1 - _axis] - ThumbWidth - 2 * ThumbMargin;

    protected internal override void OnTap() => _isOnThumb = false;

    protected internal override bool WantsDrag(Vector2 moved) =>
        MaxOffset > 0 && Math.Abs(moved[_axis]) >= Math.Abs(moved[1 - _axis]);

    protected internal override void OnDrag(Vector2 point, Vector2 step)
    {
        _isDragging = true;
        MoveBy(_isOnThumb ? step[_axis] * (Size[_axis] + MaxOffset) / Size[_axis] : -step[_axis]);
    }

    protected internal override void OnDragEnd()
    {
        MoveBy(_isOnThumb ? 0 : _speed * GlideSeconds);
        (_isDragging, _isOnThumb, _speed) = (false, false, 0);
    }

    private void MoveBy(float distance) => _target = Math.Clamp(_target + distance, 0, MaxOffset);
}
