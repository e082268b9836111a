/*
 * Shows one city's tile in the trophy grid, with picture, city name and count stacked in a column.
 * TrophyPanelController calls SetUp on the same tile for each clear and each finished read, so
 * SetUp sets the tint, both texts and their visibility every time.
 */
using SkiaSharp;

namespace Tolmex.App.Rankings;

/// <summary>One city's cup: lit with the city's name and the count when won, a dark silhouette otherwise.</summary>
public sealed class TrophyController : Node
{
    private static readonly SKColor NotWon = new(0, 0, 0, 128);

    private readonly Image _trophyImage = new(null) { Width = 96, Height = 120 };
    private readonly Label _text = new("", Theme.Type.Strong);
    private readonly Label _cupText = new("", Theme.Type.Amount);

    public TrophyController()
    {
        Width = 170;
        Height = 200;
        Background = Theme.Boxes.Row;
        Add(new Column { Anchor = Anchor.Center, Gap = 4, Children = { _trophyImage, _text, _cupText } });
    }

    public int CityIndex { get; private set; }

    public void SetUp(int cityIndex, bool show, long noOfCups)
    {
        CityIndex = cityIndex;
        Name = $"Trophy {cityIndex}";
        // A city with no picture of its own keeps the one already held, which is none on the first
        // call.
        _trophyImage.Picture = Pictures.Find($"trophy-{cityIndex}") ?? _trophyImage.Picture;
        _trophyImage.Tint = show ? SKColors.White : NotWon;
        // An index outside CityKeys yields null here and falls back to an empty key instead of
        // throwing.
        _text.Text = show ? T(TrophyPanelController.CityKeys.ElementAtOrDefault(cityIndex) ?? "") : "";
        _cupText.Text = show ? "x " + Utils.FormatNumber(noOfCups) : "";
        _text.Visible = _cupText.Visible = show;
    }
}
