/*
 * Gives the profile tests a world of their own with one signed-in app, and the steps they share
 * for opening the profile and typing a name. xUnit builds a new instance for each test case, so
 * World, App and Events start fresh. The constructor signs in before it registers the start scene
 * that signing out or deleting returns to.
 */
using Tolmex.App.Shell.Profile;

namespace Tolmex.App.Tests.Shell.Profile;

/// <summary>A signed-in guest in an empty scene, with a start scene to return to.</summary>
public abstract class ProfileTest : IDisposable
{
    protected ProfileTest()
    {
        // World is set by its initializer, which C# runs before this body, so it is ready here.
        App = new(World);
        App.SignIn();
        ReturnToStart(App);
    }

    protected TestWorld World { get; } = new();
    protected AppDriver App { get; }
    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Another device, whose start scene is a bare one.</summary>
    protected static void ReturnToStart(AppDriver app) =>
        app.Do(() => app.Stage.Scenes.Register(AppScenes.Start, () => new AppScene()));

    protected bool IsAtStart(AppDriver app) => app.Do(() => app.Stage.Scenes.Current?.Name == AppScenes.Start);

    protected string T(string key, params object?[] values) => App.Do(() => Shorthands.T(key, values));

    protected ProfilePanelController OpenProfile()
    {
        var panel = App.Do(() => UIUtils.PopPanel(new ProfilePanelController()));
        App.Do(() => panel.CloseEvent = changed => Events.Add($"closed {changed}"));
        App.Wait(0.6);
        return panel;
    }

    /// <summary>
    /// Empties the field before typing and leaves the edit open. Nothing is saved until the caller
    /// clicks "Save name", presses Enter, or closes or hides the window.
    /// </summary>
    protected void Rename(string typed)
    {
        App.Click("Edit name");
        App.Do(() => App.Find<InputField>().Text = "");
        App.Type(typed);
    }
}
