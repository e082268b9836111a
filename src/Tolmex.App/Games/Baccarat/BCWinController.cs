/*
 * Announces a coup's outcome with a text, a box and a spoken line that one switch picks together,
 * so they can't disagree. The label is built hidden, and Show sets it afresh for a later coup.
 */
using System.Numerics;

namespace Tolmex.App.Games.Baccarat;

/// <summary>The banner that calls the result of the coup.</summary>
public sealed class BCWinController : Label
{
    public BCWinController()
        : base("", Theme.Type.Heading with { Shadow = true }) => (Width, Height, Position, Visible) = (280, 52, new(0, 8), false);

    public void Show(BCGame.Result result)
    {
        (Text, Background, var call) = result switch
        {
            BCGame.Result.BANKER_WIN => (T("Banker Win"), Theme.Boxes.CancelButton, "banker_win"),
            BCGame.Result.PLAYER_WIN => (T("Player Win"), Theme.Boxes.InformationButton, "player_win"),
            _ => (T("Tie"), Theme.Boxes.ConfirmButton, "tie_game"),
        };
        AudioManager.Instance.PlayVoiceOver(call);
        (Scale, Visible) = (Vector2.Zero, true);
        // Growth starts from the zero scale set just above; without that reset a second call would
        // have nothing to grow from.
        Animate(this.ScaleTo(1, 0.4, Ease.OutBack));
    }
}
