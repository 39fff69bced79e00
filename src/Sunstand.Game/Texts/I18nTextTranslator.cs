using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Texts;

/// <summary>Fills the text on its object from the catalogue once, when it first ticks.</summary>
public class I18nTextTranslator : Component
{
    /// <summary>The special id that shows the system language's code instead of a catalogue text.</summary>
    public const string IsoCodeId = "ISOCode";

    /// <summary>The catalogue key to show; set in the scene.</summary>
    public string TextId = "";

    protected override void OnFirstTick()
    {
        var text = Object.Get<UiText>();
        if (text == null)
        {
            return;
        }
        text.Text = TextId == IsoCodeId ? I18n.GetLanguage() : I18n.Fields[TextId];
    }
}
