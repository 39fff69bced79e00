/*
 * Plays from the program's start to the second manager screen using only simulated pad buttons.
 * Pad sends one press, and PadPress steers the focus ring to a named button with repeated D-pad
 * presses before pressing A. The steps share one running game and must stay in order, since each
 * starts on the screen the last one left. Every wait has a limit, so a stuck screen fails with a
 * message instead of hanging.
 */
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;
using static Sunstand.Game.Tests.TestSteps;

namespace Sunstand.Game.Tests.EndToEnd;

/// <summary>A whole first day with the pad alone: no key, no pointer.</summary>
public sealed class PadOnlyDayTests : IDisposable
{
    /// <summary>
    /// Each step advances the host by a thirtieth of a second, so the limit of 30,000 steps for the
    /// day is 1000 seconds of host time.
    /// </summary>
    private readonly FlowFixture _f = new(frameDelta: 1f / 30f);

    public PadOnlyDayTests() => AreaSceneBuilder.SimulationMode = true;

    /// <summary>
    /// SimulationMode is static and would carry over into other tests, so it is switched off here.
    /// The clock goes back to normal speed before the fixture is disposed.
    /// </summary>
    public void Dispose()
    {
        AreaSceneBuilder.SimulationMode = false;
        _f.Host.World.Clock.TimeScale = 1f;
        _f.Dispose();
    }

    private KeyboardNavigator Focus => PointerRouter.For(_f.World).Keyboard;

    /// <summary>
    /// The button is held for one step and released for another, so two presses in a row count as
    /// two and are not seen as one long hold.
    /// </summary>
    private void Pad(PadButton button)
    {
        _f.Host.Input.SetPadButton(button, true);
        _f.Host.Step();
        _f.Host.Input.SetPadButton(button, false);
        _f.Host.Step();
    }

    /// <summary>Steers the ring to the named button with the D-pad, the way a player looks at the screen, then presses A.</summary>
    private void PadPress(string name)
    {
        var target = _f.Host.FindUi(name).Get<UiButton>()!;
        // At most 40 presses are made, and the failure message names the button where the ring got
        // stuck. With nothing focused there is no position to steer from, so a D-pad press first
        // brings the ring up.
        for (var presses = 0; Focus.Focused != target; presses++)
        {
            Assert.True(presses < 40, $"the ring reaches {name} (it is on {Focus.Focused?.Object.Name ?? "nothing"})");
            if (Focus.Focused == null)
            {
                Pad(PadButton.DPadDown);
                continue;
            }
            // Y grows downwards here. Overlap in height means the same row, so the move is
            // sideways; overlap in width alone means the same column, so it is up or down. With no
            // overlap, a target 60 to the right and 200 below gives a vertical move, and DPadDown
            // is pressed.
            var from = Focus.Focused.Rect.WindowRect;
            var to = target.Rect.WindowRect;
            var dx = to.Centre.X - from.Centre.X;
            var dy = to.Centre.Y - from.Centre.Y;
            // In line across one axis: move along the other; else along the larger gap first.
            var inRow = to.Top < from.Bottom && from.Top < to.Bottom;
            var inColumn = to.Left < from.Right && from.Left < to.Right;
            var horizontal = inRow || (!inColumn && MathF.Abs(dx) >= MathF.Abs(dy));
            var before = Focus.Focused;
            Pad(horizontal ? (dx < 0 ? PadButton.DPadLeft : PadButton.DPadRight) : (dy < 0 ? PadButton.DPadUp : PadButton.DPadDown));
            // The ring did not move, so nothing could be reached that way; the other axis is tried
            // before measuring again. In the case of 60 right and 200 below, that is DPadRight.
            if (Focus.Focused == before)
            {
                Pad(horizontal ? (dy < 0 ? PadButton.DPadUp : PadButton.DPadDown) : (dx < 0 ? PadButton.DPadLeft : PadButton.DPadRight));
            }
        }
        Pad(PadButton.South);
    }

    [Fact]
    public void A_first_day_from_the_start_menu_to_the_next_morning()
    {
        PreferencesStore.Current.SetString(I18n.LangKey, "en");
        var input = _f.Host.Input;

        Step("the start menu, a slot and the offered name, with A", () =>
        {
            _f.World.LoadScene(0);
            _f.Host.Step();
            _f.RunUntilLoaded(StartMenuScene.Name, 300);
            _f.Host.Step(45);
            PadPress("Fresh0");
            _f.Host.Step(2);
            // A is pressed without typing, so the name offered in the field is taken. It must be
            // one of the ideas, which the text catalogue keeps in one string split by bars.
            Pad(PadButton.South);
            Assert.Contains(Game_Variables.saveName, I18n.Fields[TextKeys.NewGameNameIdeas].Split('|'));
        });

        Step("the tutorial is declined", () =>
        {
            _f.RunUntilLoaded(TutorialScene.Name);
            var handler = _f.World.Find<TutorialHandler>()!;
            var box = _f.World.Find<TextEFX>(includeInactive: true)!;
            _f.Host.RunUntil(() => handler.HasArrived, 2000, "the dad's arrival");
            // Each round waits until the page has finished typing, then answers No on the question
            // page or presses A on any other. Ten pages is the limit, so a tutorial that never
            // ends fails here.
            for (var pages = 0; !handler.HasEnded; pages++)
            {
                Assert.True(pages < 10, "the declined tutorial ends");
                _f.Host.RunUntil(() => !box.anzeigeOn, 400, "page typed");
                if (handler.tutorialProgress == TextEFX.QuestionPage)
                {
                    PadPress("AnswerNo");
                }
                else
                {
                    Pad(PadButton.South);
                }
            }
            _f.RunUntilLoaded(FlowScenes.ManagerMenu);
        });

        var money = 0f;
        // Declared outside the steps because the number is read before the day starts and compared
        // after the next manager screen has opened.
        var day = -1;
        Step("lemons are bought and the recipe changed", () =>
        {
            _f.Host.Step(30);
            money = Game_Variables.money;
            PadPress("BuyButton");
            PadPress("BuyMore0");
            PadPress("BuyBasket");
            Assert.True(Game_Variables.money < money, "the shop took money");
            Pad(PadButton.RightShoulder);
            var lemons = Game_Variables.Rezept[0];
            PadPress("RecipePlus0");
            Assert.Equal(lemons + 1, Game_Variables.Rezept[0]);
        });

        Step("the day opens and runs, sped up with Y", () =>
        {
            day = Game_Variables.day;
            PadPress("StartDay");
            // The start stock serves fewer cups than the day's buyers: the question is gone past with the pad too.
            Assert.True(_f.World.FindObjectNamed("ShortStock") is { ActiveInHierarchy: true }, "the short-stock question");
            PadPress("ShortStockYes");
            // The day may wait for the stand to be opened or start by itself, so either one ends
            // the wait, and the button is pressed only when it is there.
            bool Open() => _f.World.FindObjectNamed("OpenStand") is { ActiveInHierarchy: true };
            _f.Host.RunUntil(() => Open() || GameHandler.isGameRunning, 1200, "the open control or the day");
            if (Open())
            {
                PadPress("OpenStand");
            }
            _f.Host.RunUntil(() => GameHandler.isGameRunning, 300, "the day's start");
            // Sent only once the day is running; the multiplier must then be 5, which also
            // shortens the wait for the day's end.
            Pad(PadButton.North);
            Assert.Equal(5, GameTimeManager.TimeMultiplicator);
            _f.Host.RunUntil(() => !GameHandler.isGameRunning, 30_000, "the day's end");
        });

        Step("the report, the goals and the next day's manager screen", () =>
        {
            _f.Host.RunUntil(() => _f.World.FindObjectNamed("Report") is { ActiveInHierarchy: true }, 600, "the report");
            _f.Host.Step(30);
            PadPress("Report/Card/Scroll/Content/Foot/Actions/Continue");
            _f.RunUntilLoaded(FlowScenes.Transition, 400);
            var goal = _f.World.FindObjectNamed("GoalUnlockedScreen")!;
            // The number of goal screens isn't fixed, so A is pressed only while one shows. The
            // loop stops when the transition scene has gone, or after 20 rounds of 15 steps.
            for (var i = 0; i < 20 && _f.World.CurrentScene!.Name == FlowScenes.Transition; i++)
            {
                _f.Host.Step(15);
                if (goal.ActiveSelf)
                {
                    Pad(PadButton.South);
                }
            }
            _f.RunUntilLoaded(FlowScenes.ManagerMenu, 400);
            // Compared with the number read in the morning, so exactly one day has passed, and
            // exactly one save belongs to it.
            Assert.Equal(day + 1, Game_Variables.day);
            Assert.Equal(1, _f.Saves);
        });
        Assert.Equal(InputDevice.Pad, input.LastDevice);
    }
}
