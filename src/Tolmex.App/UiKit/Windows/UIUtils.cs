using static Tolmex.App.UiKit.AskPanelController;

namespace Tolmex.App.UiKit;

/// <summary>How every screen opens and closes its panels and shows its messages and questions.</summary>
public static partial class UIUtils
{
    /// <summary>How long a panel takes to grow in, and to shrink away.</summary>
    public const double PanelSeconds = 0.5;

    /// <summary>Opens the panel in front of the others, over an overlay. Closing destroys it unless it is to be kept.</summary>
    /// <param name="modal">Whether the overlay dims the scene and keeps it out of reach while the panel is open.</param>
    public static T PopPanel<T>(T panel, bool keep = false, bool modal = true)
        where T : Node
    {
        var layer = UIManager.Instance.Windows.Add(panel.Parent as PanelLayer ?? new PanelLayer(panel));
        layer.KeepsPanel = keep;
        layer.IsModal = modal;
        layer.Open();
        return panel;
    }

    /// <summary>Closes the panel and then calls back. Opening it again meanwhile cancels both.</summary>
    public static void ClosePanel(Node panel, Action? callback = null)
    {
        if (panel.Parent is PanelLayer layer)
            layer.Close(callback);
        else
            callback?.Invoke();
    }

    /// <summary>Whether the panel is open and not on its way out.</summary>
    public static bool IsOpen(Node? panel) => panel?.Parent is PanelLayer { Visible: true, Interactive: true };

    /// <summary>The callback runs at the press, while the dialog is still closing.</summary>
    public static void AskMessage(string message, Action<bool>? callback)
    {
        var dialog = OpenDialog(message, AskType.ASK);
        dialog.ConfirmEvent = answer =>
        {
            ClosePanel(dialog);
            callback?.Invoke(answer);
        };
    }

    public static void PopMessage(string message, Action? callback = null)
    {
        var dialog = OpenDialog(message, AskType.MESSAGE);
        dialog.CloseEvent = () =>
        {
            ClosePanel(dialog);
            callback?.Invoke();
        };
    }

    /// <summary>
    /// Says that the server is out of reach. The message is true only while it is: once the connection is back it gives way
    /// by itself, as its OK would, or goes <paramref name="instead"/>.
    /// </summary>
    public static void PopNetworkProblem(Action? callback = null, Action? instead = null)
    {
        PopMessage(T("Network problem"), callback);
        UIManager.Instance.AskPanel.CloseWhenReconnected(instead);
    }

    /// <summary>A message that ends the road, such as maintenance.</summary>
    public static void PopMessageWithoutClose(string message) => OpenDialog(message, AskType.MESSAGE_WITHOUT_CLOSE);

    /// <summary>Makes the node invisible while it keeps its room.</summary>
    public static void HideUIs(Node parentPanel) => parentPanel.Alpha = 0;

    public static void ShowUIs(Node parentPanel) => parentPanel.Alpha = 1;

    private static AskPanelController OpenDialog(string message, AskType askType)
    {
        var dialog = UIManager.Instance.AskPanel;
        dialog.SetUp(message, askType);
        (dialog.Parent as PanelLayer)?.Open();
        return dialog;
    }
}
