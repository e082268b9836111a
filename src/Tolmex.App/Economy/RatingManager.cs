namespace Tolmex.App.Economy;

/// <summary>The lobby's outgoing links: the game's store page, sharing it, and a mail to its makers.</summary>
/// <remarks>
/// The addresses are deployment settings, and <see cref="LinkManager"/> opens them: an unset or unopenable one gives a
/// short message, and sharing puts the text on the clipboard and says so.
/// </remarks>
public sealed class RatingManager : MonoSingleton<RatingManager>
{
    private static DeploymentSettings Deployment => TolmexApp.Instance.Options.Deployment;

    /// <summary>The game's page in the store, where a player can rate it.</summary>
    public void Open() => LinkManager.Instance.Open(Deployment.StoreUrl);

    public void Share(string title, string message) => LinkManager.Instance.Share(title, message);

    public void Email(string title, string message) => LinkManager.Instance.Email(title, message);
}
