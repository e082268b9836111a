/*
 * Draws one boss handed over through SetBoss and keeps the text about its day current. SetBoss
 * stores the boss and fills the whole card; after that Update reworks only the time text, about
 * once a second, through SetTimeText and SetCountdown. That text follows the boss's state at the
 * present moment, so a card left on screen moves on from waiting to running to its outcome without
 * another SetBoss.
 */
namespace Tolmex.App.Rewards;

/// <summary>One boss as a card: its backdrop and face, name, coins left, level in stars, and how its day stands.</summary>
public sealed class BossController : Node
{
    private const int MaxStars = 5;

    private readonly Image _backgroundImage = new() { Width = Length.Fill, Height = 170, Fit = ImageFit.Cover };
    private readonly Image _avatarImage = new(null, 150) { Anchor = Anchor.Bottom };
    private readonly Label _nameText = new("", Theme.Type.Heading);
    private readonly Label _coinText = new("", Theme.Type.Amount);
    private readonly Label _timeText = new("", Theme.Type.Body);
    private readonly Label _levelText = new("", Theme.Type.Quiet);
    private readonly Row _stars = new() { Gap = 2 };
    private double _timer;

    public BossController()
    {
        Width = 350;
        Height = Length.Fill;
        Background = Theme.Boxes.Tile;
        Padding = new(12, 12);
        // The stars are made once and hidden, so that SetBoss only has to switch their visibility.
        for (var i = 0; i < MaxStars; i++)
            _stars.Add(new Image(PictureOf("reward-star"), 26) { Visible = false });
        Add(new Column
        {
            Width = Length.Fill,
            Gap = 8,
            Children =
            {
                new Node { Width = Length.Fill, Height = 170, Background = Theme.Boxes.Well, Children = { _backgroundImage, _avatarImage } },
                _nameText,
                new Row { Gap = 12, Children = { _levelText, _stars } },
                new Row { Gap = 8, Children = { new Image(PictureOf("icon-coin"), 28), _coinText } },
                _timeText,
            },
        });
    }

    public Boss? boss { get; private set; }

    public string TimeText => _timeText.Text;

    public int ShownStars => _stars.Children.Count(star => star.Visible);

    public void SetBoss(Boss boss)
    {
        // Must be stored before SetTimeText runs, which reads the property and does nothing while
        // it is null.
        this.boss = boss;
        SetTimeText();
        var i = 0;
        // Level 3 lights the first three stars and hides two, level 0 lights none, and a level
        // above 5 lights five.
        foreach (var star in _stars.Children)
            star.Visible = i++ < boss.level;
        _nameText.Text = T(PlayerManager.GetRobotName(boss.robotID));
        _coinText.Text = ShortNumber(boss.noOfCoins);
        _levelText.Text = T("Level") + T(":") + boss.level;
        _backgroundImage.Picture = ItemSpriteManager.FindSprite(boss.backgroundID);
        _avatarImage.Picture = ItemSpriteManager.FindSprite(boss.avatarID);
    }

    protected override void Update()
    {
        _timer += Stage.Current.DeltaTime;
        if (_timer <= 1)
            return;
        SetTimeText();
        _timer = 0;
    }

    private void SetTimeText()
    {
        if (boss is null)
            return;
        switch (boss.GetState(Now))
        {
            case Boss.State.Sleep:
                SetCountdown(T("Starts in"), boss.aliveAt);
                break;
            case Boss.State.Alive:
                SetCountdown(T("Ends in"), boss.expiredAt);
                break;
            case Boss.State.Dead:
                _timeText.Text = T("Defeated");
                break;
            default:
                // Expired ends up here, as does any other state without a case of its own.
                _timeText.Text = T("Failed");
                break;
        }
    }

    /// <summary>Hours and minutes, or seconds in the last minute; whole days are not shown.</summary>
    private void SetCountdown(string label, long target)
    {
        var left = Utils.GetDateTime(target) - Now;
        // A target that has already passed leaves the text as it was.
        if (left < TimeSpan.Zero)
            return;
        // With 2 h 5 min 30 s left this counts 2 hours and 5 minutes, the seconds cut off; with 45
        // s left it counts 45 seconds.
        if (left.TotalSeconds > 60)
            _timeText.Text = label + T(":") + (left.Hours >= 1 ? $"{Counted(left.Hours, "hour", "hours")} " : "") + Counted(left.Minutes, "minute", "minutes");
        else
            _timeText.Text = label + T(":") + Counted(left.Seconds, "second", "seconds");
    }
}
