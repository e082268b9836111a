using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Tolmex.Engine.Text;

/// <summary>A text broken into lines, each character in a typeface that has it, each run of one typeface shaped.</summary>
public sealed class TextLayout
{
    private const int EmojiSelector = 0xFE0F;
    private const float SmallestShrink = 0.65f;
    private const float ShortWordsPerLine = 3;
    private const string NeverStartsLine = "，。、！？：；）」』》〉】〕〗’”…,.!?:;)]%";
    private const string NeverEndsLine = "（「『《〈【〔〖‘“([";

    private readonly List<Cluster> _clusters = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private readonly HanScript _script;
    private readonly int _textLength;

    /// <summary>Lays the text out, wrapping at <paramref name="wrapWidth"/> and at each line feed.</summary>
    public TextLayout(string text, TextStyle style, float wrapWidth = float.PositiveInfinity, HanScript script = default)
    {
        Style = style;
        _script = script;
        _textLength = text.Length;
        ReadClusters(text);
        BreakLines(wrapWidth);
    }

    public TextStyle Style { get; }
    public float LineHeight => Style.Size * Style.LineHeight;
    public int LineCount => _lines.Count;
    public Vector2 Size => new(_lines.Max(line => line.Width), LineCount * LineHeight);
    public bool HasMissingGlyph => _glyphs.Any(glyph => glyph.Id == 0);
    public bool IsCut { get; private set; }

    /// <summary>Lays the text out inside a box: it shrinks when it does not fit, and then ends in "…".</summary>
    public static TextLayout Fit(string text, TextStyle style, Vector2 box, bool wrap, HanScript script = default)
    {
        var layout = new TextLayout(text, style, wrap ? box.X : float.PositiveInfinity, script);
        for (var size = style.Size - 1; !layout.Fits(box) && size >= style.Size * SmallestShrink; size--)
            layout = new(text, style with { Size = size }, wrap ? box.X : float.PositiveInfinity, script);
        if (!layout.Fits(box))
            layout.Cut(box);
        return layout;
    }

    /// <summary>
    /// The top of the caret that stands before the character at <paramref name="index"/>, for left-aligned lines.
    /// </summary>
    public Vector2 CaretAt(int index)
    {
        var row = Math.Max(0, _lines.FindLastIndex(line => IndexOfCluster(line.Start) <= index));
        var x = 0f;
        for (var i = _lines[row].Start; i < _lines[row].End && _clusters[i].Index < index; i++)
            x += _clusters[i].Advance;
        return new(x, row * LineHeight);
    }

    /// <summary>The caret place nearest to a point, for left-aligned lines.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = Math.Clamp((int)Math.Floor(point.Y / LineHeight), 0, LineCount - 1);
        var line = _lines[row];
        var last = row < LineCount - 1 && line.End > line.Start && _clusters[line.End - 1].First == ' ' ? line.End - 1 : line.End;
        var i = line.Start;
        for (var x = 0f; i < last && x + _clusters[i].Advance / 2 < point.X; i++)
            x += _clusters[i].Advance;
        return IndexOfCluster(i);
    }

    /// <summary>Paints the lines downwards from the origin, aligned within <paramref name="width"/>.</summary>
    public void Paint(SKCanvas canvas, float width, TextAlign align)
    {
        for (var row = 0; row < LineCount; row++)
        {
            // Centring on the capitals, not on font metrics, keeps mixed scripts level.
            var baseline = (row + 0.5f) * LineHeight + Style.Size * 0.36f;
            using var blob = CreateBlob(_lines[row], (width - _lines[row].Width) * (int)align / 2, baseline);
            if (blob is null)
                continue;
            if (Style.Shadow)
            {
                using var blur = SKImageFilter.CreateDropShadowOnly(0, 2, 1.5f, 1.5f, SKColors.Black.WithAlpha(170));
                using var shadow = new SKPaint { ImageFilter = blur };
                canvas.DrawText(blob, 0, 0, shadow);
            }
            using var paint = Style.Fill.CreatePaint(new(0, baseline - Style.Size * 0.8f, width, baseline + Style.Size * 0.15f));
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    private SKTextBlob? CreateBlob(Line line, float x, float baseline)
    {
        using var builder = new SKTextBlobBuilder();
        var (ids, points) = (new List<ushort>(), new List<SKPoint>());
        SKTypeface? typeface = null;
        for (var i = line.Start; i <= line.End; i++)
        {
            // One run for each stretch of clusters in the same typeface.
            var cluster = i < line.End ? _clusters[i] : default;
            if (ids.Count > 0 && (i == line.End || cluster.Typeface != typeface))
            {
                using var font = Fonts.CreateFont(typeface!, Style.Size);
                builder.AddPositionedRun(ids.ToArray(), font, points.ToArray());
                (ids, points) = ([], []);
            }
            if (i == line.End)
                break;
            typeface = cluster.Typeface;
            for (var g = cluster.FirstGlyph; g < cluster.FirstGlyph + cluster.GlyphCount; g++)
            {
                ids.Add(_glyphs[g].Id);
                points.Add(new(x + _glyphs[g].Position.X * Style.Size, baseline + _glyphs[g].Position.Y * Style.Size));
            }
            x += cluster.Advance;
        }
        return builder.Build();
    }

    /// <summary>Each glyph with its typeface and place, left-aligned, with the first line's baseline at y = 0.</summary>
    public IEnumerable<(SKTypeface Typeface, ushort Id, Vector2 Position)> Glyphs()
    {
        for (var row = 0; row < LineCount; row++)
        {
            var x = 0f;
            for (var i = _lines[row].Start; i < _lines[row].End; i++)
            {
                var cluster = _clusters[i];
                for (var g = cluster.FirstGlyph; g < cluster.FirstGlyph + cluster.GlyphCount; g++)
                    yield return (cluster.Typeface, _glyphs[g].Id, new Vector2(x, row * LineHeight) + _glyphs[g].Position * Style.Size);
                x += cluster.Advance;
            }
        }
    }

    /// <summary>
    /// Splits the text into the characters people see, gives each a typeface that has it, and shapes each stretch of
    /// characters in one typeface, so that the clusters stay whole and a joined emoji sequence becomes one glyph.
    /// </summary>
    private void ReadClusters(string text)
    {
        var starts = new List<int>();
        var typefaces = new List<SKTypeface>();
        for (var index = 0; index < text.Length; index += StringInfo.GetNextTextElementLength(text, index))
        {
            starts.Add(index);
            typefaces.Add(FindTypeface(text.AsSpan(index, StringInfo.GetNextTextElementLength(text, index))));
        }
        starts.Add(text.Length);
        for (var run = 0; run < typefaces.Count;)
        {
            var end = run + 1;
            while (end < typefaces.Count && typefaces[end] == typefaces[run])
                end++;
            AddRun(text, starts, run, end, typefaces[run]);
            run = end;
        }
    }

    private SKTypeface FindTypeface(ReadOnlySpan<char> element)
    {
        System.Text.Rune.DecodeFromUtf16(element, out var rune, out _);
        var shown = System.Text.Rune.IsControl(rune) ? ' ' : rune.Value;
        return Fonts.Find(shown, Style.Face, _script, IsEmojiSequence(element)).Typeface;
    }

    // A variation selector, a joiner, a skin tone or a keycap asks for the emoji font whatever the first character is.
    private static bool IsEmojiSequence(ReadOnlySpan<char> element)
    {
        if (element.Contains((char)EmojiSelector) || element.Contains('\u200D') || element.Contains('\u20E3'))
            return true;
        foreach (var rune in element.EnumerateRunes())
        {
            if (rune.Value is >= 0x1F3FB and <= 0x1F3FF)
                return true;
        }
        return false;
    }

    /// <summary>Shapes the clusters from <paramref name="first"/> up to <paramref name="end"/> as one run.</summary>
    private void AddRun(string text, List<int> starts, int first, int end, SKTypeface typeface)
    {
        var (from, to) = (starts[first], starts[end]);
        var shown = string.Create(to - from, (text, from), static (span, state) =>
        {
            state.text.AsSpan(state.from, span.Length).CopyTo(span);
            // Line feeds and other controls take the place of a space.
            for (var i = 0; i < span.Length; i++)
            {
                if (char.IsControl(span[i]))
                    span[i] = ' ';
            }
        });
        var glyphs = Shaping.Shape(typeface, shown).Glyphs;
        var g = 0;
        for (var c = first; c < end; c++)
        {
            var (firstGlyph, advance) = (_glyphs.Count, 0f);
            for (; g < glyphs.Length && from + glyphs[g].Cluster < starts[c + 1]; g++)
            {
                _glyphs.Add(new(glyphs[g].Id, new Vector2(advance, 0) + glyphs[g].Offset));
                advance += glyphs[g].Advance;
            }
            var index = starts[c];
            System.Text.Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
            var head = text[starts[c + 1] - 1] == '\n' ? '\n' : rune.Value;
            _clusters.Add(new(index, head, typeface, firstGlyph, _glyphs.Count - firstGlyph, advance * Style.Size + Style.LetterSpacing));
        }
    }

    private void BreakLines(float wrapWidth)
    {
        var (start, lastBreak, x) = (0, 0, 0f);
        for (var i = 0; i < _clusters.Count; i++)
        {
            if (_clusters[i].First == '\n')
            {
                _lines.Add(CreateLine(start, i));
                (start, x) = (i + 1, 0);
                continue;
            }
            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            x += _clusters[i].Advance;
            if (x <= wrapWidth + 0.01f || i == start || _clusters[i].First == ' ')
                continue;
            var end = KeepWordTogether(start, lastBreak > start ? lastBreak : i);
            _lines.Add(CreateLine(start, end));
            (start, i, x) = (end, end - 1, 0);
        }
        _lines.Add(CreateLine(start, _clusters.Count));
        for (var row = 1; row < _lines.Count; row++)
        {
            KeepCompanyForLoneCharacter(row, wrapWidth);
            KeepCompanyForLoneWord(row, wrapWidth);
        }
    }

    /// <summary>
    /// A line that would end inside a word of Chinese ends before its last character instead, so that the word goes on the
    /// next line whole, when the line keeps two characters or more, may break there, and tears no surer word by it.
    /// </summary>
    private int KeepWordTogether(int start, int end)
    {
        if (end >= _clusters.Count || end - 2 <= start || !MayBreakBefore(end - 1))
            return end;
        var torn = HanWords.Strength(_clusters[end - 1].First, _clusters[end].First);
        return torn > HanWords.Strength(_clusters[end - 2].First, _clusters[end - 1].First) ? end - 1 : end;
    }

    /// <summary>
    /// Nor does it end on one short word alone: the line above gives up its last word when the two fit. A word of a third of
    /// the width or more stands well enough by itself.
    /// </summary>
    private void KeepCompanyForLoneWord(int row, float wrapWidth)
    {
        var (above, line) = (_lines[row - 1], _lines[row]);
        if (!EndsParagraph(row) || above.End != line.Start || line.Start == line.End)
            return;
        if (_clusters[line.Start].First >= 0x2E80 || line.Width * ShortWordsPerLine >= wrapWidth)
            return;
        for (var i = line.Start + 1; i < line.End; i++)
        {
            if (MayBreakBefore(i))
                return;
        }
        TakeFromLineAbove(row, above.Start + 1, wrapWidth);
    }

    private bool EndsParagraph(int row) => row == _lines.Count - 1 || _lines[row + 1].Start > _lines[row].End;

    /// <summary>
    /// A paragraph does not end on a line of one Chinese character: the line above gives up its last one when it can.
    /// </summary>
    private void KeepCompanyForLoneCharacter(int row, float wrapWidth)
    {
        var (above, line) = (_lines[row - 1], _lines[row]);
        if (!EndsParagraph(row) || above.End != line.Start)
            return;
        var shown = Enumerable.Range(line.Start, line.End - line.Start).Where(i => !IsPunctuationOrSpace(i)).ToArray();
        if (shown is not [var lone] || _clusters[lone].First < 0x2E80)
            return;

        // The character given up may bring its closing punctuation along.
        TakeFromLineAbove(row, Math.Max(above.Start + 2, line.Start - 2), wrapWidth);
    }

    /// <summary>
    /// Moves the end of the line above, from its last break at <paramref name="lowest"/> or later, to the start of this
    /// line, if the line then still fits.
    /// </summary>
    private void TakeFromLineAbove(int row, int lowest, float wrapWidth)
    {
        var (above, line) = (_lines[row - 1], _lines[row]);

        // The nearest break, but one that tears a word of Chinese only where every other tears a surer one.
        var breaks = Enumerable.Range(lowest, Math.Max(0, line.Start - lowest)).Where(MayBreakBefore).Reverse().ToArray();
        if (breaks.Length == 0)
            return;
        var start = breaks.MinBy(at => HanWords.Strength(_clusters[at - 1].First, _clusters[at].First));
        var moved = CreateLine(start, line.End);
        if (moved.Width <= wrapWidth + 0.01f)
            (_lines[row - 1], _lines[row]) = (CreateLine(above.Start, start), moved);
    }

    private bool IsPunctuationOrSpace(int i) =>
        _clusters[i].First is var first && (first == ' ' || (first <= char.MaxValue && NeverStartsLine.Contains((char)first)));

    private bool MayBreakBefore(int i)
    {
        var (before, after) = (_clusters[i - 1].First, _clusters[i].First);
        if (after == ' ' || (after <= char.MaxValue && NeverStartsLine.Contains((char)after)))
            return false;
        if (before <= char.MaxValue && NeverEndsLine.Contains((char)before))
            return false;
        return before is ' ' or '-' or >= 0x2E80 || after >= 0x2E80;
    }

    private Line CreateLine(int start, int end)
    {
        var inked = end;
        while (inked > start && _clusters[inked - 1].First == ' ')
            inked--;
        var width = 0f;
        for (var i = start; i < inked; i++)
            width += _clusters[i].Advance;
        return new(start, end, width);
    }

    private bool Fits(Vector2 box) => Size.X <= box.X + 0.5f && (LineCount == 1 || Size.Y <= box.Y + 0.5f);

    private void Cut(Vector2 box)
    {
        IsCut = true;
        var kept = _lines.Take(Math.Max(1, (int)Math.Min(LineCount, (box.Y + 0.5f) / LineHeight))).ToArray();
        var hasLostLines = kept.Length < LineCount;
        var ellipsis = ReadEllipsis();
        var source = _clusters.ToArray();
        _clusters.Clear();
        _lines.Clear();
        foreach (var line in kept)
        {
            var start = _clusters.Count;
            var isCut = line.Width > box.X + 0.5f || (hasLostLines && line == kept[^1]);
            var room = isCut ? box.X - ellipsis.Advance : float.PositiveInfinity;
            for (var i = line.Start; i < line.End && (room -= source[i].Advance) >= 0; i++)
                _clusters.Add(source[i]);
            if (isCut)
                _clusters.Add(ellipsis);
            _lines.Add(CreateLine(start, _clusters.Count));
        }
    }

    private Cluster ReadEllipsis()
    {
        var count = _clusters.Count;
        AddRun("…", [0, 1], 0, 1, FindTypeface("…"));
        var ellipsis = _clusters[count];
        _clusters.RemoveAt(count);
        return ellipsis with { Index = _textLength };
    }

    private int IndexOfCluster(int i) => i < _clusters.Count ? _clusters[i].Index : _textLength;

    /// <summary>A character as people see it: where it starts in the text, its first code point and its glyphs.</summary>
    private readonly record struct Cluster(int Index, int First, SKTypeface Typeface, int FirstGlyph, int GlyphCount, float Advance);

    /// <summary>A glyph and its place from the pen at the start of its cluster, for size 1.</summary>
    private readonly record struct PlacedGlyph(ushort Id, Vector2 Position);

    private readonly record struct Line(int Start, int End, float Width);
}
