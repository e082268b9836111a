/*
 * Lays out one line of a result list and fills it for a player. SetPlayer clears the row, then
 * sets place, name, portrait and a signed score; the winner marks, a date or another score text
 * come after it, since it would wipe them. The marks appear through Reveal, whose animations run
 * in the scope that Clear renews. Every score text ends in SetScoreText, and the view button hands
 * the current player to ViewEvent.
 */
using System.Numerics;

namespace Tolmex.App.UiKit;

/// <summary>A player's line in a list of results: place, portrait, name, winner marks, score and a view button.</summary>
public abstract class ResultRow : Node
{
    private const int TournamentCityID = 15;

    public Action<Player>? ViewEvent;

    private readonly Label _rankText = new("", Theme.Type.Heading with { Size = 24 }) { Width = 52 };
    private readonly PlayerPortrait _portrait = new(58) { ShowsMembership = true, Margin = new(0, 0, 14, 0) };
    private readonly Label _nameText = new("", Theme.Type.Strong) { Anchor = Anchor.Left };
    private readonly Label _scoreText = new("", Theme.Type.Amount with { Size = 22 }) { Width = 190, Align = TextAlign.Right };
    private readonly Image _diamondImage = new(PictureOf("icon-diamond"), 38) { Name = "Diamond", Visible = false };
    private readonly Image _trophyImage = new(null, 58) { Name = "Trophy", Visible = false };
    private readonly Image _medalImage = new(null, 50) { Name = "Medal", Visible = false };
    private readonly Node _selectedImage = new() { Name = "Own row", Background = Theme.Boxes.SelectionFrame, Visible = false };
    private readonly Node _barImage = new() { Name = "Separator bar", Background = Theme.Boxes.Rule, Anchor = Anchor.Bottom, Visible = false };
    private readonly Button _viewButton;
    /// <summary>
    /// Null after Clear until the next SetPlayer; a click on the view button then does nothing.
    /// </summary>
    private Player? _player;
    /// <summary>
    /// Null until the first Clear; Reveal uses the node's own scope in that case.
    /// </summary>
    private Scope? _reveals;

    protected ResultRow()
    {
        Width = _selectedImage.Width = _selectedImage.Height = _barImage.Width = Length.Fill;
        Height = 76;
        Background = Theme.Boxes.Row;
        _barImage.Height = 1;
        _barImage.Margin = new(16, 0);
        // Moves the bar 5 below the row, into the middle of the gap of 10 that
        // ResultPanelController leaves between rows.
        _barImage.Position = new(0, 5);
        _viewButton = new TextButton(T("View"), OnViewButton, Theme.Boxes.InformationButton) { Width = 104, Height = 44 };
        _viewButton.Visible = false;
        _viewButton.Margin = new(8, 0, 0, 0);

        var names = new Column { Width = Length.Fill, Children = { _nameText, DateText } };
        var content = new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Padding = new(10, 0, 20, 0),
            Gap = 8,
            Children = { _rankText, _portrait, names, _diamondImage, _trophyImage, _medalImage, _scoreText, _viewButton },
        };
        Children.Add([_barImage, _selectedImage, content]);
    }

    /// <summary>
    /// Clear hides the date but keeps its text, so a subclass must set both text and visibility, as
    /// ResultPlayerController does.
    /// </summary>
    private protected Label DateText { get; } = new("", Theme.Type.Quiet) { Anchor = Anchor.Left, Visible = false };

    /// <param name="rank">Counted from 0; negative for a player who has no place.</param>
    public virtual void SetPlayer(int rank, Player player, long score)
    {
        // A reused row would otherwise keep the former player's marks and date.
        Clear();
        _player = player;
        // Rank 0 shows as 1 and -1 as dashes; the first three places get the larger style, and the
        // lower bound keeps negative ranks out of it.
        _rankText.Text = rank < 0 ? "---" : $"{rank + 1}";
        _rankText.Style = rank is >= 0 and < 3 ? Theme.Type.LargeAmount : Theme.Type.Strong;
        _nameText.Text = NameOf(player);
        // Set before the portrait's SetPlayer, which picks the medal by this game.
        _portrait.MedalGameTypeID = MySettings.GetGameTypeID();
        _portrait.SetPlayer(player);
        // Fills the ground when the player's background ID yields no picture, as can happen with a
        // robot's empty ID.
        _portrait.BackgroundImage.Picture ??= PictureOf(PlayerPortrait.DefaultBackgroundID);
        SetScore(score, showSign: true);
    }

    public void SetScore(long score, bool showSign)
    {
        // With signs, 50 takes the win colour, -50 the loss colour and 0 gold; without signs the
        // score is gold whatever its value.
        var ink = !showSign || score == 0 ? Theme.Colors.Gold : score > 0 ? Theme.Colors.Win : Theme.Colors.Loss;
        SetScoreText(Money(score, showSign), ink);
    }

    public void SetRankingScore(long score) => SetCount(T("Score"), score);

    public void SetSelected(bool selected) => _selectedImage.Visible = selected;

    public void ShowBar(bool showBar) => _barImage.Visible = showBar;

    public void ShowDiamond() => Reveal(_diamondImage, animated: true);

    public void ShowTrophy(int cityID, bool animated = true)
    {
        // An ID without a picture keeps the one already in the image, which is none if no trophy
        // was set before.
        _trophyImage.Picture = Pictures.Find($"trophy-{cityID}") ?? _trophyImage.Picture;
        Reveal(_trophyImage, animated);
    }

    public void ShowMedal(int cityID)
    {
        // The tournament has its own champion medal; other IDs serve as the level passed to
        // GetMedalName.
        var key = cityID == TournamentCityID ? "medal-champion" : Player.GetMedalName(cityID);
        _medalImage.Picture = Pictures.Find(key) ?? _medalImage.Picture;
        Reveal(_medalImage, animated: true);
    }

    public void HideDiamond() => _diamondImage.Visible = false;

    public void HideTrophy() => _trophyImage.Visible = false;

    public void HideMedal() => _medalImage.Visible = false;

    public void ShowViewButton() => _viewButton.Visible = true;

    public void HideViewButton() => _viewButton.Visible = false;

    /// <summary>
    /// Leaves the selection frame, separator bar, view button and ViewEvent as they are; callers
    /// set those separately.
    /// </summary>
    public void Clear()
    {
        Scope.Renew(ref _reveals);
        _player = null;
        _portrait.SetPlayer(null);
        _rankText.Text = _nameText.Text = _scoreText.Text = "";
        DateText.Visible = _diamondImage.Visible = _trophyImage.Visible = _medalImage.Visible = false;
    }

    /// <summary>
    /// Replaces the score with a captioned number, in gold even when the count is 0.
    /// </summary>
    private protected void SetCount(string caption, long count) =>
        SetScoreText(caption + T(":") + Utils.FormatNumber(count), Theme.Colors.Gold);

    private void SetScoreText(string text, Brush ink)
    {
        _scoreText.Text = text;
        // The with expression makes a changed copy, so the theme's shared style keeps its own
        // fill.
        _scoreText.Style = _scoreText.Style with { Fill = ink };
    }

    private void Reveal(Image mark, bool animated)
    {
        // An animated mark starts at seven times its size and transparent, then after the interval
        // shrinks and fades in together. Otherwise scale and alpha go straight to 1, which also
        // undoes values left by an earlier animation.
        mark.Scale = new Vector2(animated ? 7 : 1);
        mark.Alpha = animated ? 0 : 1;
        mark.Visible = true;
        if (animated)
            (_reveals ?? Scope).Animate().Interval(1).Append(mark.ScaleTo(1, 1, Ease.OutBack)).Join(mark.FadeTo(1, 1));
    }

    private void OnViewButton()
    {
        if (_player is not null)
            ViewEvent?.Invoke(_player);
    }
}
