using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>Nine ways to place text in its rectangle.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// A laid-out piece of text in one style. <see cref="Position"/> is the top-left of its line box
/// relative to the text rectangle's top-left, in canvas units before scale; <see cref="FontSize"/>
/// is in canvas units too. Spans of one line share a bottom edge, so their baselines line up.
/// </summary>
public readonly record struct TextSpan(string Text, Vector2 Position, float Width, float FontSize, bool Bold, bool Italic, Rgba Colour);

/// <summary>One line: its spans are <c>Spans[FirstSpan .. FirstSpan + SpanCount)</c>.</summary>
public readonly record struct TextLine(float X, float Top, float Width, float Height, int FirstSpan, int SpanCount);

/// <summary>The result of laying out a text: positioned spans, grouped into lines.</summary>
public sealed class TextLayout
{
    private readonly List<TextSpan> _spans;

    internal TextLayout(List<TextSpan> spans, List<TextLine> lines, Vector2 contentSize, float fontScale)
    {
        _spans = spans;
        Lines = lines;
        ContentSize = contentSize;
        FontScale = fontScale;
    }

    public IReadOnlyList<TextSpan> Spans => _spans;
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the longest line and height of all lines, in canvas units.</summary>
    public Vector2 ContentSize { get; }

    /// <summary>The factor auto-shrink applied to every font size (1 when none).</summary>
    public float FontScale { get; }

    /// <summary>Gives every span this colour; for a text whose runs all take the text's own colour.</summary>
    internal void Recolour(Rgba colour)
    {
        for (var i = 0; i < _spans.Count; i++)
        {
            _spans[i] = _spans[i] with { Colour = colour };
        }
    }

    /// <summary>
    /// Breaks styled runs into lines. Words wrap at spaces when the settings' <see cref="TextLayoutSettings.Wrap"/> is set and
    /// the width is finite; a word longer than a whole line is broken between letters; "\n" always
    /// breaks. Spaces at a wrapped line's end don't count towards its width.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var builder = new Builder(runs, settings, measurer);
        return builder.Run();
    }

    private sealed class Builder(IReadOnlyList<TextRun> runs, TextLayoutSettings s, ITextMeasurer measurer)
    {
        private readonly List<TextSpan> _spans = [];
        private readonly List<TextLine> _lines = [];
        private readonly List<Piece> _line = [];
        private readonly List<Piece> _pendingSpaces = [];
        private readonly List<Piece> _word = [];
        private float _x;
        private bool _lineHasWord;
        private bool _lineStartedByWrap;

        private readonly record struct Piece(int Run, int Start, int Length, float Width, float X = 0f);

        private bool Wraps => s.Wrap && float.IsFinite(s.Width) && s.Width > 0;

        public TextLayout Run()
        {
            for (var r = 0; r < runs.Count; r++)
            {
                var text = runs[r].Text;
                var i = 0;
                while (i < text.Length)
                {
                    var c = text[i];
                    if (c == '\n')
                    {
                        FinishWord();
                        // Spaces before a line break end that line; they don't indent the next one.
                        _pendingSpaces.Clear();
                        BreakLine(byWrap: false);
                        i++;
                        continue;
                    }
                    var start = i;
                    var isSpace = c == ' ' || c == '\t';
                    while (i < text.Length && text[i] != '\n' && (text[i] == ' ' || text[i] == '\t') == isSpace)
                    {
                        i++;
                    }
                    if (isSpace && _word.Count > 0 && i < text.Length && GluedAfterSpace(text[i]))
                    {
                        // "100 %": a figure and its sign stay on one line, as one word.
                        _word.Add(Measure(r, start, i - start));
                    }
                    else if (isSpace)
                    {
                        FinishWord();
                        _pendingSpaces.Add(Measure(r, start, i - start));
                    }
                    else
                    {
                        _word.Add(Measure(r, start, i - start));
                    }
                }
            }
            FinishWord();
            if (_line.Count > 0 || _lines.Count == 0 || !_lineStartedByWrap)
            {
                BreakLine(byWrap: false);
            }
            return Finish();
        }

        /// <summary>A sign that belongs to the figure before it (the German "100 %"), so no line breaks at the space between.</summary>
        private static bool GluedAfterSpace(char c) => c == '%';

        private float Size(int run) => runs[run].FontSizeFor(s.FontSize) * s.FontScale;

        private bool Bold(int run) => s.Bold || runs[run].Bold;

        private bool Italic(int run) => s.Italic || runs[run].Italic;

        private Piece Measure(int run, int start, int length) =>
            new(run, start, length, measurer.MeasureWidth(runs[run].Text.AsSpan(start, length), Size(run), Bold(run), Italic(run)));

        private void FinishWord()
        {
            if (_word.Count == 0)
            {
                return;
            }
            var wordWidth = 0f;
            foreach (var p in _word)
            {
                wordWidth += p.Width;
            }
            var spaceWidth = 0f;
            foreach (var p in _pendingSpaces)
            {
                spaceWidth += p.Width;
            }
            if (Wraps && _lineHasWord && _x + spaceWidth + wordWidth > s.Width)
            {
                BreakLine(byWrap: true);
                _pendingSpaces.Clear();
            }
            else if (!_lineHasWord && _lineStartedByWrap)
            {
                _pendingSpaces.Clear();
            }
            foreach (var p in _pendingSpaces)
            {
                Place(p);
            }
            _pendingSpaces.Clear();
            if (Wraps && _x + wordWidth > s.Width)
            {
                PlaceBrokenWord();
            }
            else
            {
                foreach (var p in _word)
                {
                    Place(p);
                }
            }
            _lineHasWord = true;
            _word.Clear();
        }

        /// <summary>A word longer than the line: as many letters per line as fit (at least one).</summary>
        private void PlaceBrokenWord()
        {
            foreach (var p in _word)
            {
                var text = runs[p.Run].Text;
                var start = p.Start;
                var end = p.Start + p.Length;
                var taken = 0f;
                for (var i = start; i < end; i++)
                {
                    var w = measurer.MeasureWidth(text.AsSpan(i, 1), Size(p.Run), Bold(p.Run), Italic(p.Run));
                    if (_x + taken + w > s.Width && (_line.Count > 0 || i > start))
                    {
                        if (i > start)
                        {
                            Place(Measure(p.Run, start, i - start));
                        }
                        BreakLine(byWrap: true);
                        start = i;
                        taken = 0f;
                    }
                    taken += w;
                }
                if (end > start)
                {
                    Place(Measure(p.Run, start, end - start));
                }
            }
        }

        private void Place(Piece p)
        {
            _line.Add(p with { X = _x });
            _x += p.Width;
        }

        private void BreakLine(bool byWrap)
        {
            var top = _lines.Count == 0 ? 0f : _lines[^1].Top + _lines[^1].Height;
            var boxHeight = 0f;
            foreach (var p in _line)
            {
                boxHeight = MathF.Max(boxHeight, measurer.LineHeight(Size(p.Run)));
            }
            if (_line.Count == 0)
            {
                boxHeight = measurer.LineHeight(s.FontSize * s.FontScale);
            }
            var first = _spans.Count;
            var width = 0f;
            var i = 0;
            while (i < _line.Count)
            {
                // Neighbouring pieces of one run become one span.
                var p = _line[i];
                var length = p.Length;
                var j = i + 1;
                while (j < _line.Count && _line[j].Run == p.Run && _line[j].Start == p.Start + length)
                {
                    length += _line[j].Length;
                    j++;
                }
                var run = runs[p.Run];
                var text = run.Text.Substring(p.Start, length);
                var size = Size(p.Run);
                var w = measurer.MeasureWidth(text, size, Bold(p.Run), Italic(p.Run));
                var y = top + boxHeight - measurer.LineHeight(size);
                _spans.Add(new TextSpan(text, new Vector2(p.X, y), w, size, Bold(p.Run), Italic(p.Run), run.Colour ?? s.Colour));
                if (text.AsSpan().Trim().Length > 0)
                {
                    width = p.X + w;
                }
                i = j;
            }
            _lines.Add(new TextLine(0, top, width, boxHeight * s.LineSpacing, first, _spans.Count - first));
            _line.Clear();
            _x = 0;
            _lineHasWord = false;
            _lineStartedByWrap = byWrap;
        }

        private TextLayout Finish()
        {
            var (h, v) = s.Align switch
            {
                TextAlign.TopLeft => (0f, 0f),
                TextAlign.Top => (0.5f, 0f),
                TextAlign.TopRight => (1f, 0f),
                TextAlign.Left => (0f, 0.5f),
                TextAlign.Centre => (0.5f, 0.5f),
                TextAlign.Right => (1f, 0.5f),
                TextAlign.BottomLeft => (0f, 1f),
                TextAlign.Bottom => (0.5f, 1f),
                _ => (1f, 1f),
            };
            var contentWidth = 0f;
            foreach (var line in _lines)
            {
                contentWidth = MathF.Max(contentWidth, line.Width);
            }
            var contentHeight = _lines.Count == 0 ? 0f : _lines[^1].Top + _lines[^1].Height;
            var boxWidth = float.IsFinite(s.Width) ? s.Width : contentWidth;
            var boxHeight = float.IsFinite(s.Height) ? s.Height : contentHeight;
            var dy = (boxHeight - contentHeight) * v;
            for (var li = 0; li < _lines.Count; li++)
            {
                var line = _lines[li];
                var dx = (boxWidth - line.Width) * h;
                for (var si = line.FirstSpan; si < line.FirstSpan + line.SpanCount; si++)
                {
                    var span = _spans[si];
                    _spans[si] = span with { Position = span.Position + new Vector2(dx, dy) };
                }
                _lines[li] = line with { X = dx, Top = line.Top + dy };
            }
            return new TextLayout(_spans, _lines, new Vector2(contentWidth, contentHeight), s.FontScale);
        }
    }
}

/// <summary>The inputs of a text layout besides the runs; width/height may be infinite (no limit).</summary>
public readonly record struct TextLayoutSettings(
    float Width,
    float Height,
    float FontSize,
    Rgba Colour,
    bool Bold = false,
    bool Italic = false,
    bool Wrap = true,
    TextAlign Align = TextAlign.TopLeft,
    float LineSpacing = 1f,
    float FontScale = 1f);
