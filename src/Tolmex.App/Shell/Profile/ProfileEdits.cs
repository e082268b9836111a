namespace Tolmex.App.Shell.Profile;

/// <summary>
/// What the profile window has changed on the session's player and not yet saved. An answer of the backend replaces the
/// player whole, as a purchase or a reload does while the window is open; the edits are then put on the new record.
/// </summary>
internal sealed class ProfileEdits
{
    private string? _name;
    private string? _avatarID;
    private string? _backgroundID;
    private string? _pinID;
    private (Player.AvatarMode Mode, string? PictureUrl)? _photo;
    private Player? _edited;
    private bool _isHandedOver;

    /// <summary>Starts afresh on this record.</summary>
    public void Clear(Player? player)
    {
        (_name, _avatarID, _backgroundID, _pinID, _photo) = (null, null, null, null, null);
        _edited = player;
        _isHandedOver = false;
    }

    /// <summary>The window has reported its edits, and whoever saves them owns the record from now on.</summary>
    public void HandOver() => _isHandedOver = true;

    public void SetName(Player player, string name) => Edit(player, () => _name = player.name = name);

    public void SetItem(Player player, Item.Type type, string itemID) => Edit(player, () =>
    {
        switch (type)
        {
            case Item.Type.AVATAR:
                _avatarID = player.avatarID = itemID;
                break;
            case Item.Type.BACKGROUND:
                _backgroundID = player.backgroundID = itemID;
                break;
            case Item.Type.PIN:
                _pinID = player.pinID = itemID;
                break;
        }
    });

    public void SetPhoto(Player player, Player.AvatarMode mode, string? pictureUrl) =>
        Edit(player, () => _photo = (player.avatarMode, player.pictureUrl) = (mode, pictureUrl));

    /// <summary>The backend has refused the name, and keeps the stored one.</summary>
    public void ForgetName() => _name = null;

    /// <summary>Puts the edits on the session's player if it is a new record. Answers whether it was.</summary>
    public bool CarryOver(Player? current)
    {
        if (current is null || ReferenceEquals(current, _edited) || _isHandedOver)
            return false;

        _edited = current;
        current.name = _name ?? current.name;
        current.avatarID = _avatarID ?? current.avatarID;
        current.backgroundID = _backgroundID ?? current.backgroundID;
        current.pinID = _pinID ?? current.pinID;
        if (_photo is var (mode, pictureUrl))
            (current.avatarMode, current.pictureUrl) = (mode, pictureUrl);
        return true;
    }

    private void Edit(Player player, Action change)
    {
        CarryOver(player);
        change();
    }
}
