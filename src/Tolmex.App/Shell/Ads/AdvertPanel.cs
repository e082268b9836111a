/*
 * Shows one advert over its host and turns the way it ends into a single true or false. Show adds
 * the panel and hands out the task of _closed, which callers await. Each Update compares the
 * stage's time with _shownAt to move the bar and the countdown. Close settles the task by whether
 * the watch time has passed and then destroys the panel, while a panel destroyed in any other way
 * answers false.
 */
using Microsoft.Extensions.Logging;
using Tolmex.App.Games;
using Tolmex.Engine.Input;
using Tolmex.Platform.Adverts;

namespace Tolmex.App.Shell.Ads;

/// <summary>
/// A house advert over everything: one of our games, painted. It can be closed at once; a rewarded one earns its
/// reward only once it has run for its time.
/// </summary>
internal sealed class AdvertPanel : Node
{
    private readonly AdOffer _advert;
    /// <summary>
    /// Settled once: the first result set counts, and later attempts change nothing.
    /// </summary>
    private readonly TaskCompletionSource<bool> _closed = new();
    private readonly ProgressBarController _bar = new(width: 360, height: 14);
    private readonly Label _rewardText = new("", Theme.Type.Small with { Shadow = true });
    private readonly double _shownAt;

    private AdvertPanel(AdOffer advert)
    {
        _advert = advert;
        _shownAt = Stage.Time;
        Name = "Advert";
        Width = Height = Length.Fill;
        BlocksInput = true;
        Background = new BoxStyle { Fill = Theme.Colors.Night };

        var game = GameName(advert.Subject);
        var words = new Column
        {
            Gap = 10,
            Position = new(0, -12),
            Children =
            {
                new Image(PictureOf($"game-{advert.Subject}"), 220),
                new Label(game, Theme.Type.Title with { Size = 54 }) { Width = 720 },
                new Label(T("Advert tagline", game), Theme.Type.Message with { Shadow = true }) { Width = 620, Wrap = true },
            },
        };
        // An advert with no watch time gets no bar or countdown, and UpdateReward leaves both
        // alone.
        if (advert.WatchSeconds > 0)
            words.Add(new Column { Gap = 8, Margin = new(0, 12, 0, 0), Children = { _bar, _rewardText } });
        Children.Add([
            new Image(PictureOf("main")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover },
            new Image(PictureOf($"table-{AppGames.Find(advert.Subject)?.AdvertCloth ?? 0}")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover },
            words,
            new Label(T("Advertisement"), Theme.Type.Small with { Fill = Theme.Colors.OnGold })
            {
                Anchor = Anchor.TopLeft,
                Position = new(24, 24),
                Background = Theme.Boxes.Progress,
                Padding = new(14, 5),
            },
            new IconButton(Glyphs.Close, Close, Theme.Boxes.CloseButton, size: 52)
            {
                Name = "Close advert",
                Anchor = Anchor.TopRight,
                Position = new(-20, 20),
                Shortcut = Key.Escape,
            },
        ]);
        // Fills the bar and the countdown now, so that they are not blank before the first Update.
        UpdateReward();
    }

    /// <summary>
    /// The tiny allowance keeps rounding in the subtraction from holding back a reward at the very
    /// end. With a watch time of 0 this is true from the start, so closing such an advert answers
    /// true.
    /// </summary>
    private bool HasEarned => Stage.Time - _shownAt >= _advert.WatchSeconds - 1e-6;

    /// <summary>Answers, once the advert is closed, whether it ran for its whole time.</summary>
    public static Task<bool> Show(Node host, AdOffer advert)
    {
        var panel = host.Add(new AdvertPanel(advert));
        host.Stage.Log.LogDebug("Advert shows.");
        AudioManager.Instance.Play("prompt");
        return panel._closed.Task;
    }

    protected override void Update() => UpdateReward();

    /// <summary>
    /// Releases whoever awaits the advert when the panel goes without Close, for instance along
    /// with its host. After Close it has no effect.
    /// </summary>
    protected override void OnDestroy() => _closed.TrySetResult(false);

    private void UpdateReward()
    {
        // Also keeps the division below from dividing by zero.
        if (_advert.WatchSeconds <= 0)
            return;
        // With 5 seconds to watch and 1.2 gone, 3.8 remain: the bar stands at 0.24 and the text,
        // rounded up, says 4. Past the end the remainder stays at 0, so the bar stops at full.
        var seconds = Math.Max(0, _advert.WatchSeconds - (Stage.Time - _shownAt));
        _bar.SetProgress((float)(1 - seconds / _advert.WatchSeconds));
        _rewardText.Text = HasEarned ? T("Reward earned") : T("Reward in seconds", (int)Math.Ceiling(seconds));
    }

    private void Close()
    {
        // Must come before Destroy, or OnDestroy would answer false first and an earned reward
        // would be lost.
        _closed.TrySetResult(HasEarned);
        Destroy();
    }
}
