namespace Tolmex.Backend.Accounts;

/// <summary>The players of one read or transaction. Each is loaded once; a transaction saves the changed ones.</summary>
public sealed class PlayerSet(Db db, Presence presence)
{
    private readonly Dictionary<string, PlayerRow> _loaded = [];

    /// <summary>A player's or team's name as it is compared, and as the column name_key of players and teams holds it:
    /// full-width letters, ligatures and a letter with a separate accent are their plain forms, letters of other scripts
    /// and digits that look like letters are those letters, and case does not count.</summary>
    /// <remarks>A stored key that clashed with an older name when a form came in is kept until that name changes.</remarks>
    public static string NameKey(string name) => NameCharacters.Key(name);

    /// <summary>A log-in name as it is compared, and as identities hold it: in its compatibility form, without case. It
    /// is shown to nobody else, so letters that merely look alike stay apart.</summary>
    public static string LogInKey(string name) => CompatibilityForm.Normalize(name.Trim()).Trim().ToUpperInvariant();

    /// <summary>The key as it was made before names were compared in their compatibility form.</summary>
    public static string FormerNameKey(string name) => name.Trim().ToUpperInvariant();

    /// <summary>The whole record, of which others may see <see cref="Player.ToPublic"/>. Refuses with "NoSuchPlayer".</summary>
    public Player Get(string playerID) => GetRow(playerID).Player;

    public Player? Find(string playerID) => FindRow(playerID)?.Player;

    public bool IsNameTaken(string name, string? exceptPlayerID = null) => db.Any(
        "SELECT 1 FROM players WHERE name_key = @key AND id IS NOT @exceptPlayerID", new { key = NameKey(name), exceptPlayerID });

    internal PlayerRow GetRow(string playerID) => FindRow(playerID) ?? throw new Refusal("NoSuchPlayer");

    internal void Forget(string playerID) => _loaded.Remove(playerID);

    /// <summary>The player if this transaction has loaded it already; whoever changes a column behind it must ask first.</summary>
    internal PlayerRow? Loaded(string playerID) => _loaded.GetValueOrDefault(playerID);

    internal void SaveChanges(Transaction tx)
    {
        foreach (var (id, row) in _loaded)
            row.Save(tx, id);
    }

    private PlayerRow? FindRow(string playerID)
    {
        if (!_loaded.TryGetValue(playerID, out var row) && (row = PlayerRow.Load(db, playerID, presence)) is not null)
            _loaded[playerID] = row;

        return row;
    }
}
