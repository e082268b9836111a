using Microsoft.Extensions.Logging;

namespace Tolmex.App.Economy;

/// <summary>The lobby's outgoing links: the game's store page, sharing it, and a mail to its makers.</summary>
/// <remarks>Sharing puts the text on the clipboard and says so. A link that cannot be opened gives a short message.</remarks>
public sealed class RatingManager : MonoSingleton<RatingManager>
{
    public const string AndroidRatingURI = "http://{host}/store/apps/details?id={0}";
    public const string iOSShareURI = "https://{host}/us/app/id{0}?mt=8";

    /// <summary>The addresses in force; the host sets them before the first scene.</summary>
    public static RatingLinks Links { get; set; } = new();

    public string iOSAppID = "";
    public string url = "";
    public string iOSShareURL = "";
    public string androidShareURL = "";

    /// <summary>The mail link of a subject and body: blanks as "%20", every other reserved character escaped.</summary>
    public static string ComposeEmail(string address, string title, string message) =>
        $"mailto:{address}?subject={Encode(title)}&body={Encode(message)}";

    public void Open()
    {
        if (url == "")
        {
            Stage.Log.LogWarning("Unable to open URL, invalid OS");
            return;
        }
        OpenLink(url);
    }

    public void Share(string title, string message)
    {
        Stage.Host.Clipboard = ComposeShareText(message);
        UIUtils.PopMessage(T("Share copied", title));
    }

    public string ComposeShareText(string message) => message + "\n\n" + iOSShareURL + "\n\n" + androidShareURL;

    public void Email(string title, string message) => OpenLink(ComposeEmail(Links.ContactAddress, title, message));

    protected override void Init()
    {
        iOSAppID = Links.IOSAppID;
        url = AndroidRatingURI.Replace("{host}", Links.AndroidStoreHost, StringComparison.Ordinal)
            .Replace("{0}", Links.PackageID, StringComparison.Ordinal);
        iOSShareURL = iOSShareURI.Replace("{host}", Links.AppleStoreHost, StringComparison.Ordinal)
            .Replace("{0}", iOSAppID, StringComparison.Ordinal);
        androidShareURL = url;
    }

    private static string Encode(string text) =>
        System.Web.HttpUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private static void OpenLink(string link)
    {
        if (Links.OpenUrl?.Invoke(link) != true)
            UIUtils.PopMessage(T("Link unavailable"));
    }
}
