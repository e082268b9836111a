/*
 * Prepares one player in the backend, then walks through the profile, account linking, item,
 * other-player and settings panels in one running app. Open puts a panel up and hands it back, so
 * that the script can call it directly and close it later; Shoot waits and saves. Panels are
 * closed before the next group starts, and later steps rely on what earlier ones did, such as the
 * registration.
 */
using Tolmex.App.Core;
using Tolmex.App.Shell.Profile;
using Tolmex.App.Shell.SettingsScreens;
using Tolmex.App.UiKit;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Widgets;
using Tolmex.Rules;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The own profile, account linking, the item panels, other players' profiles and the settings.</summary>
internal sealed class ProfileAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.Arrange((_, me) => (me.name, me.avatarID, me.level, me.rewardInfo.xp, me.rewardInfo.levelXP) = ("Amber Lindqvist", "avatar3", 12, 340, 900));
        // The expiry is counted from the driver's start time and not from today's date.
        app.Arrange((_, me) => me.vipInfo = new() { membership = VipInfo.Membership.GOLD, vipExpiredAt = Utils.GetEpoch(StageDriver.StartTime.AddDays(30)) });
        app.Arrange((_, me) =>
        {
            foreach (var item in new[] { "avatar3", "avatar9", "avatar21", "avatar30", "background5", "background12", "pin4", "pin12", "pin30" })
                me.purchasedItems[item] = true;
        });
        app.Await(() => Tolmex.App.Economy.ItemManager.Instance.GetAllItems());
        app.Show(() => new Image(Pictures.Find("main")));
        app.Do(() => UIManager.Instance.BringToFront());

        var profile = Open(() => new ProfilePanelController());
        Shoot("profile");
        app.Click("Edit name");
        // Emptied first, so that the typed name stands alone in the field.
        app.Do(() => app.Find<InputField>().Text = "");
        app.Type("林小美");
        Shoot("profile-name");
        app.Click("Save name");
        app.Click("Register button");
        Shoot("link");
        app.Click("Link button");
        Shoot("credentials");
        // Typed without a click, so it relies on the user name field having the focus when the
        // panel opens. The password field is clicked to move the focus there.
        app.Type("amber.l");
        app.Click("Password field");
        app.Type("correct horse");
        app.Click("Register button");
        // Registration ends in a question panel after no fixed time, so the script waits for the
        // panel itself.
        app.WaitUntil(() => app.Do(() => UIUtils.IsOpen(UIManager.Instance.AskPanel)));
        app.Wait(0.6);
        Shoot("registered");
        // Buttons known by their label are looked up through T, as the label changes with the
        // language; those with a fixed name are clicked by that name.
        app.Click(app.Do(() => Shorthands.T("OK")));
        app.Wait(0.6);
        Shoot("profile-registered");
        app.Click("Change look button");
        Shoot("items-avatars");
        app.Click(app.Do(() => Shorthands.T("Pins")));
        Shoot("items-pins");
        app.Click("Bin button");
        app.Click(app.Find<DeleteItemPanelController>().Descendants().OfType<SelectItemColumnController>().First());
        // The item is picked for the picture alone: the panel is closed next without confirming.
        Shoot("items-delete");
        app.Do(() => UIUtils.ClosePanel(app.Find<DeleteItemPanelController>()));
        app.Click("Done button");
        app.Click("Delete account button");
        app.Click(app.Do(() => Shorthands.T("Yes")));
        Shoot("code");
        // Closed with no code entered; the steps below still need this player.
        app.Do(() => UIUtils.ClosePanel(app.Find<CodePanelController>()));
        app.Do(() => UIUtils.ClosePanel(profile));

        // Built in memory and handed straight to the panel, with no record written to the backend.
        var other = new Player
        {
            playerID = "elsewhere",
            name = "Ella Marchetti",
            level = 37,
            balance = 48_250_000,
            avatarID = "avatar22",
            backgroundID = "background12",
            vipInfo = new() { membership = VipInfo.Membership.SILVER, vipExpiredAt = Utils.GetEpoch(StageDriver.StartTime.AddDays(20)) },
            medalInfo = new() { ["pg"] = 6 },
            locationInfo = new() { isOnline = true, gameTypeID = "bc", gameID = "table-7" },
        };
        var otherPanel = Open(() => new OtherPlayerPanelController());
        app.Do(() => otherPanel.SetUp(other, OtherPlayerPanelController.Mode.MAIN));
        Shoot("other-player");
        app.Do(() => UIUtils.ClosePanel(otherPanel));

        // The jewels of a player that the backend knows, as anyone viewing them sees them.
        app.Arrange((tx, me) =>
        {
            // The insert names no columns, so the values must keep the table's column order, and
            // the property names must match the @ parameters.
            foreach (var jewel in new[] { 2, 5, 13, 21, 30 })
                tx.Execute("INSERT INTO jewels VALUES (@playerID, @jewel)", new { me.playerID, jewel });
        });
        var jewelPanel = Open(() => new OtherPlayerPanelController());
        app.Do(() => jewelPanel.SetUp(app.Me, OtherPlayerPanelController.Mode.GAME));
        app.Do(() => jewelPanel.OnButton((int)OtherPlayerPanelController.Type.JEWEL));
        Shoot("other-player-jewels");
        // The same panel is set up again for the player without jewel rows, and the jewel page is
        // chosen anew.
        app.Do(() => jewelPanel.SetUp(other, OtherPlayerPanelController.Mode.GAME));
        app.Do(() => jewelPanel.OnButton((int)OtherPlayerPanelController.Type.JEWEL));
        Shoot("other-player-jewels-none");
        app.Do(() => UIUtils.ClosePanel(jewelPanel));

        var settings = Open(() => new SettingsPanelController());
        Shoot("settings-system");
        app.Do(() => settings.OnTypeButton(SettingsPanelController.Type.Game));
        Shoot("settings-game");
        // Back to the system page, where the language and voice-over buttons are clicked.
        app.Do(() => settings.OnTypeButton(SettingsPanelController.Type.System));
        app.Click("Language button");
        Shoot("settings-language");
        app.Do(() => UIUtils.ClosePanel(app.Find<SelectLanguageController>()));
        app.Click("Voice-over button");
        Shoot("settings-voice");
        app.Do(() => UIUtils.ClosePanel(app.Find<SelectVoiceOverController>()));
        app.Do(() => UIUtils.ClosePanel(settings));
        Open(() => new PrivacyPolicyPanel());
        Shoot("privacy-policy");

        // Waits 0.6 seconds after opening, so a Shoot straight after it takes its picture after
        // 1.2 seconds in total.
        T Open<T>(Func<T> create)
            where T : Node
        {
            var window = app.Do(() => UIUtils.PopPanel(create()));
            app.Wait(0.6);
            return window;
        }

        void Shoot(string name)
        {
            app.Wait(0.6);
            camera.Save(app, name);
        }
    }
}
