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
    private readonly TaskCompletionSource<bool> _closed = new();
    private readonly ProgressBarController _bar = new(width: 360, height: 14);
    private readonly Label _rewardText = new("", Theme.Type.Small with { Fill = Theme.Colors.Quiet });
    private readonly double _shownAt;

    private AdvertPanel(AdOffer advert)
    {
        _advert = advert;
        _shownAt = Stage.Time;
        Name = "Advert";
        Width = Height = Length.Fill;
        BlocksInput = true;
        Background = Theme.Boxes.Dimmer;

        var game = GameName(advert.Subject);
        var badge = new Image(PictureOf($"game-{advert.Subject}"), 300);
        var words = new Column
        {
            Width = 420,
            Gap = 16,
            Children =
            {
                new Label(T("Advertisement"), Theme.Type.Small with { Fill = Theme.Colors.OnGold })
                {
                    Background = Theme.Boxes.Progress,
                    Padding = new(12, 4),
                },
                new Label(game, Theme.Type.Title) { Width = Length.Fill },
                new Label(T("Advert tagline", game), Theme.Type.Body) { Width = Length.Fill, Wrap = true },
            },
        };
        var card = new Node
        {
            Width = 900,
            Height = 460,
            Background = Theme.Boxes.Window,
            Children =
            {
                new Image(PictureOf("main")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover, Alpha = 0.55f },
                new Row { Gap = 48, Children = { badge, words } },
                new IconButton(Glyphs.Close, Close, Theme.Boxes.CloseButton, size: 50)
                {
                    Name = "Close advert",
                    Anchor = Anchor.TopRight,
                    Position = new(17, -17),
                    Shortcut = Key.Escape,
                },
            },
        };
        if (advert.WatchSeconds > 0)
        {
            card.Add(new Column
            {
                Anchor = Anchor.Bottom,
                Position = new(0, -28),
                Gap = 8,
                Children = { _bar, _rewardText },
            });
        }
        Add(card);
        UpdateReward();
    }

    private bool HasEarned => Stage.Time - _shownAt >= _advert.WatchSeconds - 1e-6;

    /// <summary>Answers, once the advert is closed, whether it ran for its whole time.</summary>
    public static Task<bool> Show(Node host, AdOffer advert)
    {
        var panel = host.Add(new AdvertPanel(advert));
        AudioManager.Instance.Play("prompt");
        return panel._closed.Task;
    }

    protected override void Update() => UpdateReward();

    protected override void OnDestroy() => _closed.TrySetResult(false);

    private void UpdateReward()
    {
        if (_advert.WatchSeconds <= 0)
            return;
        var seconds = Math.Max(0, _advert.WatchSeconds - (Stage.Time - _shownAt));
        _bar.SetProgress((float)(1 - seconds / _advert.WatchSeconds));
        _rewardText.Text = HasEarned ? T("Reward earned") : T("Reward in seconds", (int)Math.Ceiling(seconds));
    }

    private void Close()
    {
        _closed.TrySetResult(HasEarned);
        Destroy();
    }
}
