using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>What a membership gives, with the amounts of the server's configuration.</summary>
public sealed class VipBenefitPanelController : WindowController
{
    private readonly Label infoText = new("", Theme.Type.Body) { Wrap = true, Align = TextAlign.Left, Width = Length.Fill };

    public VipBenefitPanelController()
        : base(T("Vip benefit"), 760, null)
    {
        Body.Add(new Node
        {
            Width = Length.Fill,
            Padding = new(24, 18),
            Background = Theme.Boxes.Well,
            Children = { infoText },
        });
        SetUp();
    }

    public string InfoText => infoText.Text;

    public void SetUp()
    {
        SetTitle(T("Vip benefit"));
        infoText.Text = ComposeVipBenefit();
    }

    public static string ComposeVipBenefit()
    {
        var relief = Config.vipReliefAmount;
        return string.Join("\n- ",
            $"{T("Vip benefit")}:",
            T("Relief benefit", Money(relief), Money(relief * 5), Money(relief * 10)),
            T("Coin benefit"),
            T("Trophy bonus"),
            T("Mini game benefit", Config.vipMiniGameTime),
            T("Sign in bonus benefit", Config.vipSignInBonusTime),
            T("Treasure benefit", Config.vipTreasureKey),
            T("Commission bonus"),
            T("No Ads"),
            T("Food benefit"));
    }
}
