using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>What a membership gives, with the amounts of the server's configuration.</summary>
public sealed class VipBenefitPanelController : WindowController
{
    private readonly Column _rows = new() { Width = Length.Fill, Gap = 8 };

    public VipBenefitPanelController()
        : base(T("Vip benefit"), 760, null)
    {
        Body.Add(new Node
        {
            Width = Length.Fill,
            Padding = new(24, 18),
            Background = Theme.Boxes.Well,
            Children = { _rows },
        });
        SetUp();
    }

    public string InfoText { get; private set; } = "";

    public void SetUp()
    {
        SetTitle(T("Vip benefit"));
        InfoText = ComposeVipBenefit();
        // The window's title names the list, so each benefit stands on its own line behind a gold tick.
        _rows.Children.Clear();
        foreach (var benefit in Benefits())
        {
            _rows.Add(new Row
            {
                Width = Length.Fill,
                Gap = 14,
                Children =
                {
                    new Image(Glyphs.Check, 24) { Tint = Theme.Colors.Gold },
                    new Label(benefit, Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left },
                },
            });
        }
    }

    public static string ComposeVipBenefit() => string.Join("\n- ", [$"{T("Vip benefit")}{T(":")}", .. Benefits()]);

    /// <summary>A benefit that counts something; the key followed by " one" has its singular.</summary>
    private static string OneOrMany(string key, int count) => T(count == 1 ? $"{key} one" : key, count);

    private static IEnumerable<string> Benefits()
    {
        var relief = Config.vipReliefAmount;
        return
        [
            T("Relief benefit", Money(relief), Money(relief * 5), Money(relief * 10)),
            T("Coin benefit"),
            T("Trophy bonus"),
            OneOrMany("Mini game benefit", Config.vipMiniGameTime),
            OneOrMany("Sign in bonus benefit", Config.vipSignInBonusTime),
            OneOrMany("Treasure benefit", Config.vipTreasureKey),
            T("Commission bonus"),
            T("No Ads"),
            T("Food benefit"),
        ];
    }
}
