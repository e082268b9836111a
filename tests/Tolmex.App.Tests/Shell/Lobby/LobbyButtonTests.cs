/*
 * Tests the lobby's buttons and game choosers as single widgets, shown through the App and Open
 * helpers of the base class instead of inside a whole lobby. Each test puts a widget on show,
 * drives it by a click or by calling its handler inside `App.Do`, and compares its pictures, the
 * session's game type or the events it raised.
 */
using Tolmex.App.Games;
using Tolmex.App.Shell.Lobby;
using Tolmex.Rules;

namespace Tolmex.App.Tests.Shell.Lobby;

public sealed class LobbyButtonTests : Tolmex.App.Tests.UiKit.WidgetTest
{
    [Fact]
    public void The_games_badge_follows_the_game_index_and_ignores_others()
    {
        var button = App.Show(() => new GameButtonController());
        App.Do(() => button.SetUp((int)GameCodes.ToGameType("bc")));
        var shown = (button.GameImage, button.FrameImage);
        Assert.Same(Pictures.Find("game-bc"), shown.GameImage);

        // The count and -1 lie just outside the valid indexes on either side; both calls must
        // leave the pictures set for "bc" in place.
        App.Do(() => button.SetUp(GameRegistry.All.Count));
        App.Do(() => button.SetUp(-1));
        Assert.Equal(shown, (button.GameImage, button.FrameImage));
    }

    // A game added to the registry is offered in the lobby with its own name and badge, and choosing it chooses that game.
    [Fact]
    public void The_list_of_games_offers_every_game_of_the_registry_by_its_name_and_badge()
    {
        var list = App.Show(() => new GameScrollViewController());
        App.Do(list.Refresh);
        // Zip pairs each name with the badge at the same position and stops at the shorter list,
        // so a missing name or badge shows up as a list that is too short.
        var shown = App.Do(() => list.gameTexts.Select(text => text.Text).Zip(list.gameImages.Select(image => image.Picture)).ToList());
        Assert.Equal([.. AppGames.All.Select(game => (Words.Of(game.NameKey), Pictures.Find($"game-{GameCodes.Of(game.Type)}")))], shown);

        foreach (var game in AppGames.All)
        {
            App.Do(() => list.OnButton((int)game.Type));
            Assert.Equal(game.Type, App.Do(() => Shorthands.MySettings.gameType));
        }
        // One past the last index, so the choice made in the final turn of the loop must stand.
        App.Do(() => list.OnButton(AppGames.All.Count));
        Assert.Equal(AppGames.All[^1].Type, App.Do(() => Shorthands.MySettings.gameType));
    }

    [Fact]
    public void A_small_button_reports_its_clicks_only_once_someone_listens()
    {
        var clicks = 0;
        var button = App.Show(() => new SmallGameButtonController(null));
        App.Do(() => button.SetCenterText("Tournament"));
        // Nobody listens yet, so this click must neither throw nor count; of the two clicks only
        // the second is recorded.
        App.Click("Tournament");
        button.ClickEvent = () => clicks++;
        App.Click("Tournament");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_boss_battles_chooser_reports_dice_for_any_button_but_the_other_three()
    {
        var chosen = new List<BSGame.Type>();
        var panel = Open(() => new SelectGamePanel());
        App.Do(() =>
        {
            panel.SetUp();
            panel.GameSelectEvent = chosen.Add;
        });
        foreach (var name in (string[])["Dice", "Card War", "Blackjack", "Hi Lo"])
            App.Click(name);
        // No button has been named for 7, yet it reports Dice, which is why Dice ends the expected
        // list a second time.
        App.Do(() => panel.OnButton(7));

        Assert.Equal([BSGame.Type.Dice, BSGame.Type.CardWar, BSGame.Type.Blackjack, BSGame.Type.HiLo, BSGame.Type.Dice], chosen);
    }
}
