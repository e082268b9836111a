using Microsoft.Extensions.Logging;

namespace Tolmex.App.Core;

/// <summary>Opens web pages and mail through the system, and shares by the clipboard. Each failure says so briefly.</summary>
public sealed class LinkManager : Singleton<LinkManager>
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private static DeploymentSettings Deployment => TolmexApp.Instance.Options.Deployment;

    /// <summary>Answers whether the system took the address. Only web and mail addresses are opened.</summary>
    public bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            UIUtils.PopMessage(T("Link not set"));
            return false;
        }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
        {
            Stage.Log.LogInformation("Not an address to open: {Address}.", address);
            UIUtils.PopMessage(T("Link failure"));
            return false;
        }
        if (TolmexApp.Instance.Platform.Links.Open(uri))
            return true;
        UIUtils.PopMessage(T("Link failure"));
        return false;
    }

    public bool OpenPrivacyPolicy() => Open(Deployment.PrivacyUrl);

    /// <summary>Writes to the contact address, with the subject and body filled in.</summary>
    public bool Email(string subject, string body)
    {
        var address = Deployment.ContactAddress?.Trim();
        if (string.IsNullOrEmpty(address))
            return Open(null);

        // The address is a setting, but it must not add fields of its own to the link.
        return Open($"mailto:{Uri.EscapeDataString(address).Replace("%40", "@", StringComparison.Ordinal)}"
            + $"?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    /// <summary>Copies the text, and the store page when there is one, for the player to paste where they like.</summary>
    public void Share(string title, string message)
    {
        var text = Deployment.StoreUrl is { Length: > 0 } store ? $"{message}\n\n{store}" : message;
        Stage.Host.Clipboard = text;
        Stage.Log.LogInformation("Shared \"{Title}\".", title);
        UIUtils.PopMessage(T("Copied to the clipboard"));
    }
}
