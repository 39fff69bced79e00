using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>Puts the current area's picture into every background image it holds.</summary>
public sealed class BGChanger : Component
{
    public UiImage[] Backgrounds = [];

    /// <summary>One picture per area, by area index.</summary>
    public Sprite[] backgroundSprites = [];

    protected override void OnCreated() => ChangeBG();

    public void ChangeBG()
    {
        var area = Game_Variables.lvlStringToInt();
        if (area >= backgroundSprites.Length)
        {
            EngineLog.Warning("BGChanger: no picture for area " + area);
            return;
        }
        foreach (var image in Backgrounds)
        {
            if (image != null)
            {
                image.Sprite = backgroundSprites[area];
            }
        }
    }
}
