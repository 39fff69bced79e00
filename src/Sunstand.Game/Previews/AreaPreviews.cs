/*
 * Registers a scene that walks the area catalogue once and lays out one grid cell per area. The
 * catalogue, the picture arrays and the name keys share one index, so they must keep the same
 * order and cover the same count.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Previews;

/// <summary>Developer scene with every area picture and emblem side by side, for pictures of them.</summary>
public static class AreaPreviews
{
    public const string Pictures = "PreviewAreaPictures";

    public static void Register(World world) => world.Scenes.Register(Pictures, BuildPictures);

    private static void BuildPictures(World world)
    {
        var canvas = UiKit.Screen(world);
        var back = Ui.Image(canvas.Object, "Background", Palette.Sand);
        back.Rect.Stretch();
        const float w = 440f;
        const float h = w / AreaPictures.Aspect;
        for (var i = 0; i < AreaCatalogue.Count; i++)
        {
            // Four columns of 440 with gaps of 24 end at 1856. Index 5 gives column 1, row 1, so x
            // is 488.
            var x = 24f + ((i % 4) * (w + 24f));
            // Row pitch is picture height plus 140: the strip below ends at h + 118, leaving 22
            // before the next row.
            var y = 24f + ((i / 4) * (h + 140f));
            var picture = Ui.Icon(canvas.Object, "Picture" + i, AreaArt.Pictures[i]);
            picture.Rect.Place(Anchors.TopLeft, x, y, w, h);
            var emblem = Ui.Icon(canvas.Object, "Emblem" + i, AreaArt.Emblems[i]);
            emblem.Rect.Place(Anchors.TopLeft, x, y + h + 8, 110, 110);
            var grey = Ui.Icon(canvas.Object, "Grey" + i, AreaArt.GreyPictures[i]);
            grey.Rect.Place(Anchors.TopLeft, x + 130, y + h + 8, 220, 110);
            var name = UiKit.Label(canvas.Object, "Name" + i, I18n.Fields[TextKeys.AreaName(AreaCatalogue.Keys[i])], TextRole.Caption);
            name.Rect.Place(Anchors.TopLeft, x + 360, y + h + 8, 80, 110);
        }
    }
}
