using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// A page of the shop that lists offers: its title, an optional line under it and a scrolling list of rows. It only shows
/// offers and reports the pressed one; the shop buys.
/// </summary>
public abstract class OfferTab : Node
{
    private readonly MenuTitleController _menuTitle = new();
    private readonly Column _rows = new() { Width = Length.Fill, Gap = 10, Padding = new(0, 0, 14, 0) };
    private readonly ScrollView _scrollRect;

    protected OfferTab(int noOfRows)
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Padding = new(14, 12, 14, 12);
        InfoText = new Label("", Theme.Type.Quiet) { Wrap = true };
        _scrollRect = new ScrollView { Width = Length.Fill, Height = Length.Fill, Children = { _rows } };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 8,
            Children = { _menuTitle, InfoText, _scrollRect },
        });
        for (var i = 0; i < noOfRows; i++)
            ItemObjects.Add(_rows.Add(new ItemAndButtonController { Name = $"Offer{i}" }));
    }

    public List<ItemAndButtonController> ItemObjects { get; } = [];

    public Label InfoText { get; }

    public string TitleText { get; private set; } = "";

    /// <summary>Rebuilds everything it shows from the session; safe to call again at any time.</summary>
    public abstract void SetUp();

    protected void SetTitle(string title)
    {
        TitleText = title;
        _menuTitle.SetText(title);
    }

    /// <summary>Keeps the title and its rules clear of this much room at the end of the line, for a button that stands there.</summary>
    protected void KeepTitleClearOf(float width) => _menuTitle.Margin = new(0, 0, width, 0);

    protected void SetInfo(string text)
    {
        InfoText.Text = text;
        InfoText.Visible = text != "";
    }

    protected void ScrollToTop() => _scrollRect.ScrollTo(0);

    protected static InAppPurchaseInfo? ShopTables => Session.Instance.inAppPurchaseInfo;

    protected static string BalanceLine() =>
        $"{T("Balance")}{T(":")}{Money(Me.balance)}     {T("Diamonds")}{T(":")}{Utils.FormatNumber(Me.noOfDiamonds)}";

    protected static string CoinLine() =>
        $"{T("Coins")}{T(":")}{Utils.FormatNumber(Me.noOfCoins)}/{Me.vipInfo.coinCapacity}     {T("Diamonds")}{T(":")}{Utils.FormatNumber(Me.noOfDiamonds)}";

    /// <summary>How many diamonds one price unit of the smallest pack buys; 80 without that pack.</summary>
    protected static long BaseRate(Dictionary<string, long> diamondInfo) =>
        diamondInfo.TryGetValue(PurchaseManager.GetProductID(PurchaseManager.PurchaseItem.DIAMOND_TIER_5), out var diamonds)
            ? diamonds / 5
            : 80;

    /// <summary>How many percent more diamonds a pack gives than the smallest; none when the smallest gives too few.</summary>
    protected static string? DiscountText(long diamonds, long tier, long baseRate)
    {
        if (baseRate <= 0 || tier <= 0)
            return null;
        var percent = (diamonds / tier - baseRate) * 100 / baseRate;
        return $"{(int)percent}%\n{T("More")}";
    }
}
