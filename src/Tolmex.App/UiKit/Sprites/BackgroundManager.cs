namespace Tolmex.App.UiKit;

/// <summary>Carries the choice of a full-screen picture from one scene to the next, which shows it.</summary>
public sealed class BackgroundManager : Singleton<BackgroundManager>
{
    private const int TableDesigns = 7;
    private const int LoadingDesigns = 3;
    private const int TournamentLevel = 15;

    private BackgroundID _tableID = BackgroundID.WELCOME;
    private Picture? _sprite;

    public enum BackgroundID
    {
        WELCOME, MAIN, TABLE_0, TABLE_1, TABLE_2, TABLE_3, TABLE_4, TABLE_5, TABLE_6, LOADING_0, LOADING_1, LOADING_2,
    }

    public Picture? GetSprite() => _sprite;

    /// <summary>Makes the picture the current one. Without such a picture it answers false and keeps the former.</summary>
    public bool Choose(BackgroundID backgroundID)
    {
        var picture = Pictures.Find(backgroundID switch
        {
            BackgroundID.WELCOME => "welcome-screen",
            BackgroundID.MAIN => "main",
            < BackgroundID.LOADING_0 => $"table-{backgroundID - BackgroundID.TABLE_0}",
            _ => $"loading-screen-{backgroundID - BackgroundID.LOADING_0}",
        });
        _sprite = picture ?? _sprite;
        return picture is not null;
    }

    /// <summary>Chooses the table of a stake level; a negative level chooses the last table again.</summary>
    public bool ChooseTable(int tableSchemeIndex)
    {
        var design = tableSchemeIndex == TournamentLevel ? 3 : tableSchemeIndex % TableDesigns;
        if (design >= 0)
            _tableID = BackgroundID.TABLE_0 + design;
        return Choose(_tableID);
    }

    public bool ChooseLoadingScreen() => Choose(BackgroundID.LOADING_0 + Stage.Random.Next(LoadingDesigns));
}
