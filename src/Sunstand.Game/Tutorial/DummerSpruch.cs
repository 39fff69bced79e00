using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Tutorial;

/// <summary>A joke saying, picked at random for the text on the same object when it is created.</summary>
public sealed class DummerSpruch : Component
{
    public string[] spruch =
    [
        "More lemonade, more capitalism,\nmore more !",
        "STILL NO IDLE GAME !!!",
        "Third dimension O.O",
        "If life gives you lemons....",
    ];

    protected override void OnCreated() => RandomSpruch();

    /// <summary>Puts one of the sayings, drawn uniformly, into the object's text.</summary>
    public void RandomSpruch()
    {
        var label = Get<UiText>();
        if (label == null || spruch.Length == 0)
        {
            return;
        }
        // A joke is decoration: it must not shift the game's own draws.
        label.Text = spruch[RandomSource.Cosmetic.Range(0, spruch.Length)];
    }
}
