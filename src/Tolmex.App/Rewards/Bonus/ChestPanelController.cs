/*
 * Reveals the contents of a chest in six gift tiles that are built once and start hidden. SetUp
 * fills a tile for each gift, hides the others and then calls Open, which puts chest and rays back
 * to their starting look and queues the animation. The sign-in calendar pops this window first and
 * calls SetUp on it afterwards.
 */
using System.Numerics;

namespace Tolmex.App.Rewards;

/// <summary>A chest opened before the player's eyes: the lid, a burst of light, then its gifts one after another.</summary>
public sealed class ChestPanelController : WindowController
{
    private const int Slots = 6;

    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly Image _chest = new(PictureOf("chest-closed"), 150) { Name = "Chest" };
    private readonly Image _rays = new(PictureOf("reward-smoke"), 220) { Alpha = 0 };
    private readonly Row _slots = new() { Gap = 14, Anchor = Anchor.Center };
    private readonly List<GiftController> _giftObjects = [];

    public ChestPanelController()
        : base(T("Chest"), width: 820, height: 520)
    {
        for (var i = 0; i < Slots; i++)
            _giftObjects.Add(_slots.Add(new GiftController { Name = $"Gift {i}", Visible = false }));
        var close = new TextButton(T("OK"), OnCloseButton) { Name = "Chest OK" };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 12,
            Children =
            {
                _infoText,
                new Node { Width = Length.Fill, Height = 160, Children = { _rays, _chest } },
                new Node { Width = Length.Fill, Height = 170, Children = { _slots } },
                close,
            },
        });
        CloseWith(close);
    }

    public IReadOnlyList<GiftController> GiftObjects => _giftObjects;

    /// <summary>Shows the gifts of a chest; one without contents shows none.</summary>
    public void SetUp(Gift gift)
    {
        _infoText.Text = T("Chest info");
        // Walks the tiles, not the gifts, so tiles beyond the contents are hidden again: three
        // gifts fill tiles 0 to 2 and hide 3 to 5. Gifts past the sixth get no tile.
        for (var i = 0; i < _giftObjects.Count; i++)
        {
            var slot = _giftObjects[i];
            slot.Visible = i < gift.gifts.Count;
            if (slot.Visible)
                slot.SetUp(gift.gifts[i]);
        }
        // Must follow the loop, since Open picks the tiles to animate by their visibility.
        Open();
    }

    /// <summary>The shop shows the chest under its own title.</summary>
    public void ShowTitle(bool show) => SetTitle(show ? T("Chest") : "");

    public void OnCloseButton() => OnClose();

    private void Open()
    {
        // An earlier run leaves the open picture behind, so the closed one is set again before the
        // motion starts.
        _chest.Picture = PictureOf("chest-closed");
        _chest.Scale = new(1);
        _rays.Alpha = 0;
        var shown = _giftObjects.Where(slot => slot.Visible).ToList();
        // Shrunk to nothing instead of hidden, so Visible still means that the tile has a gift.
        shown.ForEach(slot => slot.Scale = new(0));
        // The chest is squashed, wider and flatter, then springs back. The open picture and the
        // sound wait in a callback queued after that; set directly, they would take effect before
        // the motion.
        var sequence = Animate(_chest.ScaleTo(new Vector2(1.12f, 0.9f), 0.18, Ease.OutQuad))
            .Append(_chest.ScaleTo(1, 0.22, Ease.OutBack))
            .Callback(() =>
            {
                _chest.Picture = PictureOf("chest-open");
                PlaySound("show_treasure");
            })
            .Append(_rays.FadeTo(1, 0.25))
            .Append(_rays.FadeTo(0, 0.6));
        // Each tile is appended to the same sequence, so they grow in turn after the rays fade:
        // three gifts take 3 × 0.22 = 0.66.
        foreach (var slot in shown)
            sequence.Append(slot.ScaleTo(1, 0.22, Ease.OutBack));
    }
}
