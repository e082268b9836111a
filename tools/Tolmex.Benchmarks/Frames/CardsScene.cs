/*
 * Fills the screen for the frame benchmark with a backdrop, four rows of thirteen cards and two
 * rows of labels. The two flags are read once, in OnStart, which adds endless animations for them;
 * with neither set, the scene stays still.
 */
using System.Numerics;
using Tolmex.Art;
using Tolmex.Engine.Layout;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Timing;
using Tolmex.Engine.Widgets;

namespace Tolmex.Benchmarks.Frames;

/// <summary>A backdrop, a whole deck face up and twenty labels: more than any table shows at once.</summary>
internal sealed class CardsScene : Scene
{
    public bool IsMoving { get; init; }
    public bool IsTurning { get; init; }

    protected override void OnStart()
    {
        Add(new Image(Pictures.Find("main")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover });
        for (var i = 0; i < 52; i++)
        {
            // Centres the grid on the origin: card 0 lies at (-540, -195) and card 51 at (540,
            // 195).
            var home = new Vector2((i % 13 - 6) * 90, (i / 13 - 1.5f) * 130);
            var card = Add(new Image(Pictures.Find($"card{i}")) { Width = 80, Position = home });
            if (IsMoving)
                Animate().Append(card.MoveTo(-home, 1.3, Ease.Linear)).Append(card.MoveTo(home, 1.3, Ease.Linear)).Repeat();
            // One turn takes 2 seconds for card 0 and almost 3 for card 51, so the cards drift out
            // of step.
            if (IsTurning)
                Animate(card.RotateTo(360, 2 + i / 52.0, Ease.Linear)).Repeat();
        }

        for (var i = 0; i < 20; i++)
        {
            var place = new Vector2((i % 10 - 4.5f) * 125, i < 10 ? -320 : 320);
            Add(new Label($"玩家 {i * 12_345:N0}", Theme.Type.Amount) { Position = place });
        }
    }
}
