/*
 * Builds the screen between two selling days in code and leaves the running of it to
 * LvlTransitionManager. Build puts that manager on a holder object, and the three private builders
 * then create a goal card, a saving card and a save-failure dialogue, handing the manager the
 * texts, pictures and panels it works with and hooking its methods to the buttons. Both cards end
 * up switched off, so nothing of them shows until they are activated. The small components at the
 * end do their work on activation or on every frame: the goal card's pop, the forecast sentence
 * and the progress bar.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Transition;

/// <summary>
/// "LVL_Transition": the goal screens one at a time, then tomorrow's day and weather, the ice
/// machine's gift and the saving screen.
/// </summary>
public static class TransitionScene
{
    public static void Build(World world)
    {
        FadeOverlayBuilder.Build(world);
        SoundRig.ForDayTransition(world);
        var canvas = Ui.Canvas(world);
        FlowScenes.Background(canvas.Object, Palette.Sky);
        TopBarBuilder.Build(canvas.Object);

        var holder = world.CreateObject("LvlTransition");
        holder.Add<GoalCheckUnlocked>();
        holder.Add<SaveLoadManager>();
        // Has to exist before the three builders below run: they write their widgets into its
        // fields and subscribe its methods to the buttons.
        var manager = holder.Add<LvlTransitionManager>();
        manager.Savetime = 15;
        manager.GoalSprites = [.. HintPictures.Goals];
        // The position in the list is the weather number: entry 3 is Icons.ForWeather(3), for the
        // numbers 0 to 5. A further kind of weather needs the range widened.
        manager.wheaterIcons = [.. Enumerable.Range(0, 6).Select(Icons.ForWeather)];

        BuildGoalScreen(canvas.Object, manager);
        BuildSaveScreen(canvas.Object, manager);
        BuildSaveFailedDialog(canvas.Object, manager);
    }

    /// <summary>Width of the save question: its answers are long ones.</summary>
    public const float SaveFailedWidth = 1120f;

    /// <summary>The question when a save failed: try again, or go on with the previous save kept.</summary>
    private static void BuildSaveFailedDialog(SceneObject canvas, LvlTransitionManager manager)
    {
        // The body text starts empty because SaveFailureNotice.Show writes the reason and folder
        // into it. Only the retry action goes in through this call; the other answer is subscribed
        // on the No button below.
        var dialog = MenuDialogs.Build(canvas, "SaveFailedDialog", I18n.Fields[TextKeys.SaveFailedTitle], "",
            I18n.Fields[TextKeys.SaveContinueWithout], I18n.Fields[TextKeys.SaveTryAgain], ButtonKind.Primary, manager.RetrySave,
            SaveFailedWidth);
        dialog.No.Clicked += manager.ContinueWithoutSaving;
        // The notice sits on the manager's object, not on the dialogue, so switching the panel on
        // and off leaves the component itself alone.
        var notice = manager.Object.Add<SaveFailureNotice>();
        notice.Dialog = dialog.Panel;
        notice.Text = dialog.Text;
        manager.SaveFailureNotice = notice;
    }

    /// <summary>
    /// One card serves every goal: title, description and amount are created empty and the picture
    /// is only a first filling, so HintPictures.Goals must hold at least one entry.
    /// </summary>
    private static void BuildGoalScreen(SceneObject canvas, LvlTransitionManager manager)
    {
        var card = FlowScenes.Card(canvas, 1000, 700, "GoalUnlockedScreen");
        var heading = Ui.Text(card.Object, "Heading", I18n.Fields[TextKeys.TransitionGoalReached], 40, Palette.LeafDark, TextAlign.Centre);
        heading.Bold = true;
        heading.Wrap = false;
        heading.Rect.Place(Anchors.Top, 0, 36, 900, 56);
        manager.GoalImage = Ui.Icon(card.Object, "Picture", HintPictures.Goals[0]);
        manager.GoalImage.Rect.Place(Anchors.Top, 0, 108, 180, 180);
        manager.GoalTitle = Ui.Text(card.Object, "Title", "", 56, Palette.Night, TextAlign.Centre);
        manager.GoalTitle.Bold = true;
        manager.GoalTitle.AutoShrink = true;
        manager.GoalTitle.Wrap = false;
        manager.GoalTitle.Rect.Place(Anchors.Top, 0, 304, 900, 72);
        manager.GoalDescription = Ui.Text(card.Object, "Description", "", 30, Palette.Night, TextAlign.Centre);
        manager.GoalDescription.Rect.Place(Anchors.Top, 0, 388, 860, 100);

        var reward = Ui.Image(card.Object, "GoalRewardTitle", Palette.Sand, 32);
        // Wide enough for the longest reward text, the secret one.
        reward.Rect.Place(Anchors.Top, 0, 500, 640, 64);
        var rewardLabel = Ui.Text(reward.Object, "Label", I18n.Fields[TextKeys.Reward], 30, Palette.Night, TextAlign.Left);
        rewardLabel.Wrap = false;
        // In the 640 wide bar the label spans 32 to 440 and the amount 200 to 608. The boxes
        // overlap, but the label is left-aligned and the amount right-aligned, so they stay apart
        // as long as both texts together fit in 576.
        rewardLabel.Rect.Stretch(32, 0, 200, 0);
        manager.GoalReward = Ui.Text(reward.Object, "Amount", "", 34, Palette.LeafDark, TextAlign.Right);
        manager.GoalReward.Bold = true;
        manager.GoalReward.Wrap = false;
        manager.GoalReward.Rect.Stretch(200, 0, 32, 0);
        // The whole bar is handed over, so hiding it takes the label and the amount with it.
        manager.GoalRewardTitle = reward.Object;

        var ok = UiKit.Button(card.Object, "Confirm", I18n.Fields[TextKeys.CommonContinue], ButtonKind.Primary);
        ok.Rect.Place(Anchors.Bottom, 0, -32, 360, UiKit.ButtonHeight);
        // A notice with one answer: Enter, Space and Escape all take it in.
        ok.KeyRole = ButtonKeyRole.Default | ButtonKeyRole.Continue | ButtonKeyRole.Cancel;
        ok.Clicked += manager.KillThisGoal;

        var pop = card.Object.Add<Animator>();
        pop.UseRealTime = true;
        // The name must match PopOnShow's Trigger, or showing the card fires a trigger the
        // animator doesn't have.
        pop.AddTrigger("show", Tween.Pop(duration: 0.25f, overshoot: 0.08f));
        card.Object.Add<PopOnShow>().Trigger = "show";
        manager.GoalUnlockedScreen = card.Object;
        card.Object.SetActive(false);
    }

    private static void BuildSaveScreen(SceneObject canvas, LvlTransitionManager manager)
    {
        var card = FlowScenes.Card(canvas, 760, 640, "SaveScreen");
        var tomorrow = Ui.Text(card.Object, "Tomorrow", I18n.Fields[TextKeys.TransitionNextDay], 24, Palette.InkGrey, TextAlign.Centre);
        tomorrow.Bold = true;
        tomorrow.Wrap = false;
        tomorrow.Rect.Place(Anchors.Top, 0, 36, 680, 36);
        manager.dayText = Ui.Text(card.Object, "Day", "", 56, Palette.Night, TextAlign.Centre);
        manager.dayText.Bold = true;
        manager.dayText.Wrap = false;
        manager.dayText.Rect.Place(Anchors.Top, 0, 76, 680, 72);
        manager.wheaterIcon = Ui.Icon(card.Object, "Weather", Icons.ForWeather(Game_Variables.Mild));
        manager.wheaterIcon.Rect.Place(Anchors.Top, 0, 160, 200, 200);
        var forecast = Ui.Text(card.Object, "Forecast", "", 30, Palette.Night, TextAlign.Centre);
        forecast.Wrap = false;
        forecast.Rect.Place(Anchors.Top, 0, 368, 680, 44);
        card.Object.Add<ForecastLine>().Text = forecast;

        // Switched off separately from the card: showing the saving card alone doesn't reveal it,
        // IceCubeBar has to be activated too.
        var ice = Ui.Image(card.Object, "IceCubeBar", Palette.Sky, 32);
        ice.Rect.Place(Anchors.Top, 0, 428, 440, 64);
        var iceIcon = Ui.Icon(ice.Object, "Icon", Icons.IceCube);
        iceIcon.Rect.Place(Anchors.Left, 16, 0, 44, 44);
        manager.IceCubes = Ui.Text(ice.Object, "Amount", "", 30, Palette.White, TextAlign.Centre);
        manager.IceCubes.Bold = true;
        manager.IceCubes.Wrap = false;
        // The icon ends at 16 + 44 = 60, so the amount starts at 64 to keep clear of it.
        manager.IceCubes.Rect.Stretch(64, 0, 24, 0);
        manager.IceCubeBar = ice.Object;
        ice.Object.SetActive(false);

        var saving = Ui.Text(card.Object, "Saving", I18n.Fields[TextKeys.TransitionSaving], 24, Palette.InkGrey, TextAlign.Centre);
        saving.Wrap = false;
        saving.Rect.Place(Anchors.Bottom, 0, -72, 680, 32);
        // Runs from 0 to 1, so SaveProgress has to be a fraction, not a percentage. It only
        // displays: the player can't drag it.
        var bar = Ui.Slider(card.Object, "Progress", 0, 1, 0, false, Palette.Sand, Palette.Lemon, Palette.Lemon, 0);
        bar.Interactable = false;
        bar.Rect.Place(Anchors.Bottom, 0, -44, 480, 12);
        var follow = bar.Object.Add<SaveProgressBar>();
        follow.Slider = bar;
        follow.Manager = manager;

        manager.SaveScreen = card.Object;
        card.Object.SetActive(false);
    }
}

/// <summary>Fires an animator trigger each time its object is shown.</summary>
public sealed class PopOnShow : Component
{
    public string Trigger = "show";

    /// <summary>
    /// Fires again on each activation, so a card hidden and shown for the next goal pops anew.
    /// Without an animator on the object nothing happens.
    /// </summary>
    protected override void OnActivated() => Object.Get<Animator>()?.Fire(Trigger);
}

/// <summary>Tomorrow's weather in words and degrees, whenever the saving screen appears.</summary>
public sealed class ForecastLine : Component
{
    public UiText? Text;

    /// <summary>
    /// The sentence is composed once per activation, so the forecast must be set before the saving
    /// card is shown; a later change stays invisible until it is shown again.
    /// </summary>
    protected override void OnActivated()
    {
        // Text is assigned only after the component has been added, so an activation before that
        // has nothing to write to.
        if (Text == null)
        {
            return;
        }
        var w = Game_Variables.weatherForecast;
        // A number outside the word list, such as -1, reads as mild instead of failing on the
        // lookup.
        var word = I18n.Fields[w >= 0 && w < TextKeys.WeatherWords.Count ? TextKeys.WeatherWord(w) : TextKeys.WeatherMild];
        Text.Text = I18n.Format(TextKeys.WeatherForecast, word, Game_Variables.tempUnit());
    }
}

/// <summary>Shows how far the saving screen has run.</summary>
public sealed class SaveProgressBar : Component
{
    public UiSlider? Slider;
    public LvlTransitionManager? Manager;

    protected override void OnFrameTick()
    {
        if (Slider != null && Manager != null)
        {
            // Polled every frame, so the manager only has to keep SaveProgress current and needs
            // no reference to the bar.
            Slider.SetValueQuietly(Manager.SaveProgress);
        }
    }
}
