using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tolmex.Engine.Widgets;

namespace Tolmex.Engine.Input;

/// <summary>Carries the host's pointer and keyboard events to the nodes they are meant for. Points are in pixels.</summary>
public sealed class InputRouter
{
    private const float DragThreshold = 8;

    /// <summary>
    /// How long what the screen has just put somewhere takes no press there: a node that has come under a pointer standing
    /// still, or what a window that has just gone uncovers. The press was aimed at what was there before: a bar that
    /// replaces a chip must not take the press meant for the chip, nor a card under a closing shop the one meant for its tab.
    /// </summary>
    public const double ReplacedGrace = 0.35;

    private readonly Stage _stage;
    private Vector2? _pointer;
    private Vector2 _pressedAt;
    private Node? _hovered;
    private Node? _pressed;
    private Node? _dragged;
    private PointerShape _shape;

    // What the pointer was last moved onto, and when the screen last put something else under it.
    private Node? _aimed;
    private Moment _replaced = new();

    // The room that windows have just left, in canvas units.
    private SKRect _uncovered = SKRect.Empty;
    private Moment _uncoveredMoment = new();

    internal InputRouter(Stage stage) => _stage = stage;

    /// <summary>The node that has the keyboard.</summary>
    public Node? Focused { get; private set; }

    /// <summary>The node that a press at this point, in canvas units, would reach.</summary>
    public Node? NodeAt(Vector2 point)
    {
        _stage.UpdateLayout();
        return _stage.Root.HitTest(point) is { Reacts: true } hit ? hit : null;
    }

    public void PointerMove(Vector2 pixel) => Handle(() =>
    {
        var point = pixel / _stage.PixelScale;
        var from = _pointer ?? point;
        _pointer = point;
        if (_pressed is not null && Vector2.Distance(point, _pressedAt) > DragThreshold)
        {
            _dragged = Lineage(_pressed).FirstOrDefault(node => node.WantsDrag(point - _pressedAt));
            if (_dragged is not null)
                Release();
        }
        _dragged?.OnDrag(_dragged.ToLocal(point), _dragged.ToLocal(point) - _dragged.ToLocal(from));
        _aimed = NodeAt(point);
    });

    /// <summary>
    /// Says that what the screen has put under the pointer now stands, as a window that has grown in: a press from now on is
    /// aimed at it.
    /// </summary>
    public void TakeAsAimed() => _aimed = _pointer is { } point ? NodeAt(point) : null;

    /// <summary>
    /// Says that a window which covered this room, in canvas units, has gone: for a moment a press there, wherever the
    /// pointer came from, was aimed at the window and not at what it has uncovered.
    /// </summary>
    public void Uncovered(SKRect area)
    {
        _uncovered = IsRecent(_uncoveredMoment) ? SKRect.Union(_uncovered, area) : area;
        _uncoveredMoment.Mark(_stage.Time);
    }

    /// <summary>Whether a press at this point, in canvas units, would be held back as aimed at a window that has just gone.</summary>
    public bool IsJustUncovered(Vector2 point) => IsRecent(_uncoveredMoment) && _uncovered.Contains(point.X, point.Y);

    public void PointerDown(Vector2 pixel) => Handle(() =>
    {
        Release();
        var point = pixel / _stage.PixelScale;

        // A press that arrives somewhere else than the pointer stood is aimed where it arrives.
        var hasMoved = _pointer != point;
        _pointer = _pressedAt = point;
        var hit = NodeAt(_pressedAt);
        var target = hit?.Name ?? hit?.GetType().Name ?? "nothing";
        if ((!hasMoved && hit != _aimed && IsRecent(_replaced)) || IsJustUncovered(point))
        {
            _stage.Log.LogDebug("Press at {X:0},{Y:0} held back from {Node}, which has only just come there.", point.X, point.Y, target);
            return;
        }

        _aimed = _pressed = hit;
        _stage.Log.LogDebug("Press at {X:0},{Y:0} on {Node}.", _pressedAt.X, _pressedAt.Y, target);
        Focus(hit is ITextTarget ? hit : null);
        hit?.IsPressed = true;
        hit?.OnPress(hit.ToLocal(_pressedAt));
    });

    public void PointerUp(Vector2 pixel) => Handle(() =>
    {
        var (pressed, dragged) = (_pressed, _dragged);
        _dragged = null;
        Release();
        dragged?.OnDragEnd();
        if (pressed is not null && NodeAt(pixel / _stage.PixelScale) == pressed)
            pressed.OnTap();
    });

    public void PointerLeave() => Handle(() => _pointer = null);

    /// <summary>Positive notches turn towards the start of a list.</summary>
    public void Wheel(float notches) => Handle(() =>
    {
        if (_pointer is { } point)
            _ = Lineage(NodeAt(point)).Any(node => node.OnWheel(notches));
    });

    public void KeyDown(Key key, bool shift = false) => Handle(() =>
    {
        if (TypingTarget() is { } target && target.OnKey(key, shift))
            return;
        if (key == Key.Tab)
            FocusNext(shift);
        else
            _stage.Root.Descendants().OfType<Button>()
                .LastOrDefault(button => (button.Shortcut == key || button.SecondShortcut == key) && IsInReach(button))?.OnTap();
    });

    public void TextInput(string text) => Handle(() => TypingTarget()?.OnText(text));

    /// <summary>The text that the input method is still composing; empty when it has ended.</summary>
    public void Composition(string text) => Handle(() => (Focused as ITextTarget)?.OnComposition(text));

    internal void Focus(Node? node)
    {
        if (node == Focused)
            return;
        var former = Focused;
        Focused = node;
        (former as ITextTarget)?.OnFocusChanged(false);
        (node as ITextTarget)?.OnFocusChanged(true);
    }

    /// <summary>The screen can change under a pointer that stands still.</summary>
    internal void Refresh()
    {
        if (Focused is { Reacts: false })
            _stage.Notify(this, static input => input.Focus(null));
        if (_stage.NeedsDraw)
            UpdateHover(byScreen: true);
        _replaced.Tick(_stage.Time);
        _uncoveredMoment.Tick(_stage.Time);
    }

    private bool IsRecent(Moment moment) => moment.IsRecent(_stage.Time, ReplacedGrace);

    private static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    // Keys go only where the pointer could: not to what an overlay or another window covers.
    private bool IsInReach(Node node) => node.IsShown && NodeAt(node.CanvasCenter) == node;

    // A field keeps its focus under a dialog or a wait, but takes no keys there: Enter would submit its form again.
    private ITextTarget? TypingTarget()
    {
        if (Focused is not { } focused)
            return null;
        _stage.UpdateLayout();
        var hit = _stage.Root.HitTest(focused.CanvasCenter);
        var inFront = _stage.Root.Descendants().SkipWhile(node => node != focused);
        var isCovered = !Lineage(hit).Contains(focused) && inFront.Contains(hit);
        return isCovered ? null : focused as ITextTarget;
    }

    private void FocusNext(bool backwards)
    {
        var fields = _stage.Root.Descendants().Where(node => node is ITextTarget && IsInReach(node)).ToList();
        if (backwards)
            fields.Reverse();
        if (fields.Count > 0)
            Focus(fields[(fields.FindIndex(field => field == Focused) + 1) % fields.Count]);
    }

    private void Release()
    {
        _pressed?.IsPressed = false;
        _pressed = null;
    }

    private void UpdateHover(bool byScreen = false)
    {
        var hovered = _pointer is { } point && _dragged is null ? NodeAt(point) : null;
        if (hovered != _hovered)
        {
            if (byScreen)
                _replaced.Mark(_stage.Time);
            _hovered?.IsHovered = false;
            hovered?.IsHovered = true;
            _hovered = hovered;
        }
        var shape = hovered?.PointerShape ?? PointerShape.Arrow;
        if (shape != _shape)
            _stage.Host.SetPointerShape(_shape = shape);
    }

    private void Handle(Action handler)
    {
        using var entered = _stage.Enter();
        _stage.Guard(handler);
        _stage.Resume();
        UpdateHover();
    }
}
