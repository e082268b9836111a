/*
 * Gives widget tests a fresh app driver and disposes of it afterwards. The App property's
 * initializer runs before the constructor body, so the driver exists when the scene is shown.
 */
namespace Tolmex.App.Tests.UiKit;

/// <summary>An empty scene of the app, with a player in the session.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest() => App.ShowEmptyScene(Human("me"));

    protected AppDriver App { get; } = new();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Player Human(string name) => new() { playerID = name, name = name, avatarID = "avatar3" };

    protected T Open<T>(Func<T> create)
        where T : Node
    {
        var window = App.Do(() => UIUtils.PopPanel(create()));
        // Lets the opening finish, so callers can click or press keys straight away.
        App.Wait(0.6);
        return window;
    }
}
