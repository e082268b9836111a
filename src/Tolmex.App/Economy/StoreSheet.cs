/*
 * Asks the player to confirm a purchase and hands the answer back as a task. AskAsync builds a
 * sheet, opens it in its own panel layer and returns the task, which the buttons, the close event
 * or the destruction of the sheet completes. Whichever comes first decides the answer, and later
 * ones change nothing.
 */
namespace Tolmex.App.Economy;

/// <summary>The stand-in store's purchase sheet. It says plainly that no money is taken, and lies above the spinner.</summary>
public sealed class StoreSheet : WindowController
{
    private readonly TaskCompletionSource<bool> _answer = new();

    private StoreSheet(Tolmex.Platform.Store.StoreProduct product)
        : base(T("Store"), width: 620, height: null)
    {
        // Falls to 0 when the tables are not loaded or do not list the product; the heading then
        // uses the general product text instead of an amount. Exactly 1 has its own singular text.
        var diamonds = Session.Instance.inAppPurchaseInfo?.diamondInfo?.GetValueOrDefault(product.productID) ?? 0;
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 18,
            Margin = new(0, 8, 0, 12),
            Children =
            {
                new Row
                {
                    Gap = 12,
                    Children =
                    {
                        new Image(PictureOf("icon-diamond"), 44),
                        new Label(diamonds > 0 ? (diamonds == 1 ? T("Bonus diamond info one") : T("Store diamonds", Utils.FormatNumber(diamonds))) : T("Store product"), Theme.Type.Heading),
                    },
                },
                new Label(T("Store price", product.price), Theme.Type.Strong),
                new Label(T("Store no money"), Theme.Type.Message) { Width = Length.Fill, Wrap = true },
                new Row
                {
                    Gap = 24,
                    Children =
                    {
                        new TextButton(T("Cancel"), () => Answer(false), Theme.Boxes.CancelButton) { Name = "Cancel" },
                        new TextButton(T("Buy"), () => Answer(true)) { Name = "Buy" },
                    },
                },
            },
        });
        CloseEvent = () => Answer(false);
    }

    /// <summary>Shows the sheet over whatever is on screen, spinner included, and answers whether Buy was pressed.</summary>
    public static Task<bool> AskAsync(Tolmex.Platform.Store.StoreProduct product)
    {
        var sheet = new StoreSheet(product);
        UIManager.Instance.Add(new PanelLayer(sheet)).Open();
        return sheet._answer.Task;
    }

    private void Answer(bool buy)
    {
        // TrySetResult succeeds only once, so the panel is closed once, and a close event raised
        // by that closing finds the answer already given and stops here.
        if (_answer.TrySetResult(buy))
            UIUtils.ClosePanel(this);
    }

    protected override void OnDestroy()
    {
        // Completes the task if the sheet goes away unanswered, since whoever awaits it would
        // otherwise wait forever. After a press of Buy this has no effect.
        _answer.TrySetResult(false);
        base.OnDestroy();
    }
}
