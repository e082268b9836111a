using Tolmex.App.Games.Table;

namespace Tolmex.App.Games;

/// <summary>What the app adds to a game of <see cref="GameRegistry"/>: the scene, its name in the texts, and its managers.</summary>
public abstract class AppGame
{
    public required Settings.GameType Type { get; init; }

    /// <summary>The name under which the table scene loads.</summary>
    public required string Scene { get; init; }

    /// <summary>The text key of the game's name.</summary>
    public required string NameKey { get; init; }

    /// <summary>The table cloth, of those of the stake levels, that goes with the game's colour in the house adverts.</summary>
    public required int AdvertCloth { get; init; }

    /// <summary>A table scene that plays against the local dealer or the game server, as the app was started.</summary>
    public abstract AppScene NewScene();
}

/// <summary>A game whose table is a <typeparamref name="TGame"/>.</summary>
public sealed class AppGame<TGame> : AppGame
    where TGame : TableGame
{
    public required Func<TableManager<TGame>> Online { get; init; }

    public required Func<TableManager<TGame>> Local { get; init; }

    public required Func<TableManager<TGame>, AppScene> CreateScene { get; init; }

    public override AppScene NewScene() => CreateScene(TolmexApp.Instance.Options.LocalDealer ? Local() : Online());
}
