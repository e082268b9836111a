/*
 * Drives one signed-in app through a fixed run of pictures: a sample tabbed window, then question
 * and message panels, then the spinner. Shoot opens the window once and passes each picture to its
 * local function, which arranges the state, lets the app run on and has the camera save it. The
 * pictures share that app, so each starts from what the ones before it left open.
 */
using Tolmex.App.Core;
using Tolmex.App.UiKit;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Layout;
using Tolmex.Engine.Widgets;
using Tolmex.Testing;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.Gallery.Albums;

/// <summary>The window frames, the dialog, the spinner and the buttons that every screen is built from.</summary>
internal sealed class WindowsAlbum : Album
{
    private enum Tab
    {
        Buttons,
        EmptyList,
        Dotted,
    }

    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.Show(() => new Image(Pictures.Find("main")));
        // The picture is shown first as a backdrop, and the UI is brought to the front after it so
        // that the panels do not lie behind it.
        app.Do(() => UIManager.Instance.BringToFront());
        var window = app.Do(() => UIUtils.PopPanel(new SampleWindow()));
        Shoot("buttons", () => window.ShowTab(Tab.Buttons));
        Shoot("empty-list", () => window.ShowTab(Tab.EmptyList));
        Shoot("question", () => UIUtils.AskMessage(T("Confirm"), null));
        Shoot("message", () => UIUtils.PopMessage(T("Not enough chips")));
        Shoot("final-message", () => UIUtils.PopMessageWithoutClose(T("Network problem")));

        // The sentences that readers of Chinese look at first for their punctuation.
        Shoot("question-leave", () => UIUtils.AskMessage(T("Do you confirm to quit?"), null));
        Shoot("question-sign-out", () => UIUtils.AskMessage(T("Do you confirm to logout?"), null));
        Shoot("question-privacy", () => UIUtils.AskMessage(T("Would you like to see the privacy policy?"), null));
        Shoot("message-sign-in", () => UIUtils.PopMessage(T("Sign in bonus success")));
        Shoot("message-refill", () => UIUtils.PopMessage(T("Refill balance message", LongMoney(10_000))));
        Shoot("message-team", () => UIUtils.PopMessage(T("Create team success")));
        Shoot("message-store", () => UIUtils.PopMessage(T("Store no money")));
        Shoot("spinner", () =>
        {
            // Nothing between shots clears the screen, so the panel is closed here before the
            // spinner is shown.
            UIUtils.ClosePanel(UIManager.Instance.AskPanel);
            UIManager.Instance.ShowSpinner();
        });

        // The name goes into the file name, so it must be unique within the album. Camera.Save
        // throws on a missing glyph or a half-width mark, which leaves the later shots untaken.
        void Shoot(string name, Action arrange)
        {
            app.Do(arrange);
            app.Wait(0.6);
            camera.Save(app, name);
        }
    }

    private sealed class SampleWindow : TabbedWindow<Tab>
    {
        public SampleWindow()
            : base(T("Baccarat"))
        {
            SetTabs((Tab.Buttons, T("Chips")), (Tab.EmptyList, T("Results")), (Tab.Dotted, T("Diamonds")));
            ShowRedDot(Tab.Dotted, true);
        }

        /// <summary>
        /// EmptyList and Dotted both fall to the list, which is given no items here. No shot opens
        /// Dotted: it only carries the red dot on its tab.
        /// </summary>
        protected override Node CreatePage(Tab tab) => tab == Tab.Buttons
            ? new Column { Gap = 14, Padding = 16, Children = { new MenuTitleController(T("Tournament")), Buttons(), new InputField(T("Name")) } }
            : new ItemList<string, Label>(T("Results"), () => new("", Theme.Type.Body), (row, text, _) => row.Text = text);

        private static IEnumerable<Node> Buttons()
        {
            yield return Line(new(), new(look: Theme.Boxes.CancelButton), new LabelButtonController());
            yield return Line(new BottomButtonController(), Selected(new BottomButtonController()), new BottomButtonController { Enabled = false });
            yield return Line(new SimpleButtonController(), Selected(new SimpleButtonController()), new SimpleButtonController { Enabled = false });
            yield return Line(new LargeButtonController(), Selected(new LargeButtonController()));
        }

        /// <summary>
        /// A cast that does not fit gives null and is skipped, so a button of neither type comes
        /// back unchanged. The same button is returned so that the call can stand inside an
        /// argument list.
        /// </summary>
        private static TextButton Selected(TextButton button)
        {
            (button as IndexedButton)?.SetSelected(true);
            (button as BottomButtonController)?.SetSelected(true);
            return button;
        }

        private static Row Line(params TextButton[] buttons)
        {
            foreach (var button in buttons)
                button.SetText(T("Confirm"));
            return new() { Gap = 16, Children = { buttons } };
        }
    }
}
