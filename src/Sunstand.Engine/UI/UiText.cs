using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>
/// A text in a rectangle: rich-text runs (see <see cref="RichText"/>), wrapped and aligned. The renderer
/// draws <see cref="Layout"/>'s spans: each at <see cref="SpanCanvasPosition"/> with font size
/// <c>span.FontSize × Rect.VisualScale.Y</c> (canvas units; × CanvasScale for pixels), in the span's
/// colour times <see cref="UiElement.EffectiveAlpha"/>, clipped like the rectangle. The layout is cached.
/// </summary>
public sealed class UiText : UiElement
{
    private string _text = "";
    private float _fontSize = 30f;
    private Rgba _colour = Rgba.Black;
    private bool _bold;
    private bool _italic;
    private bool _wrap = true;
    private bool _rich = true;
    private TextAlign _align = TextAlign.TopLeft;
    private float _lineSpacing = 1f;
    private bool _autoShrink;
    private float _minFontSize = 22f;

    private List<TextRun>? _runs;
    private TextLayout? _layout;
    private Vector2 _layoutBox;
    private int _measureVersion = -1;

    // The layout at a smaller size its shrink group asks for, and that size.
    private TextLayout? _shared;
    private float _sharedScale;
    private ShrinkGroup? _group;

    public UiText()
        : base(blocksPointer: false)
    {
    }

    /// <summary>The text as written, with tags when <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (!ReferenceEquals(_text, value) && _text != value)
            {
                _text = value;
                _runs = null;
                Invalidate();
            }
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, MathF.Max(1f, value));
    }

    public Rgba Colour
    {
        get => _colour;
        set
        {
            if (_colour == value)
            {
                return;
            }
            _colour = value;
            // A colour moves nothing: a flash or a fade recolours the cached layout rather than
            // measuring it again every frame. Runs with colours of their own are laid out anew.
            if (_layout != null && InTextColourOnly())
            {
                _layout.Recolour(value);
                _shared?.Recolour(value);
            }
            else
            {
                Invalidate();
            }
        }
    }

    public bool Bold
    {
        get => _bold;
        set => Change(ref _bold, value);
    }

    public bool Italic
    {
        get => _italic;
        set => Change(ref _italic, value);
    }

    /// <summary>Break lines at the rectangle's width (else only at "\n").</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    /// <summary>Read tags; when off the text is shown exactly as written.</summary>
    public bool RichText
    {
        get => _rich;
        set
        {
            if (_rich != value)
            {
                _rich = value;
                _runs = null;
                Invalidate();
            }
        }
    }

    public TextAlign Alignment
    {
        get => _align;
        set
        {
            if (_align != value)
            {
                _align = value;
                Invalidate();
            }
        }
    }

    /// <summary>Multiplies the distance between lines (1 = the font's own).</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, MathF.Max(0.1f, value));
    }

    /// <summary>Shrinks every size of the text, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    public bool AutoShrink
    {
        get => _autoShrink;
        set => Change(ref _autoShrink, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Change(ref _minFontSize, MathF.Max(1f, value));
    }

    /// <summary>
    /// Texts that are shown at one size, the smallest any of them needs to fit (rows of a list or
    /// a table); null for a text sized on its own.
    /// </summary>
    public ShrinkGroup? ShrinkGroup
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            _shared = null;
        }
    }

    // A text gone leaves its group, so it sizes the others no more.
    protected internal override void OnDestroyed() => ShrinkGroup = null;

    /// <summary>The font scale at which this text fits its rectangle on its own (1 without <see cref="AutoShrink"/>).</summary>
    public float FitScale => OwnLayout.FontScale;

    /// <summary>The styled runs of the text.</summary>
    public IReadOnlyList<TextRun> Runs => _runs ??= UI.RichText.Parse(_text, _rich);

    /// <summary>The text as the player reads it (tags removed).</summary>
    public string PlainText
    {
        get
        {
            var runs = Runs;
            return runs.Count switch
            {
                0 => "",
                1 => runs[0].Text,
                _ => string.Concat(runs.Select(r => r.Text)),
            };
        }
    }

    /// <summary>
    /// The text laid out in the rectangle's size, at its shrink group's size when that is smaller
    /// than its own (cached until something changes).
    /// </summary>
    public TextLayout Layout
    {
        get
        {
            var own = OwnLayout;
            var scale = _group?.Scale ?? own.FontScale;
            if (scale >= own.FontScale)
            {
                return own;
            }
            if (_shared == null || _sharedScale != scale)
            {
                _sharedScale = scale;
                _shared = TextLayout.Build(Runs, Settings(_layoutBox.X, _layoutBox.Y) with { FontScale = scale }, TextMeasure.Current);
            }
            return _shared;
        }
    }

    private TextLayout OwnLayout
    {
        get
        {
            var box = Rect.LayoutRect.Size;
            if (_layout == null || box != _layoutBox || _measureVersion != TextMeasure.Version)
            {
                _layoutBox = box;
                _measureVersion = TextMeasure.Version;
                _layout = BuildLayout(box);
                _shared = null;
            }
            return _layout;
        }
    }

    /// <summary>The size the text needs on one line per "\n" (no wrapping), in canvas units.</summary>
    public Vector2 PreferredSize =>
        TextLayout.Build(Runs, Settings(float.PositiveInfinity, float.PositiveInfinity) with { Wrap = false }, TextMeasure.Current).ContentSize;

    /// <summary>The height the text needs when wrapped at this width.</summary>
    public float PreferredHeight(float width) =>
        TextLayout.Build(Runs, Settings(width, float.PositiveInfinity), TextMeasure.Current).ContentSize.Y;

    /// <summary>Top-left of a span's line box in canvas units, scale applied.</summary>
    public Vector2 SpanCanvasPosition(in TextSpan span) => Rect.LayoutToCanvas(Rect.LayoutRect.Position + span.Position);

    private TextLayout BuildLayout(Vector2 box)
    {
        var measurer = TextMeasure.Current;
        var settings = Settings(box.X, box.Y);
        var layout = TextLayout.Build(Runs, settings, measurer);
        if (!_autoShrink)
        {
            return layout;
        }
        // Shrink in small steps: a handful of layouts, only when the text or box changes.
        var scale = 1f;
        while (!Fits(layout, box) && (_fontSize * scale) > _minFontSize)
        {
            scale = MathF.Max(_minFontSize / _fontSize, scale - 0.05f);
            layout = TextLayout.Build(Runs, settings with { FontScale = scale }, measurer);
        }
        return layout;
    }

    private bool InTextColourOnly()
    {
        var runs = Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].Colour != null)
            {
                return false;
            }
        }
        return true;
    }

    private static bool Fits(TextLayout layout, Vector2 box) =>
        layout.ContentSize.X <= box.X + 0.01f && layout.ContentSize.Y <= box.Y + 0.01f;

    private TextLayoutSettings Settings(float width, float height) =>
        new(width, height, _fontSize, _colour, _bold, _italic, _wrap, _align, _lineSpacing);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        _layout = null;
        _shared = null;
    }
}
