/*
 * Photographs the friends, chat and team windows with three players, each in an app of their own,
 * on one shared backend. The first half builds the relations through the social managers: a
 * friendship, an open friend request, a team with a second member, a pending join request and some
 * chat lines. The second half walks Amber's app through her windows, then Ella's, who is outside
 * the team. The pictures depend on that order, because each window shows what the earlier calls
 * left in the world.
 */
using Tolmex.App.Core;
using Tolmex.App.Shell.Profile;
using Tolmex.App.Social;
using Tolmex.App.UiKit;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Input;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The friends, chat and team windows, with three players who befriend each other and share a team.</summary>
internal sealed class SocialAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var world = new TestWorld();
        // The three drivers are declared after the world and so are disposed before it.
        using var amber = Player(world, camera, "Amber Lindqvist", "avatar3", "background5");
        using var ella = Player(world, camera, "Ella Marchetti 🇮🇹", "avatar22", "background12");
        using var marco = Player(world, camera, "马可", "avatar9", "background30");

        Befriend(marco, amber);
        // Ella's request is deliberately not answered, unlike Marco's, so Amber has something to
        // show under Friend Requests.
        ella.Do(() => FriendManager.Instance.AddFriend(amber.Me.playerID, _ => { }));
        ella.Wait(1);

        var team = amber.Await(() => TeamManager.Instance.CreateTeam(
            "Night Owls", "shield6", "shield-frame-gold-6", "background21", "pin33", "We play late and win early.", 0));
        marco.Await(() => TeamManager.Instance.JoinTeam(team.teamID));
        // Marco joined while the team still had the type it was created with. It turns invite-only
        // before Ella tries, so she is left waiting under Join Requests and her own team window
        // still shows no team.
        team.type = Team.Type.INVITE_ONLY;
        amber.Await(() => TeamManager.Instance.SetTeam(team));
        ella.Await(() => TeamManager.Instance.JoinTeam(team.teamID));
        // Amber's player is reloaded after the team changes and before her team chats are set up.
        amber.Await(() => PlayerManager.Instance.ReloadPlayer());
        amber.Do(() => ChatManager.Instance.SetUpTeamChats());
        amber.Await(() => ChatManager.Instance.SendTeamChat(team.teamID, "Boss fight at nine tonight?"));
        marco.Await(() => ChatManager.Instance.SendTeamChat(team.teamID, "好的，我会准时到 👍"));
        foreach (var (app, line) in new[] { (ella, "Anyone for Baccarat in Macau?"), (marco, "大家好 🎲 👨‍👩‍👧"), (amber, "Good luck everyone!") })
            app.Await(() => ChatManager.Instance.SendChat("it", line));

        amber.Show(() => new Image(Pictures.Find("main")));
        amber.Do(() => UIManager.Instance.BringToFront());

        amber.Do(() => SocialOpeners.PopFriends(_ => { }, () => { }));
        Shoot(amber, "friends");
        // Tabs are found by their translated text, so the label is looked up in the app's own
        // language first.
        amber.Click(amber.Do(() => Shorthands.T("Friend Requests")));
        Shoot(amber, "friend-requests");
        amber.Click(amber.Do(() => Shorthands.T("Add Friend")));
        amber.Click("Player name");
        amber.Type("Ella");
        amber.Click("Search button");
        Shoot(amber, "add-friend");
        amber.Click("Close");

        amber.Do(() => SocialOpeners.PopChat(_ => { }, () => { }));
        Shoot(amber, "chat");
        amber.Click("Chat message");
        // The phrase is 42 characters long with its final space, so six of them put 252 characters
        // into the field.
        amber.Type(string.Concat(Enumerable.Repeat("Who is up for a round of Pai Gow tonight? ", 6)));
        Shoot(amber, "chat-full");
        amber.Click(amber.Do(() => Shorthands.T("Settings")));
        Shoot(amber, "chat-settings");
        amber.Click("Close");

        // Lines typed faster than the room takes them: the first to come back returns to the field, the rest wait under the list.
        amber.Do(() => SocialOpeners.PopChat(_ => { }, () => { }));
        amber.Click("Chat message");
        foreach (var line in Enumerable.Range(1, 9))
        {
            amber.Type($"Line {line} of a long story");
            amber.Press(Key.Enter);
        }
        amber.WaitFor("Chat status");
        Shoot(amber, "chat-waiting");
        amber.Click("Close");

        // The block body discards the returned task, so Do gets a plain action and does not hand
        // the task back.
        amber.Do(() => { _ = SocialOpeners.PopTeam(null, null, () => { }); });
        Shoot(amber, "team-chat");
        amber.Click(amber.Do(() => Shorthands.T("Team")));
        Shoot(amber, "team-info");
        amber.Click(amber.Do(() => Shorthands.T("Members")));
        Shoot(amber, "team-members");
        amber.Click(amber.Do(() => Shorthands.T("Join Requests")));
        Shoot(amber, "team-requests");
        amber.Click(amber.Do(() => Shorthands.T("Search Team")));
        amber.Click("Search teams");
        Shoot(amber, "team-search");
        amber.Click(amber.Do(() => Shorthands.T("Team")));
        amber.Click("Edit team");
        Shoot(amber, "team-edit");

        ella.Show(() => new Image(Pictures.Find("main")));
        ella.Do(() => UIManager.Instance.BringToFront());
        ella.Do(() => { _ = SocialOpeners.PopTeam(null, null, () => { }); });
        Shoot(ella, "team-none");
        ella.Click(ella.Do(() => Shorthands.T("Create Team")));
        Shoot(ella, "team-create");
        // Fetched again through Ella's app, because the team object in hand dates from before the
        // others joined or asked to.
        team = ella.Await(() => TeamManager.Instance.GetTeamAsync(team.teamID))!;
        ella.Do(() => SocialOpeners.PopOtherTeam(team));
        Shoot(ella, "other-team");
        ella.Do(() =>
        {
            var window = UIUtils.PopPanel(new OtherPlayerPanelController());
            window.SetUp(amber.Me, OtherPlayerPanelController.Mode.MAIN);
            // Calls the button handler directly with the TEAM value, so the window switches to
            // that page without a click.
            window.OnButton((int)OtherPlayerPanelController.Type.TEAM);
        });
        Shoot(ella, "player-team");

        void Shoot(AppDriver app, string name)
        {
            // Twice the 0.6 that the shop and reward albums wait before a picture.
            app.Wait(1.2);
            camera.Save(app, name);
        }
    }

    private static AppDriver Player(TestWorld world, Camera camera, string name, string avatarID, string backgroundID)
    {
        var app = new AppDriver(world);
        app.SignIn(camera.Language);
        // Runs after the sign-in, because there is no player record to change before it.
        app.Arrange((_, me) => (me.name, me.avatarID, me.backgroundID) = (name, avatarID, backgroundID));
        return app;
    }

    private static void Befriend(AppDriver asking, AppDriver answering)
    {
        // The callbacks do nothing, so completion is not reported here; the pause gives the
        // request time to reach the other player before it is answered.
        asking.Do(() => FriendManager.Instance.AddFriend(answering.Me.playerID, _ => { }));
        asking.Wait(1);
        answering.Do(() => FriendManager.Instance.AnswerFriend(asking.Me.playerID, true, _ => { }));
        answering.Wait(1);
    }
}
