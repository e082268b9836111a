/*
 * Shows a round's result as translated text over a coloured picture. Each outcome method pairs a
 * colour with a text key and goes through Show, which sets the picture before ShowMessage starts
 * the fade. SetMessage instead puts up a text at once and leaves it there. Picture and text are
 * separate nodes, so their alphas are always changed together.
 */
namespace Tolmex.App.Games.Battle;

/// <summary>A round's outcome on a coloured banner that fades in, holds a second and fades out.</summary>
public sealed class BigWinController : Node
{
    public enum LabelSprite { Red, Orange, Yellow, Green, Blue, Purple, Magenta, Cyan }

    private readonly Image backgroundImage = new() { Width = 600, Height = 140 };

    private readonly Label messageText = new("", Theme.Type.Title with { Size = 44, Fill = Theme.Colors.Text }) { Name = "Banner" };

    /// <summary>
    /// Filled in the order of the enum, so a LabelSprite's number is its index here. The file name
    /// comes from the member's name: Red looks for "battle-banner-red", and a new colour needs a
    /// picture named the same way.
    /// </summary>
    private readonly List<Picture?> labelSprites =
        [.. Enum.GetNames<LabelSprite>().Select(name => PictureOf($"battle-banner-{name.ToLowerInvariant()}"))];

    public BigWinController()
    {
        (Width, Height) = (600, 140);
        Children.Add([backgroundImage, messageText]);
    }

    public string Message => messageText.Text;

    public void ShowBankerWin() => Show(LabelSprite.Red, "Banker Win");

    public void ShowPlayerWin() => Show(LabelSprite.Blue, "Player Win");

    public void ShowTie() => Show(LabelSprite.Purple, "Tie");

    public void ShowBankerBust() => Show(LabelSprite.Orange, "Banker Bust");

    public void ShowPlayerBust() => Show(LabelSprite.Orange, "Player Bust");

    /// <summary>Keeps the present picture for an index without one.</summary>
    public void SetLabelSprite(LabelSprite labelSprite)
    {
        if ((int)labelSprite < labelSprites.Count)
            backgroundImage.Picture = labelSprites[(int)labelSprite];
    }

    public void SetMessage(string message)
    {
        // A finished ShowMessage leaves both alphas at 0, so without this the new text would stay
        // invisible.
        backgroundImage.Alpha = messageText.Alpha = 1;
        messageText.Text = message;
    }

    /// <summary>Takes three seconds and ends invisible; an earlier banner still fading is not stopped.</summary>
    public void ShowMessage(string message)
    {
        backgroundImage.Alpha = messageText.Alpha = 0;
        messageText.Text = message;
        // One second in, one held, one out. Join runs the picture's fade alongside the text's;
        // with Append in its place the picture would linger and the whole would take four seconds.
        Animate(messageText.FadeTo(1, 1, Ease.OutBack), backgroundImage.FadeTo(1, 1, Ease.OutBack))
            .Interval(1)
            .Append(messageText.FadeTo(0, 1, Ease.InBack))
            .Join(backgroundImage.FadeTo(0, 1, Ease.InBack));
    }

    private void Show(LabelSprite labelSprite, string key)
    {
        SetLabelSprite(labelSprite);
        ShowMessage(T(key));
    }
}
