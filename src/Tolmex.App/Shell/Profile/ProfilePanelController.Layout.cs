/*
 * Creates the controls of the profile window and arranges them: a side column with the portrait
 * and look buttons, and beside it an area shared by the details and the item page. Labels that
 * need no later access by button code are made with the fields, while BuildLayout makes the
 * buttons, as their handlers are instance methods. Texts of labels are left empty here and have to
 * be set before the window makes sense to a player.
 */
namespace Tolmex.App.Shell.Profile;

public sealed partial class ProfilePanelController
{
    /// <summary>
    /// Shared by all captions, so that the values line up in one column: with the gap of 14 in
    /// InfoRow they start 184 after the caption's left edge.
    /// </summary>
    private const float LabelWidth = 170;

    private readonly PlayerPortrait _portrait = new(200) { ShowsPin = true, ShowsMembership = true };
    private readonly Label _idText = Value();
    private readonly Label _nameText = new("", Theme.Type.Strong) { Align = TextAlign.Left, Width = 300 };
    private readonly Label _levelText = Value();
    private readonly Label _balanceText = new("", Theme.Type.Amount);
    private readonly Label _diamondText = new("", Theme.Type.Amount);
    private readonly Label _accountText = Value();
    private readonly Label _memberText = Value();
    private readonly Label _progressText = new("", Theme.Type.Quiet);
    private readonly Label _userPhotoLabelText = new("", Theme.Type.Strong);
    private readonly Label _nameLabelText = Caption();
    private readonly Label _levelLabelText = Caption();
    private readonly Label _accountTypeLabelText = Caption();
    private readonly Label _memberTypeLabelText = Caption();
    private readonly Label _idLabelText = Caption();
    private readonly Label _walletLabelText = Caption();
    /// <summary>
    /// Sits in the same row as _nameText and has the same width of 300, so that one can stand in
    /// for the other without moving the buttons after them. Typing stops at 20 characters.
    /// </summary>
    private readonly InputField _nameInputField = new() { Name = "Name field", Width = 300, MaxLength = 20 };
    private readonly ProgressBarController _progressMask = new(width: 220, height: 14);
    private readonly Node _infoPanel = new() { Width = Length.Fill, Height = Length.Fill };
    /// <summary>
    /// Fills the same area as _infoPanel. The item chooser is added to it by StartItemPanel.
    /// </summary>
    private readonly Node _itemPage = new() { Width = Length.Fill, Height = Length.Fill };
    private readonly Column _details = new() { Width = Length.Fill, Gap = 10, Padding = new(20, 18) };
    /// <summary>
    /// A field initializer can't refer to instance methods such as OnEditButton, so the buttons are
    /// assigned in BuildLayout. Until that has run they are null, and code that touches them would
    /// throw.
    /// </summary>
    private IconButton _editButton = null!;
    private IconButton _tickButton = null!;
    private TextButton _upgradeButton = null!;
    private TextButton _upgradeVipButton = null!;
    private TextButton _switchButton = null!;
    private TextButton _deleteButton = null!;
    private TextButton _changeAvatarButton = null!;
    private SettingsScreens.SwitchButton _userPhotoButton = null!;

    private static Label Value() => new("", Theme.Type.Strong) { Align = TextAlign.Left };

    private static Label Caption() => new("", Theme.Type.Quiet) { Width = LabelWidth, Align = TextAlign.Left };

    /// <summary>
    /// The caption and values form a row anchored to the left inside a plain node, which leaves the
    /// right side free for a button added afterwards.
    /// </summary>
    private static Node InfoRow(Label caption, params Node[] values) => new()
    {
        Width = Length.Fill,
        Height = 60,
        Padding = new(20, 0, 12, 0),
        Background = Theme.Boxes.Row,
        Children = { new Row { Anchor = Anchor.Left, Gap = 14, Children = { caption, values } } },
    };

    private static Node Amount(string icon, Label text) => new Row { Gap = 8, Children = { new Image(PictureOf(icon), 30), text } };

    /// <summary>
    /// Run it once, before anything uses the buttons. A second run would replace the button fields
    /// and add a second set of rows to _details and Body.
    /// </summary>
    private void BuildLayout()
    {
        _editButton = new(Glyphs.Edit, OnEditButton, size: 40) { Name = "Edit name" };
        _tickButton = new(Glyphs.Check, OnTickButton, Theme.Boxes.ConfirmButton, size: 40) { Name = "Save name" };
        _upgradeButton = new(T("Register"), OnUpgradeButton, Theme.Boxes.InformationButton) { Name = "Register button", Width = 170, Height = 44 };
        _upgradeVipButton = new(T("Upgrade"), OnUpgradeVipButton, Theme.Boxes.GoldButton) { Name = "Upgrade button", Width = 170, Height = 44 };
        _switchButton = new(T("Sign out"), OnSwitchButton, Theme.Boxes.InformationButton) { Name = "Sign out button", Width = 220 };
        _deleteButton = new(T("Delete account"), OnDeleteButton, Theme.Boxes.CancelButton) { Name = "Delete account button", Width = 220, IsSilent = true };
        _changeAvatarButton = new(T("Change look"), OnChangeButton, Theme.Boxes.GoldButton) { Name = "Change look button", Width = 240 };
        _userPhotoButton = new(OnPhotoButton) { Name = "Use photo switch" };
        // Submitting the field takes the same path as the tick button, so both ways of saving a
        // name follow the same rules.
        _nameInputField.Submitted = OnTickButton;

        // These two rows are held in locals because each still gets a button, which is anchored to
        // the right of the row and not placed among the values.
        var accountRow = InfoRow(_accountTypeLabelText, _accountText);
        var memberRow = InfoRow(_memberTypeLabelText, _memberText);
        accountRow.Add(_upgradeButton).Anchor = Anchor.Right;
        memberRow.Add(_upgradeVipButton).Anchor = Anchor.Right;
        // Six rows of 60 with gaps of 10 take 6 × 60 + 5 × 10 = 410 in height before the row with
        // the sign-out and delete buttons, so a further row costs 70 more.
        _details.Children.Add(
        [
            InfoRow(_idLabelText, _idText),
            InfoRow(_nameLabelText, _nameText, _nameInputField, _editButton, _tickButton),
            InfoRow(_levelLabelText, _levelText, _progressMask, _progressText),
            InfoRow(_walletLabelText, Amount("icon-chip", _balanceText), new Node { Width = 24 }, Amount("icon-diamond", _diamondText)),
            accountRow,
            memberRow,
            new Row { Gap = 24, Margin = new(0, 8, 0, 0), Children = { _switchButton, _deleteButton } },
        ]);
        _infoPanel.Add(new Node { Width = Length.Fill, Height = Length.Fill, Background = Theme.Boxes.Well, Children = { _details } });

        var side = new Column
        {
            Width = 280,
            Height = Length.Fill,
            Gap = 26,
            Justify = 0.5f,
            Background = Theme.Boxes.Well,
            Children =
            {
                _portrait,
                _changeAvatarButton,
                new Row { Gap = 16, Children = { _userPhotoLabelText, _userPhotoButton } },
            },
        };
        // _infoPanel and _itemPage lie in one plain node, not in a Row or Column, so they overlap
        // at full size. Only one should be visible at a time; the side column stays in place
        // beside either.
        Body.Add(new Row { Width = Length.Fill, Height = Length.Fill, Gap = 20, Children = { side, new Node { Width = Length.Fill, Height = Length.Fill, Children = { _infoPanel, _itemPage } } } });
    }
}
