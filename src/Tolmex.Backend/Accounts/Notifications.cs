namespace Tolmex.Backend.Accounts;

/// <summary>Flags that the backend raises for a player, and that wait until the player's app lowers them.</summary>
public sealed class Notifications(GameBackend backend) : Feature(backend)
{
    public override void Register(FunctionRegistry functions)
    {
        Realtime.AllowRead(Folder("{me}"), stored: true);
        Realtime.AllowWrite($"{Folder("{me}")}/*", json => json == "false", write => Store.WriteAsync(tx =>
        {
            if (Realtime.Stored.Exists(tx, write.Path))
                Realtime.Stored.Set(tx, write.Path, false);
        }));
    }

    public void Raise(Transaction tx, string playerID, string flag) =>
        Realtime.Stored.Set(tx, $"{Folder(playerID)}/{flag}", true);

    private static string Folder(string playerID) => $"userOnly/{playerID}/notifications";
}
