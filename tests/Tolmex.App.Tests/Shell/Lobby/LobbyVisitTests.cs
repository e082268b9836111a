/*
 * Walks through a visit to the lobby: the hand-over when nobody is signed in, the bars, the reload
 * at the start of the UTC day, the pop-ups that compete for the visit, and saving a changed
 * profile or settings. Each test makes its own driver on the shared world, because time zone,
 * clock, balance or deployment often has to be arranged before OpenLobby runs. Results are checked
 * on screen, in the recorded network calls, or by reading the player and settings back from the
 * server.
 */
using System.Globalization;
using Tolmex.App.Shell.Lobby;
using Tolmex.Backend.Accounts;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Shell.Lobby;

public sealed class LobbyVisitTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_a_signed_in_player_the_lobby_hands_over_to_the_start()
    {
        var app = new AppDriver(_world);
        app.Stage.Scenes.Load(AppScenes.Main);
        app.WaitUntil(() => app.Stage.Scenes.Current?.Name == AppScenes.Start);
        // Leaving for the start must not save settings, as there is no player they could belong
        // to.
        Assert.DoesNotContain("m_setSettings", app.Network.Calls);
    }

    [Fact]
    public void The_top_bar_shows_the_players_amounts_medal_and_membership_in_the_display_language()
    {
        var app = new AppDriver(_world);
        app.SignIn(Settings.Language.S_CHINESE);
        app.OpenLobby(Settings.GameType.BC);
        app.Do(() =>
        {
            var me = Me;
            (me.name, me.balance, me.noOfDiamonds, me.noOfCoins, me.vipInfo.coinCapacity) = ("琥珀", 123_456_789, 12_345, 3, 1_000);
            (me.medalInfo["bc"], me.vipInfo.membership, me.vipInfo.vipExpiredAt) = (4, VipInfo.Membership.GOLD, NowMs + 60_000);
            // The session was edited directly, so the bar has to be told to show the new values.
            app.Lobby().UpdateUIs();
        });

        var bar = app.Do(() => app.Lobby().topBar);
        // Chinese counts large amounts in 亿, which is 100,000,000: 123,456,789 becomes 1.23456789
        // and is rounded to 1.2345679. Coins are shown against their capacity.
        Assert.Equal(("琥珀", "$1.2345679亿", "12,345", "3/1,000"), (bar.NameText, bar.Chips.Text, bar.Diamonds.Text, bar.Coins.Text));
        // The medal is stored under "bc", the game on show, and the membership still has 60
        // seconds to run.
        Assert.True(bar.Portrait.MedalImage.Visible && bar.Portrait.VipImage.Visible);
        Assert.True(bar.Chips.PlusButton.Visible);
    }

    [Fact]
    public void The_sign_in_bonus_button_shows_the_players_own_day_and_turns_the_page_at_their_midnight()
    {
        var app = new AppDriver(_world);
        // In this zone midnight falls at 11:00 UTC, so a button that followed the UTC day would
        // turn its page at the wrong moment.
        _world.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+13", TimeSpan.FromHours(13), "UTC+13", "UTC+13"));
        app.SignIn();
        app.OpenLobby(Settings.GameType.BC);
        var button = app.Do(() => app.Lobby().bottomMenu.Descendants().OfType<ToolButtonController>()
            .Single(tool => tool.Tool.Tag == MainController.ToolButton.SIGN_IN_BONUS));
        Assert.Same(Tolmex.Art.Lobby.CalendarPage.Of(3), app.Do(() => button.Icon));

        // Advances by the difference to the target, landing exactly on 11:00 UTC on 3 March. That
        // is 00:00 on 4 March for the player, so page 3 gives way to page 4 although the UTC day
        // is still the third.
        _world.Clock.Advance(new DateTimeOffset(2026, 3, 3, 11, 0, 0, TimeSpan.Zero) - _world.Clock.GetUtcNow());
        app.Wait(0.1);
        Assert.Same(Tolmex.Art.Lobby.CalendarPage.Of(4), app.Do(() => button.Icon));
    }

    [Theory]
    [InlineData(30, 3, true)]
    [InlineData(60, 3, false)]
    [InlineData(30, 20, false)]
    public void The_player_is_reloaded_only_in_the_first_minute_of_the_UTC_day_while_below_the_coin_capacity(
        int secondsIntoDay, long coins, bool reloads)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        // Counted from the next UTC midnight: 30 seconds is inside the first minute, and 60 is the
        // first second outside it.
        _world.Clock.SetUtcNow(StageDriver.StartTime.Date.AddDays(1).AddSeconds(secondsIntoDay));
        // With a capacity of 20, 3 coins leave room for more, while 20 are already full and make a
        // reload pointless.
        app.Do(() => (Me.noOfCoins, Me.vipInfo.coinCapacity) = (coins, 20));
        // Signing in makes calls of its own, so the record is emptied to leave only what the lobby
        // asks for.
        app.Network.Calls.Clear();
        app.OpenLobby(Settings.GameType.BC, signedInToday: false);
        app.Wait(0.4);

        Assert.Equal(reloads, app.Network.Calls.Contains("m_getPlayer"));
    }

    [Fact]
    public void A_player_short_of_chips_is_given_the_relief_at_once_and_nothing_else_pops_up()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        // Leaves 1,000 chips, so the single relief of 10,000 brings the balance to 11,000.
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Currency.Chips, 9_000, "test"));
        app.OpenLobby(Settings.GameType.BC);

        app.WaitFor("Your balance is low, so here is $10,000 to keep you playing!");
        Assert.Equal(11_000, app.Me.balance);
        Assert.Contains("small_win", app.Played);
        app.Click("OK");
        app.Wait(1);
        Assert.Equal("$11,000", app.Do(() => app.Lobby().topBar.Chips.Text));
        Assert.True(app.Do(() => app.Lobby().HasPopped));
        // The relief has used up this visit's pop-up, so no bonus may be claimed behind it.
        Assert.DoesNotContain("m_claimBonuses", app.Network.Calls);
    }

    [Fact]
    public void Without_a_language_only_the_language_chooser_pops_up_even_when_relief_is_due()
    {
        var app = new AppDriver(_world);
        // Language and relief are both due here, which shows that the chooser goes first and holds
        // the relief back.
        app.SignIn(Settings.Language.UNDEFINED);
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Currency.Chips, 9_000, "test"));
        app.OpenLobby(Settings.GameType.BC);
        app.Wait(1);

        app.Click("简体中文");
        // The game's Chinese name shows that the choice takes effect on screen at once; saving it
        // is waited for separately before the server is read.
        app.WaitFor("百家乐");
        Assert.DoesNotContain("m_claimRelief", app.Network.Calls);
        app.WaitUntil(() => app.Network.Calls.Contains("m_setSettings"));
        Assert.Equal(Settings.Language.S_CHINESE, app.Await(() => PlayerManager.Instance.GetSettingsAsync()).language);
    }

    /// <summary>
    /// The question needs both an install of some age and a store page: day 0 is too early, and 8
    /// days without a page leaves nowhere to send the player.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(8, true, true)]
    [InlineData(8, false, false)]
    public void The_rating_question_waits_for_a_long_run_of_an_old_install_and_a_yes_is_kept(int days, bool hasStorePage, bool asks)
    {
        var app = new AppDriver(_world, deployment: new() { StoreUrl = hasStorePage ? "https://store.example.org/tolmex" : null });
        app.SignIn();
        // Time passes after signing in and before the lobby opens. OpenLobby then stamps the bonus
        // and the offer with the later time, so neither pops up in place of the question.
        _world.Clock.Advance(TimeSpan.FromDays(days));
        app.OpenLobby(Settings.GameType.BC);
        app.Wait(1);
        Assert.Equal(asks, app.Sees(Words.Of("Do you like this game?")));
        if (!asks)
            return;

        app.Click("Yes");
        app.WaitFor(Words.Of("Would you mind to rate us on the Store?"));
        app.Click("Yes");
        // Read from the server on each poll, and both the answer and the time of asking must have
        // been kept.
        app.WaitUntil(() => app.Await(() => PlayerManager.Instance.GetPlayerAsync()).rateInfo is { rated: true, lastAskTime: > 0 });
    }

    [Fact]
    public void The_portrait_opens_the_profile_and_the_menu_the_settings()
    {
        var app = new AppDriver(_world, deployment: new() { MoreGameUrl = "https://example.org/games" });
        app.OpenLobby(Settings.GameType.BC);
        app.Click("Profile");
        app.WaitFor("Profile");
        Assert.Contains("click", app.Played);
        app.Click("Close");
        app.Wait(1);

        app.Click("Menu");
        app.WaitFor("Settings");
        app.Click("More Games");
        app.Click("Yes");
        // The link cannot be opened here, so the player is told, and that message has to be closed
        // before the settings window beneath it.
        app.WaitFor(app.Do(() => Shorthands.T("Link failure")));
        app.Click("OK");
        app.Click("Close");
        app.Wait(1);
        Assert.False(app.Sees("Settings"));
    }

    /// <summary>
    /// Covers a name already in use, one with an invisible zero-width space, one whose Cyrillic а
    /// looks like a Latin a, and one that is accepted. The third would pass for "Taken" on screen
    /// while differing from it as a string.
    /// </summary>
    [Theory]
    [InlineData("Taken", "Name used message")]
    [InlineData("Zero\u200Bwidth", "Name invalid message")]
    [InlineData("T\u0430ken", "Name invalid message")]
    [InlineData("Fresh", null)]
    public void A_changed_profile_is_saved_and_a_refused_name_is_told_why(string name, string? messageKey)
    {
        var other = new AppDriver(_world);
        other.SignIn();
        // Another player must hold the name on the server before this one asks for it.
        other.Do(() => Me.name = "Taken");
        Assert.True(other.Await(() => PlayerManager.Instance.SetPlayer(Me)).Success);

        var app = new AppDriver(_world);
        app.OpenLobby(Settings.GameType.BC);
        // Remembered before the edit, because a refused name must be rolled back to this one in
        // the session.
        var stored = app.Me.name;
        app.Do(() => Me.name = name);
        // Await needs a result to hand back, so the lambda returns true once the save has
        // finished.
        app.Await(async () =>
        {
            await app.Lobby().OnProfileClosed(hasChanged: true);
            return true;
        });

        if (messageKey is null)
        {
            Assert.Equal(name, app.Await(() => PlayerManager.Instance.GetPlayerAsync()).name);
            return;
        }

        app.WaitFor(string.Format(CultureInfo.InvariantCulture, Words.Of(messageKey), name));
        Assert.Equal(stored, app.Me.name);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Changed_settings_reach_the_server_and_the_device_file_only_from_the_settings_window(bool saveFile, bool fails)
    {
        var app = new AppDriver(_world);
        app.OpenLobby(Settings.GameType.BC);
        app.Network.Fails = name => fails && name == "m_setSettings";
        // The effects are on before this, so reading true from the server or the file later means
        // that the change did not get there.
        app.Do(() => MySettings.audioEffectOn = false);
        app.Await(async () =>
        {
            await app.Lobby().OnSettingsClosed(hasChanged: true, saveFile);
            return true;
        });

        if (fails)
            app.WaitFor(Words.Of("Network problem"));
        // The server keeps the old true only when the save failed, so the expected value equals
        // `fails`.
        Assert.Equal(fails, app.Await(() => PlayerManager.Instance.GetSettingsAsync()).audioEffectOn);
        // The file changes only if saving it was asked for and the server accepted: (true, false)
        // gives false, while (false, false) and (true, true) both leave it true.
        Assert.Equal(!saveFile || fails, app.Do(() => SettingsManager.Instance.LoadFile().audioEffectOn));
    }
}
