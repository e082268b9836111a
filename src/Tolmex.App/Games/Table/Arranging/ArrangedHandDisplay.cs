using System.Numerics;
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.Games.Table;

/// <summary>
/// One seat's arranged hand on the cloth: face down and shuffled about while its player arranges, then opened row by
/// row with what each row makes, the natural or mis-set, the points of each row and, in the thirteen-card game, shots.
/// </summary>
public sealed partial class ArrangedHandDisplay : Node
{
    private const int MakeSteps = 30;
    private const int TileTrades = 60;
    private const double TileTradeSeconds = 2;

    private readonly HandShape _shape;
    private readonly Image[] _pieces;
    private readonly Vector2[] _rest;
    private readonly RowBadge[] _icons;
    private readonly RowBadge[] _scores;
    private readonly Node[] _borders;
    private readonly Image[] _holes;
    private readonly Label _info;
    private readonly Image _gun;
    private readonly float _gunSize;

    // The room that the pieces and their badges take, about the display's centre.
    private readonly Vector2 _extent;
    private IReadOnlyList<int> _cards = [];
    private Poker.Natural _natural;
    private bool _isMisSet;
    private bool _making;
    private Scope? _motion;

    /// <param name="pieceHeight">The height of a card or tile.</param>
    /// <param name="step">How far apart the pieces of a row lie.</param>
    /// <param name="rowStep">How far apart the rows lie: down for cards, across for tiles.</param>
    public ArrangedHandDisplay(HandShape shape, float pieceHeight, float step, float rowStep)
    {
        _shape = shape;
        var (pieceWidth, sideBySide) = (pieceHeight * shape.PieceWidth, shape == HandShape.FourTiles);
        var widest = shape.Rows.Max(row => row.Count);
        var rowWidth = pieceWidth + step * (widest - 1);
        var badge = new Vector2(sideBySide ? rowWidth + rowStep - 6 : Math.Max(84, pieceHeight * 1.5f), Math.Clamp(pieceHeight * 0.34f, 22, 30));
        _rest = new Vector2[shape.HandSize];
        foreach (var (row, (start, count)) in shape.Rows.Index())
        {
            var centre = RowCentre(row);
            for (var k = 0; k < count; k++)
                _rest[start + k] = centre + new Vector2((k - (count - 1) / 2f) * step, 0);
        }

        _pieces = [.. _rest.Select((place, index) => new Image { Name = $"Piece {index}", Width = pieceWidth, Height = pieceHeight, Position = place })];
        _icons = [.. shape.Rows.Select((_, row) => new RowBadge(badge.X, badge.Y) { Name = "Row icon", Position = BadgePlace(row) })];
        _scores = [.. shape.Rows.Select((_, row) => new RowBadge(badge.X, badge.Y) { Name = "Row score", Position = BadgePlace(row) })];
        _borders = [.. _icons.Select(icon => new Node
        {
            Width = badge.X + 8,
            Height = badge.Y + 8,
            Position = icon.Position,
            Background = Theme.Boxes.SelectionFrame,
            Visible = false,
        })];
        _holes = [.. shape.Rows.Select((_, row) => new Image(PictureOf("bullet-hole"), pieceHeight * (sideBySide ? 0.6f : 0.4f))
        {
            Position = HolePlace(row),
            Visible = false,
        })];
        _info = new Label("", Theme.Type.Strong with { Size = Math.Clamp(pieceHeight * (sideBySide ? 0.32f : 0.27f), 14, 24) })
        {
            Name = "Hand info",
            Padding = new(14, 4),
            Rotation = sideBySide ? -8 : -4,
            Visible = false,
        };

        // The label is stamped on the lower half of the last row, below its indices, with the badges beside it. It leans
        // only a little there, so that its raised end stays clear of the indices too.
        if (!sideBySide)
            _info.Position = new(RowCentre(0).X, RowCentre(shape.Rows.Count - 1).Y + pieceHeight * 0.3f);
        _gunSize = pieceHeight * 1.6f;
        _gun = new Image(PictureOf("gun"), _gunSize) { Name = "Gun", Visible = false };
        _extent = new((sideBySide ? rowWidth * shape.Rows.Count + rowStep : rowWidth + badge.X + 12) + 4,
            sideBySide ? pieceHeight + badge.Y + 8 : pieceHeight + rowStep * (shape.Rows.Count - 1));
        (Width, Height) = (_extent.X, _extent.Y);
        Children.Add([.. _pieces, .. _holes, .. _borders, .. _icons, .. _scores, _info, _gun]);
        Visible = false;

        Vector2 RowCentre(int row) => sideBySide
            ? new((row - (shape.Rows.Count - 1) / 2f) * (rowWidth + rowStep), -badge.Y / 2 - 4)
            : new(-(badge.X + 12) / 2, (row - (shape.Rows.Count - 1) / 2f) * rowStep);

        // A row's hole goes in the part of its last piece that the next row leaves open, to the right of the index.
        Vector2 HolePlace(int row)
        {
            if (sideBySide)
                return RowCentre(row) + new Vector2(pieceWidth * 0.3f * (row - 1), 0);
            var (start, count) = shape.Rows[row];
            return _rest[start + count - 1] + new Vector2(pieceWidth * 0.2f, -pieceHeight / 2 + Math.Min(rowStep, pieceHeight) / 2);
        }

        Vector2 BadgePlace(int row) => sideBySide
            ? RowCentre(row) + new Vector2(0, pieceHeight / 2 + badge.Y / 2 + 4)
            : new(rowWidth / 2 + 6, RowCentre(row).Y - pieceHeight / 2 + badge.Y / 2 + 2);
    }

    /// <summary>The holes of the shots, which leave the corner indices of the cards readable.</summary>
    public IEnumerable<Image> BulletHoles => _holes;

    /// <summary>The pieces in row order.</summary>
    public IReadOnlyList<Image> Pieces => _pieces;

    private Scope Motion => _motion ?? Scope;

    /// <summary>Holds the seat's arrangement, which it shows but never changes.</summary>
    public void SetUp(IReadOnlyList<int> cards, Poker.Natural natural = Poker.Natural.NONE, bool isMisSet = false)
    {
        (_cards, _natural, _isMisSet, _making) = (cards, natural, isMisSet, false);
        _info.Visible = false;
    }

    /// <summary>
    /// The backs of the pieces trading places, while the seat's player arranges: cards two at a time, tiles in both hands
    /// at once, each tile with the other of its hand.
    /// </summary>
    public void Make()
    {
        if (_making)
            return;

        CloseCards();
        _making = true;
        if (_shape == HandShape.FourTiles)
        {
            // Each repeat starts again from the rest places, which the tweens read at their first run.
            Motion.Animate([.. _pieces.Select((piece, index) => piece.MoveTo(_rest[index ^ 1], TileTradeSeconds, Ease.InOutExpo))])
                .Repeat(TileTrades);
            return;
        }

        var sequence = Motion.Animate();
        for (var step = 0; step < MakeSteps; step++)
        {
            var (a, b) = PickTwo();
            sequence.Callback(() => (_pieces[a].Position, _pieces[b].Position) = (_rest[b], _rest[a]))
                .Append(_pieces[a].MoveTo(_rest[a], 2, Ease.OutBack))
                .Join(_pieces[b].MoveTo(_rest[b], 2, Ease.OutBack))
                .Interval(Stage.Random.NextDouble() * 0.5);
        }
    }

    /// <summary>All pieces face down at rest, without what their rows make.</summary>
    public void CloseCards()
    {
        Scope.Renew(ref _motion);
        _making = false;
        foreach (var (piece, place) in _pieces.Zip(_rest))
            (piece.Position, piece.Rotation, piece.Scale, piece.Picture) = (place, 0, Vector2.One, _shape.Back());
        foreach (var icon in _icons)
            icon.Visible = false;
        _info.Visible = false;
        Visible = true;
    }

    /// <summary>Clears the marks of a round; the pieces stay as they are.</summary>
    public void Reset()
    {
        Scope.Renew(ref _motion);
        _making = false;
        foreach (var piece in _pieces)
            piece.Visible = true;
        foreach (var node in _icons.Concat<Node>(_scores).Concat(_borders))
            node.Visible = false;
        HideGun();
        HideBulletHoles();
        _info.Visible = false;
    }

    /// <summary>Turns one row face up and names what it makes.</summary>
    public void OpenRow(int row) => OpenRow(row, growsIn: false);

    private void OpenRow(int row, bool growsIn)
    {
        if (!_shape.IsComplete(_cards) || row >= _shape.Rows.Count)
            return;

        var (start, count) = _shape.Rows[row];
        for (var position = start; position < start + count; position++)
            Flip(_pieces[position], _shape.Face(_cards[position]));
        var category = _shape.CategoryOf(_cards, row);
        _scores[row].Visible = false;
        _icons[row].ShowCategory(_shape.CategoryName(category), _shape.CategoryStrength(category), growsIn);
    }

    /// <summary>Every row at once, and the natural or mis-set label.</summary>
    public void OpenAll()
    {
        for (var row = 0; row < _shape.Rows.Count; row++)
            OpenRow(row, _shape.IconsGrowWhenAllOpen);
        ShowInfo();
    }

    /// <summary>The banker's rows one after the other, each announced.</summary>
    public async Task OpenBanker()
    {
        AudioManager.Instance.PlayVoiceOver("banker");
        await Delay(1);
        if (_natural != Poker.Natural.NONE)
        {
            OpenAll();
            AudioManager.Instance.PlayVoiceOver(Poker.GetNaturalFileName(_natural));
            return;
        }

        for (var row = 0; row < _shape.Rows.Count; row++)
        {
            OpenRow(row);
            if (row == 0 && _isMisSet)
            {
                OpenAll();
                AudioManager.Instance.PlayVoiceOver("mis_set");
                return;
            }

            PlayRow(row);
            if (row < _shape.Rows.Count - 1)
                await Delay(1);
        }
    }

    public void PlayRow(int row)
    {
        if (_shape.IsComplete(_cards))
            AudioManager.Instance.PlayVoiceOver(_shape.CategoryVoice(_shape.CategoryOf(_cards, row)));
    }

    public void ShowIconBorder(int row)
    {
        if (row < _borders.Length)
            _borders[row].Visible = true;
    }

    /// <summary>Names the natural, or else says that the rows are mis-set; neither shows nothing.</summary>
    public void ShowInfo()
    {
        _info.Visible = false;
        if (_natural != Poker.Natural.NONE)
            (_info.Text, _info.Background) = (T(Poker.GetNaturalName(_natural)), Theme.Boxes.GoldButton);
        else if (_isMisSet)
            (_info.Text, _info.Background) = (T("Mis-set"), Theme.Boxes.CancelButton);
        else
            return;

        _info.Style = _info.Style with { Fill = _natural != Poker.Natural.NONE ? Theme.Colors.OnGold : Theme.Colors.Text };
        (_info.Scale, _info.Visible) = (Vector2.Zero, true);
        Animate(_info.ScaleTo(1, 0.4, Ease.OutBack));
    }

    /// <summary>Each row's points in place of what it makes; a list that is too short changes nothing.</summary>
    public void ShowScore(IReadOnlyList<int> scores)
    {
        if (scores.Count < _shape.Rows.Count)
            return;

        for (var row = 0; row < _shape.Rows.Count; row++)
            ShowRowScore(row, scores[row]);
    }

    private void ShowRowScore(int row, int score)
    {
        _icons[row].Visible = false;
        _scores[row].ShowScore(score);
    }

    private (int A, int B) PickTwo()
    {
        if (_shape == HandShape.FourTiles)
        {
            var start = _shape.Rows[Stage.Random.Next(_shape.Rows.Count)].Start;
            return (start, start + 1);
        }

        var a = Stage.Random.Next(_pieces.Length);
        var b = (a + 1 + Stage.Random.Next(_pieces.Length - 1)) % _pieces.Length;
        return (a, b);
    }

    private void Flip(Image piece, Picture? face) => Motion.Animate(piece.ScaleTo(new Vector2(0, 1), 0.1, Ease.InQuad))
        .Callback(() => piece.Picture = face)
        .Append(piece.ScaleTo(1, 0.1));
}
