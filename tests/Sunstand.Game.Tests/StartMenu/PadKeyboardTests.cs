using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.StartMenu;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>The name field's keyboard on the screen, for the pad: there only while the pad is in hand.</summary>
public sealed class PadKeyboardTests : IDisposable
{
    private readonly StartMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UiTextInput Field => _f.World.FindObjectNamed("NameInput")!.Get<UiTextInput>()!;

    // What the pad's A does on the focused button.
    private void PadPress(string name)
    {
        _f.World.FindObjectNamed(name)!.Get<UiButton>()!.Press();
        _f.Host.Step();
    }

    private void Pad(PadButton button)
    {
        _f.Host.Input.SetPadButton(button, true);
        _f.Host.Step();
        _f.Host.Input.SetPadButton(button, false);
        _f.Host.Step();
    }

    [Fact]
    public void With_the_pad_the_name_is_typed_on_the_screens_keys_and_B_closes_them()
    {
        _f.Open();
        _f.Host.Press("Fresh0");
        Assert.True(Field.IsSuggested);
        Assert.False(_f.Shown("PadKeys"));

        Pad(PadButton.LeftShoulder);
        // Over the field, where the pad's focus ring can reach it.
        Assert.True(_f.Host.IsClickable("PadKeys"));
        PadPress("PadKeys");
        Assert.True(_f.Shown(PadKeyboardBuilder.PanelName));

        // The first letter takes the offered name's place; a word starts with a capital.
        foreach (var key in (string[])["KeyL", "KeyE", "KeyM", "KeySpace", "KeyÖ", "KeyL", "KeyDelete"])
        {
            PadPress(key);
        }
        Assert.Equal("Lem Ö", Field.Value);
        Assert.Equal("Lem Ö_", _f.Host.TextOf(PadKeyboardBuilder.PanelName + "/Card/NameBack/Name"));

        Pad(PadButton.East);
        Assert.False(_f.Shown(PadKeyboardBuilder.PanelName));
        Assert.True(_f.Shown("NewGameDialog"));
        Assert.Equal("Lem Ö", Field.Value);

        // Back on the mouse, the field takes the click itself.
        _f.Host.MovePointer(5, 5);
        _f.Host.Step();
        Assert.False(_f.Shown("PadKeys"));
        _f.Host.Press("NameInput");
        Assert.True(Field.IsFocused);
    }

    [Fact]
    public void Delete_takes_an_offered_name_away_whole_and_the_keys_stop_at_the_fields_length()
    {
        _f.Open();
        _f.Host.Press("Fresh0");
        Pad(PadButton.LeftShoulder);
        PadPress("PadKeys");

        PadPress("KeyDelete");
        Assert.Equal("", Field.Value);
        for (var i = 0; i < newGameHandler.NameMaxLength + 3; i++)
        {
            PadPress("KeyA");
        }
        Assert.Equal("A" + new string('a', newGameHandler.NameMaxLength - 1), Field.Value);
    }
}
