namespace Tolmex.App.Games.Table;

/// <summary>Reads the stake levels that the lobby offers for a game.</summary>
public static class TableSchemes
{
    /// <summary>The server's levels, or the built-in ones when the tables are dealt on the device.</summary>
    /// <exception cref="CloudException">The call failed, was refused or could not be read.</exception>
    public static Task<List<TableScheme>> GetTableSchemesAsync(string gameTypeID) => TolmexApp.Instance.Options.LocalDealer
        ? Task.FromResult(TableScheme.AllFor(gameTypeID))
        : Cloud.GetAsync<List<TableScheme>>($"{gameTypeID}_getTableSchemes", refused: CloudException.ParseError);
}
