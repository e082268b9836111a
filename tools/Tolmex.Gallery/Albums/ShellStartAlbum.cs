/*
 * Photographs the road into the app and the messages that interrupt it, using three test worlds.
 * The first world is entered twice: once with NoAdverts, so the screens beneath the adverts can be
 * seen, and once with the driver's default adverts. The second world deletes the signed-in user,
 * and the third starts in maintenance. Launch builds and starts each driver, and Scene tells the
 * waits which scene is current; network delays and failures are set before the loading they are
 * meant to affect.
 */
using Tolmex.App.Core;
using Tolmex.App.Shell.Ads;
using Tolmex.App.UiKit;
using Tolmex.Backend;
using Tolmex.Engine.Scenes;
using Tolmex.Platform.Adverts;
using Tolmex.Rules.Records;
using Tolmex.Testing;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.Gallery.Albums;

/// <summary>The way in: start, language, sign-in, loading with its advert, and the messages that stop it.</summary>
internal sealed class ShellStartAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using (var world = new TestWorld())
        {
            // Disposed at the end of its block, before the second app is launched on the same
            // world.
            using (var quiet = Launch(world, new NoAdverts()))
            {
                quiet.Wait(1);
                camera.Save(quiet, "start");

                quiet.WaitUntil(() => Scene(quiet) == AppScenes.Login);
                quiet.Wait(0.6);
                camera.Save(quiet, "language");

                // The language is chosen by clicking its own display string, which is looked up
                // inside the running app.
                quiet.Click(quiet.Do(() => TextManager.GetLanguageString(camera.Language)));
                quiet.Wait(0.6);
                camera.Save(quiet, "login");

                quiet.Click("Account");
                quiet.Wait(0.6);
                quiet.Do(() =>
                {
                    foreach (var field in quiet.Shown.OfType<InputField>())
                        field.Text = field.Name == "Password field" ? "secret words" : "Amber";
                });
                quiet.Click("Sign in button");
                quiet.Wait(0.6);
                camera.Save(quiet, "account");

                quiet.Click("Close");
                // Slows calls whose name ends in _getTableSchemes and leaves others at 0. It is
                // set before Guest is clicked, so the loading scene is still on screen when its
                // picture is taken.
                quiet.Network.Delay = name => name.EndsWith("_getTableSchemes", StringComparison.Ordinal) ? 5 : 0;
                quiet.Click("Guest");
                quiet.WaitUntil(() => Scene(quiet) == AppScenes.LoadUser);
                quiet.Wait(5.5);
                camera.Save(quiet, "loading");
            }

            using var app = Launch(world);
            app.WaitUntil(() => Scene(app) == AppScenes.Login);
            app.Click(app.Do(() => TextManager.GetLanguageString(camera.Language)));
            app.Click("Guest");
            app.WaitUntil(() => app.Sees("Advert"));
            app.Wait(0.6);
            camera.Save(app, "advert");

            app.Click("Close advert");
            app.WaitUntil(() => Scene(app) == AppScenes.Main);
            // The session flag and the background are set before LoadUser is loaded, so the scene
            // finds them when it starts and looks like a return from a game.
            app.Do(() =>
            {
                Session.Instance.showGameImage = true;
                BackgroundManager.Instance.Choose(BackgroundManager.BackgroundID.LOADING_1);
                app.Stage.Scenes.Load(AppScenes.LoadUser);
            });
            app.Network.Delay = name => name.EndsWith("_getTableSchemes", StringComparison.Ordinal) ? 5 : 0;
            app.WaitUntil(() => Scene(app) == AppScenes.LoadUser);
            app.Wait(5.5);
            camera.Save(app, "return-from-game");

            // Loading has to finish in Main before the delay is cleared and the rewarded video is
            // requested.
            app.WaitUntil(() => Scene(app) == AppScenes.Main, 60);
            app.Network.Delay = _ => 0;
            app.Await(() => AdManager.Instance.LoadRewardedVideo());
            // The load is awaited but the showing is not: the advert has to stay open for its
            // picture, and the click that closes it comes further down in this same method, so
            // waiting here would block.
            _ = app.Do(() => AdManager.Instance.ShowRewardedVideo());
            app.Wait(2);
            camera.Save(app, "rewarded");

            app.Click("Close advert");
            // Fails the settings call by name and leaves other calls working, then loads again,
            // which makes the app open its ask panel.
            app.Network.Fails = name => name == "m_getSettings";
            app.Do(() => app.Stage.Scenes.Load(AppScenes.LoadUser));
            app.WaitUntil(() => app.Do(() => UIUtils.IsOpen(UIManager.Instance.AskPanel)));
            app.Wait(0.6);
            camera.Save(app, "network-problem");
        }

        // The backend ends the sign-in by itself, as a server put back to an older back-up does.
        using (var world = new TestWorld())
        {
            using var app = Launch(world, new NoAdverts());
            app.WaitUntil(() => Scene(app) == AppScenes.Login);
            app.Click(app.Do(() => TextManager.GetLanguageString(camera.Language)));
            app.Click("Guest");
            app.WaitUntil(() => Scene(app) == AppScenes.Main, 60);
            // The ID is read while the user is still signed in; after the deletion the app drops
            // back to Login.
            var playerID = app.Do(() => AuthenticationManager.Instance.user!.UserID);
            world.Backend.Store.WriteAsync(tx => world.Backend.Users.Delete(tx, playerID)).GetAwaiter().GetResult();
            // Both conditions must hold together, since the message is to be pictured over the
            // login scene and not over Main.
            app.WaitUntil(() => Scene(app) == AppScenes.Login && app.Do(() => UIUtils.IsOpen(UIManager.Instance.AskPanel)));
            app.Wait(0.6);
            camera.Save(app, "sign-in-ended");
        }

        using (var closed = new TestWorld(options => options with { Maintenance = true }))
        {
            using var app = Launch(closed);
            app.WaitUntil(() => Scene(app) == AppScenes.Login);
            app.Click(app.Do(() => TextManager.GetLanguageString(camera.Language)));
            app.Click("Guest");
            // The expected text is translated inside the app, so the wait matches in whichever
            // language the camera uses.
            app.WaitUntil(() => app.Sees(app.Do(() => T("The server is under maintenance"))));
            app.Wait(0.6);
            camera.Save(app, "maintenance");
        }
    }

    /// <summary>
    /// Without adverts the driver gets a null platform function and keeps its own platform;
    /// otherwise the platform is copied with Ads replaced. Main is registered as a bare AppScene
    /// before Start, so waits for Main succeed without building the lobby. The caller must dispose
    /// the result.
    /// </summary>
    private static AppDriver Launch(TestWorld world, IAdNetwork? adverts = null)
    {
        var app = new AppDriver(world, platform: adverts is null ? null : platform => platform with { Ads = adverts });
        app.Stage.Scenes.Register(AppScenes.Main, () => new AppScene());
        app.Start();
        return app;
    }

    /// <summary>
    /// Gives null while no scene is current, so the waits simply compare unequal and go on.
    /// </summary>
    private static string? Scene(AppDriver app) => app.Stage.Scenes.Current?.Name;

    /// <summary>A network that never gets ready and has nothing to show, so that the screens under the adverts are seen.</summary>
    private sealed class NoAdverts : IAdNetwork
    {
        /// <summary>
        /// Nobody completes this source, so awaiting the initialisation never returns.
        /// </summary>
        public Task InitializeAsync() => new TaskCompletionSource().Task;

        /// <summary>
        /// Returns a failed task instead of throwing at once, so the caller meets the exception
        /// when it awaits.
        /// </summary>
        public Task<AdOffer> LoadAsync(AdFormat format, DateTimeOffset now) =>
            Task.FromException<AdOffer>(new AdUnavailableException("None in the gallery"));
    }
}
