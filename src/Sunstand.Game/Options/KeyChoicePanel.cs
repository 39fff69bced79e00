using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;
using Sunstand.Game.Settings;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Options;

/// <summary>One action's line on the keys card: its key's pill and the pill's label.</summary>
public sealed record KeyChoiceRow(KeyAction Action, UiButton Button, UiText Label);

/// <summary>
/// The keys card: a pill pressed waits for the action's new key, and the line under the keys says
/// what became of it (taken, or refused with the reason); "Reset to defaults" puts back the first keys.
/// </summary>
public sealed class KeyChoicePanel : Component
{
    private static readonly ButtonColours Waiting = UiKit.ColoursFor(ButtonKind.Primary);
    private static readonly ButtonColours Shown = OptionsLanguage.OtherColours;

    private readonly List<KeyChoiceRow> _rows = [];
    private KeyCatcher? _catcher;

    public UiText? Message;

    public KeyCatcher? Catcher
    {
        get => _catcher;
        set
        {
            _catcher = value;
            if (value != null)
            {
                value.Caught += OnCaught;
                value.Stopped += OnStopped;
            }
        }
    }

    public IReadOnlyList<KeyChoiceRow> Rows => _rows;

    public void Add(KeyChoiceRow row)
    {
        _rows.Add(row);
        row.Button.Clicked += () => Listen(row.Action);
    }

    /// <summary>Shows the card with the keys as they are now.</summary>
    public void Open() => Object.SetActive(true);

    protected override void OnActivated()
    {
        Say("");
        ShowKeys();
    }

    public void ResetToDefaults()
    {
        KeyBindings.ResetToDefaults();
        ShowKeys();
        Say(I18n.Fields[TextKeys.KeysWereReset]);
    }

    private void Listen(KeyAction action)
    {
        Catcher?.Listen(action);
        ShowKeys();
        Say(I18n.Format(TextKeys.KeysPressNew, I18n.Fields[KeyBindings.Line(action).NameKey]));
    }

    private void OnCaught(KeyAction action, Key key)
    {
        var choice = KeyBindings.Choose(action, key);
        var keyName = KeyNames.Of(key);
        Say(choice.Outcome switch
        {
            KeyChoiceOutcome.Chosen => I18n.Format(TextKeys.KeysChosen, I18n.Fields[KeyBindings.Line(action).NameKey], keyName),
            KeyChoiceOutcome.Taken => I18n.Format(TextKeys.KeysTaken, keyName, I18n.Fields[KeyBindings.Line(choice.Holder).NameKey]),
            _ => I18n.Format(TextKeys.KeysFixed, keyName),
        });
        ShowKeys();
    }

    private void OnStopped()
    {
        ShowKeys();
        Say("");
    }

    private void ShowKeys()
    {
        var waiting = Catcher?.Waiting;
        foreach (var row in _rows)
        {
            var isWaiting = row.Action == waiting;
            row.Label.Text = isWaiting ? I18n.Fields[TextKeys.KeysWaiting] : KeyNames.Of(KeyBindings.KeyOf(row.Action));
            row.Button.Colours = isWaiting ? Waiting : Shown;
        }
    }

    private void Say(string text)
    {
        if (Message != null)
        {
            Message.Text = text;
        }
    }
}
