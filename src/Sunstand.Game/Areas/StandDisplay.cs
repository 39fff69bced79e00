/*
 * Builds the overlay that hangs above the queue's stand: a card with a pitcher icon and two state
 * icons, and a serving bar beneath it. Build works from the outside in, since each object needs
 * its parent, and then hands out the changeable pieces. The level and the state icons go to the
 * returned ShowPitcher, the serving bar to the WaitingQueue passed in. Nothing is updated here
 * afterwards; those two hold the references through which the display can change.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Areas;

/// <summary>Over the stand: the pitcher's level, its making and sold-out states, and the serving timer.</summary>
internal static class StandDisplay
{
    public static readonly Vector3 Offset = new(-2.7f, 1.1f, 0.6f);

    public static ShowPitcher Build(World world, WaitingQueue queue)
    {
        // Under the customers' overhead canvas (1): a passing customer's bubble or timer stays in sight.
        var canvas = Ui.Canvas(world, "StandDisplay", drawOrder: 0, parent: queue.Object);
        var panel = Ui.Panel(canvas.Object, "Panel");
        panel.Place(Anchors.TopLeft, 0f, 0f, 150f, 196f);
        panel.Pivot = new Vector2(0.5f, 1f);
        var anchor = canvas.Object.Add<OverheadAnchor>();
        anchor.Target = queue.Object;
        anchor.Offset = Offset;
        anchor.Rect = panel;

        var card = Ui.Image(panel.Object, "Card", Cream, 24f);
        card.Rect.Place(Anchors.Top, 0f, 0f, 150f, 150f);
        card.Shadow = new UiShadow(Night.WithAlpha(0.25f), new Vector2(0f, 6f), 12f);
        card.BlocksPointer = false;

        var pitcherObj = Ui.Panel(card.Object, "Pitcher");
        pitcherObj.Place(Anchors.Centre, 0f, 0f, 104f, 130f);
        Ui.Icon(pitcherObj.Object, "Glass", AreaSprites.PitcherBack).Rect.Stretch();
        var level = Ui.Icon(pitcherObj.Object, "LemonadeAmount", AreaSprites.PitcherLevel);
        level.Rect.Stretch();
        level.Fill = FillDirection.Vertical;
        level.FillFrom = FillFrom.End;
        // The level starts at zero and both state icons below start inactive, so a new display
        // shows an empty pitcher.
        level.FillAmount = 0f;
        // The outline on top, so the level sits inside the glass.
        Ui.Icon(pitcherObj.Object, "Frame", AreaSprites.PitcherFrame).Rect.Stretch();

        var reload = Ui.Icon(card.Object, "Reload", AreaSprites.Making);
        reload.Rect.Place(Anchors.TopRight, 14f, -14f, 64f, 64f);
        reload.Object.SetActive(false);
        var soldOut = Ui.Icon(card.Object, "OutofLemonade", AreaSprites.SoldOut);
        soldOut.Rect.Place(Anchors.Centre, 0f, 0f, 96f, 96f);
        soldOut.Object.SetActive(false);

        var back = Ui.Image(panel.Object, "ServerTimeBack", Night, 12f);
        back.Rect.Place(Anchors.Bottom, 0f, 0f, 150f, 28f);
        back.BlocksPointer = false;
        var timer = Ui.Image(back.Object, "ServeTimerImage", Lemon, 10f);
        timer.Rect.Stretch(4f, 4f, 4f, 4f);
        timer.Fill = FillDirection.Horizontal;
        timer.FillAmount = 0f;
        timer.BlocksPointer = false;
        // This call changes the queue passed in: a second Build for the same queue would point
        // these two references at the newer bar.
        queue.ServerTimeBack = back;
        queue.ServeTimerImage = timer;

        var show = card.Object.Add<ShowPitcher>();
        show.LemonadeAmount = level;
        show.Reload = reload.Object;
        show.OutofLemonade = soldOut.Object;
        var anim = card.Object.Add<Animator>();
        // The name has to match the panel created above as "Pitcher"; renaming one without the
        // other would leave the pop without its target.
        anim.AddTrigger("sell", Tween.Pop("Pitcher", 0.25f, 0.12f));
        anim.AddTrigger("refill", Tween.Pop("", 0.3f, 0.15f));
        show.anim = anim;
        return show;
    }
}
