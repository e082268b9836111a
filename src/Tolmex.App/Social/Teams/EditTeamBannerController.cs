/*
 * Holds the choices of a team form as indexes into fixed lists of picture names, next to the two
 * text fields and the type. SetUp must come first: it clones the team, turns its picture names
 * into indexes and draws the form. The buttons then change an index, the chosen part or the type,
 * and each ends in UpdateUIs, which redraws the banner and labels from those fields. GetTeam turns
 * the indexes back into names and writes them into the clone, so the caller's team stays as it was
 * until the caller saves the result.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>The form of a team's banner, name, description and type, on its own copy of the team.</summary>
/// <remarks>The arrows step through the pictures of the chosen part; a part the team lacks starts on a random picture.</remarks>
public sealed class EditTeamBannerController : Node
{
    public const int NO_OF_SHIELDS = 32, NO_OF_SHIELD_FRAMES = 2, NO_OF_BACKGROUNDS = 67, NO_OF_PINS = 77;
    public const int NO_OF_DRINKS = 12, NO_OF_FOODS = 12, NO_OF_LOVES = 6, NO_OF_EMOJIS = 15;
    public const int MaxNameLength = 20, MaxDescriptionLength = 120;

    /// <summary>
    /// The position in this list is the shield's number, which GetTeam and UpdateUIs also use to
    /// pick the matching frame.
    /// </summary>
    public static readonly IReadOnlyList<string> shieldNames = [.. Enumerable.Range(0, NO_OF_SHIELDS).Select(i => $"shield{i}")];

    /// <summary>
    /// The outer index is the metal, 0 for gold and 1 for silver, and the inner one is the shield's
    /// number. Index [1][7] gives "shield-frame-silver-7". The outer count must stay equal to
    /// NO_OF_SHIELD_FRAMES, because stepping and the random pick use that constant.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> shieldFrameNames =
    [
        [.. Enumerable.Range(0, NO_OF_SHIELDS).Select(i => $"shield-frame-gold-{i}")],
        [.. Enumerable.Range(0, NO_OF_SHIELDS).Select(i => $"shield-frame-silver-{i}")],
    ];

    public static readonly IReadOnlyList<string> backgroundNames = [.. Enumerable.Range(0, NO_OF_BACKGROUNDS).Select(i => $"background{i}")];

    /// <summary>
    /// Holds 121 names: 75 pins at the front, 45 drinks, foods, loves and emojis, and pin50 at the
    /// end. Use its Count for ranges, since NO_OF_PINS covers only part of it.
    /// </summary>
    public static readonly IReadOnlyList<string> iconNames = BuildIconNames();

    public FlagEditMode flagEditMode;
    /// <summary>
    /// Each must stay inside its list, because GetTeam and UpdateUIs index with them directly.
    /// Found, the random picks and Wrap keep them there; code that sets these public fields itself
    /// has to do the same.
    /// </summary>
    public int shieldIndex, shieldFrameIndex, backgroundIndex, iconIndex;
    public Team.Type teamType;

    private readonly TeamBannerView _banner = new(150);
    private readonly InputField _nameInputField = new(T("Name")) { Name = "Team name", Width = Length.Fill, MaxLength = MaxNameLength };
    private readonly InputField _descriptionInputField = new(T("Desc"))
    {
        Name = "Team description",
        Width = Length.Fill,
        MaxLength = MaxDescriptionLength,
    };
    private readonly TextButton _typeButton;
    private readonly List<TextButton> _partButtons = [];
    /// <summary>
    /// The form's own clone after SetUp. GetTeam writes into this object and hands it out, so
    /// repeated calls return the same instance.
    /// </summary>
    private Team team = new();

    public EditTeamBannerController()
    {
        Width = Length.Fill;
        _typeButton = new("", () => OnTypeButton(0), Theme.Boxes.Pill) { Name = "Team type", Width = Length.Fill };
        var parts = new Grid(2) { Gap = 8, Anchor = Anchor.Center };
        // The buttons are added in the order of the enum's values, so a button's place in
        // _partButtons equals its mode's number. UpdateUIs relies on this for both the label and
        // the highlight.
        foreach (var mode in Enum.GetValues<FlagEditMode>())
            _partButtons.Add(parts.Add(new TextButton("", () => OnPartButton(mode), Theme.Boxes.Pill) { Name = $"Part {mode}", Width = 124, Height = 44 }));
        var preview = new Row
        {
            Gap = 10,
            Children =
            {
                new IconButton(Glyphs.Left, () => OnButton(0), Theme.Boxes.Pill, 52) { Name = "Previous part" },
                _banner,
                new IconButton(Glyphs.Right, () => OnButton(1), Theme.Boxes.Pill, 52) { Name = "Next part" },
            },
        };
        Add(new Row
        {
            Width = Length.Fill,
            Gap = 28,
            Children =
            {
                new Column { Gap = 14, Anchor = Anchor.Top, Children = { preview, parts } },
                new Column
                {
                    Width = Length.Fill,
                    Gap = 12,
                    Children =
                    {
                        Field("Name", _nameInputField),
                        Field("Desc", _descriptionInputField),
                        Field("Type", _typeButton),
                    },
                },
            },
        });
    }

    public enum FlagEditMode { SHIELD, SHIELD_FRAME, BACKGROUND, ICON }

    /// <summary>Starts on a copy of the team; the parts it has are kept, the others picked at random.</summary>
    public void SetUp(Team theTeam)
    {
        // Cloning keeps GetTeam from changing the team that the caller still shows, for instance
        // when an edit is abandoned.
        team = theTeam.Clone();
        _nameInputField.Text = team.name;
        _descriptionInputField.Text = team.description;
        var random = Stage.Current.Random;
        shieldIndex = Found(shieldNames, team.shapeID, random.Next(NO_OF_SHIELDS));
        // Only the metal is kept here, since the frame's number follows the shield. A team with
        // "shield3" and "shield-frame-silver-7" gets index 1, and GetTeam then writes
        // "shield-frame-silver-3". A frame found in neither list gets a random metal.
        shieldFrameIndex = shieldFrameNames[0].Contains(team.frameID) ? 0
            : shieldFrameNames[1].Contains(team.frameID) ? 1 : random.Next(NO_OF_SHIELD_FRAMES);
        backgroundIndex = Found(backgroundNames, team.backgroundID, random.Next(NO_OF_BACKGROUNDS));
        iconIndex = Found(iconNames, team.iconID, random.Next(iconNames.Count));
        teamType = team.type;
        UpdateUIs();
    }

    /// <summary>The copy with the form's choices written in. Texts are taken as typed; the server checks them.</summary>
    public Team GetTeam()
    {
        team.name = _nameInputField.Text;
        team.description = _descriptionInputField.Text;
        team.shapeID = shieldNames[shieldIndex];
        // Both indexes are needed, so stepping to another shield also changes the frame to the one
        // with that shield's number.
        team.frameID = shieldFrameNames[shieldFrameIndex][shieldIndex];
        team.backgroundID = backgroundNames[backgroundIndex];
        team.iconID = iconNames[iconIndex];
        team.type = teamType;
        return team;
    }

    /// <summary>Tag 0 steps back, any other forward, through the pictures of the chosen part.</summary>
    public void OnButton(int tag)
    {
        var step = tag == 0 ? -1 : 1;
        switch (flagEditMode)
        {
            case FlagEditMode.SHIELD:
                shieldIndex = Wrap(shieldIndex + step, NO_OF_SHIELDS);
                break;
            case FlagEditMode.SHIELD_FRAME:
                shieldFrameIndex = Wrap(shieldFrameIndex + step, NO_OF_SHIELD_FRAMES);
                break;
            case FlagEditMode.BACKGROUND:
                backgroundIndex = Wrap(backgroundIndex + step, NO_OF_BACKGROUNDS);
                break;
            default:
                // Counts the built list, so the arrows also reach the drinks, foods, loves, emojis
                // and the last pin.
                iconIndex = Wrap(iconIndex + step, iconNames.Count);
                break;
        }
        UpdateUIs();
    }

    /// <summary>
    /// Flips between the two types and ignores the tag. The choice reaches the team only in
    /// GetTeam.
    /// </summary>
    public void OnTypeButton(int tag)
    {
        teamType = teamType == Team.Type.OPEN ? Team.Type.INVITE_ONLY : Team.Type.OPEN;
        UpdateUIs();
    }

    /// <summary>
    /// Redraws from the fields alone, so it must be called after code changes one of them from
    /// outside.
    /// </summary>
    public void UpdateUIs()
    {
        _typeButton.SetText(T(teamType == Team.Type.INVITE_ONLY ? "Invite Only" : "Open"));
        // Must stay in the order of FlagEditMode and have a label for each of its values, because
        // the loop pairs them by position.
        string[] labels = ["Shape", "Frame", "Background", "Icon"];
        for (var i = 0; i < _partButtons.Count; i++)
        {
            _partButtons[i].SetText(T(labels[i]));
            _partButtons[i].SetLook((int)flagEditMode == i ? Theme.Boxes.GoldButton : Theme.Boxes.Pill);
        }
        _banner.SetBanner(shieldNames[shieldIndex], shieldFrameNames[shieldFrameIndex][shieldIndex], backgroundNames[backgroundIndex], iconNames[iconIndex]);
    }

    private void OnPartButton(FlagEditMode mode)
    {
        flagEditMode = mode;
        UpdateUIs();
    }

    private static Node Field(string labelKey, Node field) => new Row
    {
        Width = Length.Fill,
        Gap = 12,
        Children = { new Label($"{T(labelKey)}{T(":")}", Theme.Type.Strong) { Width = 120, Align = TextAlign.Left }, field },
    };

    /// <summary>
    /// Gives the position of the name, or the fallback when the id is null or not in the list. The
    /// fallback is computed before the call, so a random number is drawn even when the name is
    /// found.
    /// </summary>
    private static int Found(IReadOnlyList<string> names, string? id, int otherwise) =>
        id is not null && names.ToList().IndexOf(id) is >= 0 and var index ? index : otherwise;

    /// <summary>
    /// Adding the count before the second remainder keeps a step back from zero out of the
    /// negatives: Wrap(-1, 32) is (-1 + 32) % 32 = 31, and Wrap(32, 32) is 0. The count must be
    /// above zero.
    /// </summary>
    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    // The favourite pins first, the rest in order, then the gifts and emotions, and the empty pin last.
    private static List<string> BuildIconNames()
    {
        List<string> names = [.. Enumerable.Range(0, NO_OF_PINS).Select(i => $"pin{i}")];
        int[] removed = [0, 1, 2, 10, 11, 12, .. Enumerable.Range(28, 10), 50, 51, 52];
        // Compares whole names, so removing pin1 leaves pin13 in place. Taking the favourites out
        // first keeps them from appearing twice once they are put back.
        names.RemoveAll(name => removed.Any(pin => name == $"pin{pin}"));
        // Each insert goes to the front, so the array reads backwards: pin33 is inserted last and
        // becomes the first icon, followed by pin36, and pin28 ends as the seventeenth.
        foreach (var pin in new[] { 28, 0, 51, 37, 34, 32, 10, 30, 29, 2, 1, 31, 35, 12, 11, 36, 33 })
            names.Insert(0, $"pin{pin}");
        names.AddRange(Enumerable.Range(0, NO_OF_DRINKS).Select(i => $"drink{i}"));
        names.AddRange(Enumerable.Range(0, NO_OF_FOODS).Select(i => $"food{i}"));
        names.AddRange(Enumerable.Range(0, NO_OF_LOVES).Select(i => $"love{i}"));
        names.AddRange(Enumerable.Range(0, NO_OF_EMOJIS).Select(i => $"emoji_{i}"));
        names.Add("pin50");
        return names;
    }
}
