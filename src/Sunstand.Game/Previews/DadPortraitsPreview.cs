using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Previews;

/// <summary>A developer scene with the dad's expressions and his pointing hand side by side, for pictures of them; no player path leads here.</summary>
public static class DadPortraitsPreview
{
    public const string Name = "PreviewDadPortraits";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        var canvas = UiKit.Screen(world);
        FlowScenes.Background(canvas.Object, Palette.Sky);
        Sprite[] pictures = [.. DadPortraits.Expressions(), DadPortraits.PointingHand];
        for (var i = 0; i < pictures.Length; i++)
        {
            var tile = Ui.Image(canvas.Object, "Tile" + i, i < 7 ? Palette.Lemon : Palette.Cream, UiKit.CardRadius);
            tile.Rect.Place(Anchors.TopLeft, 80 + (i % 4 * 440), 80 + (i / 4 * 480), 400, 440);
            Ui.Icon(tile.Object, "Picture", pictures[i]).Rect.Stretch(20, 20, 20, 20);
        }
    }
}
