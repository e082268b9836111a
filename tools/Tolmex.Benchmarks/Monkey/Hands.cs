using System.Numerics;
using Tolmex.Engine;
using Tolmex.Engine.Input;
using Tolmex.Engine.Widgets;
using Tolmex.Testing;

namespace Tolmex.Benchmarks.Monkey;

/// <summary>
/// Uses the app as a careless player would: presses what can be pressed, or any point, drags and turns the wheel, types
/// into fields, goes back, and waits. Every input goes through the real hit test.
/// </summary>
internal sealed class Hands(Random random)
{
    private static readonly string[] Typings =
    [
        "a", "Tolmex", "玩家一號", "  ", "0", "-1", "99999999999999999999", "'; DROP TABLE players; --", "<b>hi</b>", "🂡🀄😀",
        "\u0000\u200b", "%s{0}\\n", new string('W', 300), "Ünïcødé ñame",
    ];

    // Window sizes in pixels, of other shapes than the canvas too; none larger, so that pictures stay cheap to paint.
    private static readonly (int Width, int Height)[] Windows = [(640, 360), (800, 450), (1280, 720), (960, 720), (1280, 540), (720, 720)];

    private static readonly Key[] Keys = [Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.SelectAll, Key.Copy, Key.Cut, Key.Paste];

    /// <summary>What an app would answer to a press now: the enabled buttons and fields whose centre the hit test reaches.</summary>
    public static List<Node> Pressable(StageDriver app)
    {
        var size = app.Stage.Size;
        var pressable = new List<Node>();
        foreach (var node in app.Shown)
        {
            if (node is not (Button { Enabled: true } or TextField))
                continue;
            var center = node.CanvasCenter;
            if (center.X < 0 || center.Y < 0 || center.X > size.X || center.Y > size.Y)
                continue;
            if (app.Stage.Input.NodeAt(center) is { } hit && (hit == node || node.Descendants().Contains(hit)))
                pressable.Add(node);
        }
        return pressable;
    }

    /// <summary>Makes one input and answers what it was.</summary>
    public string Act(StageDriver app)
    {
        var roll = random.NextDouble();
        if (roll < 0.55 && Pressable(app) is { Count: > 0 } pressable)
        {
            var node = pressable[random.Next(pressable.Count)];
            app.ClickAt(node.CanvasCenter);
            return $"press {Describe(node)}";
        }
        if (roll < 0.67)
        {
            var point = AnyPoint(app);
            var hit = app.Stage.Input.NodeAt(point);
            app.ClickAt(point);
            return $"click {point.X:0},{point.Y:0} on {(hit is null ? "nothing" : Describe(hit))}";
        }
        if (roll < 0.72)
        {
            app.Drag(AnyPoint(app), AnyPoint(app));
            return "drag";
        }
        if (roll < 0.74)
        {
            Wheel(app);
            return "wheel";
        }
        if (roll < 0.78)
        {
            app.Press(Key.Escape);
            return "escape";
        }
        if (roll < 0.81)
        {
            var key = Keys[random.Next(Keys.Length)];
            app.Press(key, shift: random.Next(4) == 0);
            return $"key {key}";
        }
        if (roll < 0.86 && app.Host.IsTakingText)
            return Type(app);
        if (roll < 0.865)
        {
            var (width, height) = Windows[random.Next(Windows.Length)];
            app.Stage.Resize(width, height);
            app.Step();
            return $"resize to {width} × {height}";
        }
        return $"wait {Wait(app)} frames";
    }

    private static string Describe(Node node)
    {
        var text = node as Label ?? node.Descendants().OfType<Label>().FirstOrDefault(label => label.Text != "");
        return $"{node.Name ?? node.GetType().Name}{(text is null ? "" : $" \"{text.Text}\"")}";
    }

    private string Type(StageDriver app)
    {
        var text = Typings[random.Next(Typings.Length)];
        app.Type(text);
        var enter = random.Next(3) == 0;
        if (enter)
            app.Press(Key.Enter);
        return $"type {text.Length} characters{(enter ? " and enter" : "")}";
    }

    private void Wheel(StageDriver app)
    {
        app.Stage.Input.PointerMove(AnyPoint(app) * app.Stage.PixelScale);
        app.Stage.Input.Wheel((float)(random.NextDouble() * 10 - 5));
        app.Step();
    }

    // Mostly a few frames, now and then long enough for a round to play on or a timer to run out.
    private int Wait(StageDriver app)
    {
        var frames = random.Next(100) switch
        {
            < 80 => random.Next(1, 8),
            < 98 => random.Next(8, 60),
            _ => random.Next(60, 600),
        };
        for (var i = 0; i < frames; i++)
            app.Step();
        return frames;
    }

    private Vector2 AnyPoint(StageDriver app) =>
        new((float)random.NextDouble() * app.Stage.Size.X, (float)random.NextDouble() * app.Stage.Size.Y);
}
