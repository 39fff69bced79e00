using System.Numerics;
using System.Text;
using Sunstand.Engine.Input;

namespace Sunstand.Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it (and puts the caret at the end); typed characters,
/// Backspace, Delete, Left, Right, Home and End edit it while focused; Enter submits and drops the
/// focus, Escape drops it. <see cref="Display"/> (a child text, rich text off) shows the value, or
/// <see cref="Placeholder"/> when empty. The renderer draws the caret at <see cref="CaretCanvasPosition"/>
/// when <see cref="IsCaretVisible"/>.
/// </summary>
public sealed class UiTextInput : UiControl
{
    private const double RepeatDelay = 0.45;
    private const double RepeatInterval = 0.05;

    private readonly StringBuilder _value = new();
    private string? _valueText = "";
    private int _caret;
    private bool _suggested;
    private int _maxLength;
    private Key _repeatKey;
    private double _repeatAt;
    private double _focusTime;
    private UiText? _display;
    private UiText? _placeholder;

    public event Action<string>? ValueChanged;

    /// <summary>Enter pressed while focused.</summary>
    public event Action<string>? Submitted;

    public override PointerInterest Interest => PointerInterest.Press | PointerInterest.Hover;

    /// <summary>The text that shows the value (its <see cref="UiText.RichText"/> is switched off).</summary>
    public UiText? Display
    {
        get => _display;
        set
        {
            _display = value;
            RefreshDisplay();
        }
    }

    /// <summary>The hint shown while the value is empty (hidden otherwise).</summary>
    public UiText? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            RefreshDisplay();
        }
    }

    /// <summary>0 = no limit. Shortening cuts the current value.</summary>
    public int MaxLength
    {
        get => _maxLength;
        set
        {
            _maxLength = Math.Max(0, value);
            if (_maxLength > 0 && _value.Length > _maxLength)
            {
                _value.Length = _maxLength;
                _caret = Math.Min(_caret, _maxLength);
                Changed();
            }
        }
    }

    public string Value
    {
        get => _valueText ??= _value.ToString();
        set
        {
            value ??= "";
            if (_maxLength > 0 && value.Length > _maxLength)
            {
                value = value[.._maxLength];
            }
            if (value == Value)
            {
                return;
            }
            _value.Clear().Append(value);
            _caret = _value.Length;
            _suggested = false;
            Changed();
        }
    }

    /// <summary>
    /// A value offered rather than typed: it stands as the value until the player types or
    /// deletes, which replaces it whole (as a selected text would be).
    /// </summary>
    public void Suggest(string value)
    {
        Value = value;
        _suggested = true;
    }

    /// <summary>Whether the value is still the one offered by <see cref="Suggest"/>.</summary>
    public bool IsSuggested => _suggested;

    private void DropSuggestion()
    {
        if (_suggested)
        {
            _suggested = false;
            _value.Clear();
            _caret = 0;
        }
    }

    /// <summary>Caret position as a character index (0 = before the first character).</summary>
    public int CaretIndex
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _value.Length);
    }

    public bool IsFocused { get; private set; }

    /// <summary>Blinks twice a second while focused.</summary>
    public bool IsCaretVisible => IsFocused && ((int)((World.Clock.RealTime - _focusTime) * 2.0) % 2 == 0);

    /// <summary>Top of the caret in canvas units (scale applied); its height is the display's line height.</summary>
    public Vector2 CaretCanvasPosition
    {
        get
        {
            if (Display == null)
            {
                var r = Rect.CanvasRect;
                return new Vector2(r.X, r.Y);
            }
            var layout = Display.Layout;
            var line = layout.Lines.Count > 0 ? layout.Lines[0] : default;
            var before = TextMeasure.Current.MeasureWidth(Value.AsSpan(0, _caret), Display.FontSize * layout.FontScale, Display.Bold, Display.Italic);
            var rect = Display.Rect;
            return rect.LayoutToCanvas(rect.LayoutRect.Position + new Vector2(line.X + before, line.Top));
        }
    }

    /// <summary>The caret's height in canvas units (scale applied).</summary>
    public float CaretCanvasHeight => Display == null
        ? Rect.CanvasRect.Height
        : TextMeasure.Current.LineHeight(Display.FontSize) * Display.Rect.VisualScale.Y;

    public void Focus()
    {
        if (IsFocused || !IsInteractable)
        {
            return;
        }
        World.GetSystem<PointerRouter>()?.SetFocus(this);
    }

    public void Blur()
    {
        if (IsFocused)
        {
            World.GetSystem<PointerRouter>()?.SetFocus(null);
        }
    }

    protected internal override void HandleFocusChanged(bool focused)
    {
        IsFocused = focused;
        _repeatKey = Key.None;
        if (focused)
        {
            _caret = _value.Length;
            _focusTime = World.Clock.RealTime;
        }
    }

    protected internal override void OnCreated() => RefreshDisplay();

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        Blur();
    }

    protected internal override void OnFrameTick()
    {
        if (!IsFocused)
        {
            return;
        }
        if (!IsInteractable)
        {
            Blur();
            return;
        }
        var input = World.Input;
        foreach (var c in input.TypedCharacters)
        {
            Insert(c);
        }
        if (input.WasPressed(Key.Enter))
        {
            // Left first, so that whoever listens sees the text before what the submit sets off.
            var router = World.GetSystem<PointerRouter>();
            Blur();
            router?.ReportSubmitted(this);
            Submitted?.Invoke(Value);
            return;
        }
        if (input.WasPressed(Key.Escape))
        {
            Blur();
            return;
        }
        EditKey(Key.Backspace, input);
        EditKey(Key.Delete, input);
        EditKey(Key.Left, input);
        EditKey(Key.Right, input);
        if (input.WasPressed(Key.Home))
        {
            _caret = 0;
        }
        if (input.WasPressed(Key.End))
        {
            _caret = _value.Length;
        }
    }

    /// <summary>A key acts when pressed and, held, repeats after a short delay.</summary>
    private void EditKey(Key key, InputState input)
    {
        var now = World.Clock.RealTime;
        if (input.WasPressed(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            Apply(key);
        }
        else if (_repeatKey == key && input.IsHeld(key) && now >= _repeatAt)
        {
            _repeatAt = now + RepeatInterval;
            Apply(key);
        }
    }

    private void Apply(Key key)
    {
        if (key is Key.Backspace or Key.Delete && _suggested)
        {
            DropSuggestion();
            Changed();
            return;
        }
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                _value.Remove(_caret - 1, 1);
                _caret--;
                Changed();
                break;
            case Key.Delete when _caret < _value.Length:
                _value.Remove(_caret, 1);
                Changed();
                break;
            case Key.Left:
                _caret = Math.Max(0, _caret - 1);
                break;
            case Key.Right:
                _caret = Math.Min(_value.Length, _caret + 1);
                break;
        }
        _focusTime = World.Clock.RealTime;
    }

    private void Insert(char c)
    {
        if (char.IsControl(c))
        {
            return;
        }
        DropSuggestion();
        if (_maxLength > 0 && _value.Length >= _maxLength)
        {
            return;
        }
        _value.Insert(_caret, c);
        _caret++;
        _focusTime = World.Clock.RealTime;
        Changed();
    }

    private void Changed()
    {
        _valueText = null;
        RefreshDisplay();
        ValueChanged?.Invoke(Value);
    }

    private void RefreshDisplay()
    {
        if (_display != null)
        {
            _display.RichText = false;
            _display.Text = Value;
        }
        _placeholder?.Object.SetActive(_value.Length == 0);
    }

    protected internal override void HandlePress(in PointerEvent e) => Focus();
}
