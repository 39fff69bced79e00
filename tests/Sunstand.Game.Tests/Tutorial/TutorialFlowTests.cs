/*
 * Plays the tutorial frame by frame through a TutorialFixture and checks its page order, the
 * typewriter, the question's two branches and the change to the manager screen. xUnit creates a
 * new instance of the class for each test case, so each case plays on its own fixture and disposes
 * of it at the end. A test first brings the tutorial to a page with WaitForArrival or GoToPage,
 * then acts through Host with clicks, keys and frames. It reads the outcome from Handler (menus,
 * walk, end), Box (text and picture) and Page.
 */
using System.Numerics;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Tutorial;

public sealed class TutorialFlowTests : IDisposable
{
    private readonly TutorialFixture _t = new();

    public void Dispose() => _t.Dispose();

    private TutorialHandler Handler => _t.Handler;

    [Fact]
    public void The_dad_walks_up_to_the_stand_and_starts_on_page_one()
    {
        // Held from before the first frame. Its Position is read again after the walk, when it
        // gives the spot where the dad stopped.
        var dad = Handler.dadModell!.Transform;
        _t.Host.Step();
        Assert.True(Handler.dadAnim!.GetFlag("walking"));
        Assert.False(_t.BoxShown);

        // He stops StopDistance short of his mark, so only the rest of the way counts. Divided by
        // the speed it gives seconds, which are compared below with frames times FrameDelta, give
        // or take 0.05 seconds.
        var expected = (Vector3.Distance(TutorialScene.DadStart, TutorialScene.DadMark) - DadWalkIn.StopDistance) / DadWalkIn.WalkSpeed;
        var frames = _t.Host.RunUntil(() => Handler.HasArrived, 2000, "the dad's arrival");

        Assert.InRange(frames * _t.Host.FrameDelta, expected - 0.05f, expected + 0.05f);
        // He must halt about one unit from his end point. The upper bound leaves a hair for float
        // rounding, the lower one lets the last frame's step carry him up to 0.05 too far.
        Assert.InRange(Vector3.Distance(dad.Position, Handler.dadEnd!.Position), 0.95f, 1.0001f);
        Assert.False(Handler.dadAnim.GetFlag("walking"));
        Assert.True(_t.BoxShown);
        Assert.Equal(1, _t.Box.Page);
        Assert.Same(_t.Box.dadPics[0], _t.Box.dad!.Sprite);
        // The manager screen's frame only comes with page 10.
        Assert.False(Handler.tutMenu!.ActiveSelf);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(27)]
    public void The_blinking_button_answers_while_the_dad_still_asks_for_it(int page)
    {
        _t.GoToPage(page);
        Assert.True(_t.BoxShown);

        // Pressed with the box still up, without ClickFinishedPage first. TutorialMenuTests covers
        // the other way, where the box is closed before the press.
        _t.Host.Press(TutorialFixture.BlinkButtonOf[page]);

        Assert.Equal(page + 1, _t.Page);
        Assert.True(_t.BoxShown);
        // The page after it talks over the blur again, which keeps the screen behind still.
        Assert.True(Handler.blur!.Get<UiImage>()!.BlocksPointer);
    }

    [Fact]
    public void Every_page_comes_in_order_with_its_menus_and_the_last_fades_to_the_manager_screen()
    {
        var h = Handler;
        // What must be on screen once a page shows.
        var checks = new Dictionary<int, Action>
        {
            [9] = () => Assert.False(h.tutMenu!.ActiveSelf),
            [10] = () => Assert.True(h.tutMenu!.ActiveSelf && h.blur!.ActiveSelf),
            [11] = () => Assert.True(h.buymenu!.ActiveInHierarchy),
            [13] = () => Assert.False(h.buymenu!.ActiveSelf),
            [14] = () => Assert.True(h.lemonademenu!.ActiveInHierarchy && h.recipemenu!.ActiveInHierarchy),
            [16] = () => Assert.True(h.pricemenu!.ActiveInHierarchy && !h.recipemenu!.ActiveSelf),
            [19] = () => Assert.False(h.lemonademenu!.ActiveSelf),
            [21] = () => Assert.True(h.upgrademenu!.ActiveInHierarchy && !h.pricemenu!.ActiveSelf),
            [26] = () => Assert.False(h.upgrademenu!.ActiveSelf),
            [28] = () => Assert.True(h.milestone!.ActiveInHierarchy),
        };
        // Takes each page once, in the order of appearance, so the comparison at the end catches
        // skipped, repeated and swapped pages alike.
        var seen = new List<int>();
        _t.WaitForArrival();
        while (!h.HasEnded)
        {
            var page = _t.Page;
            // Advance may leave the page number as it was, so a page is recorded and checked only
            // when it differs from the last one recorded.
            if (seen.Count == 0 || seen[^1] != page)
            {
                seen.Add(page);
                Assert.Equal(page, _t.Box.Page);
                Assert.Equal(I18n.Fields[TextKeys.Tutorial(page)], _t.Box.test);
                Assert.Same(_t.Box.dadPics[_t.Box.getDadSprite(page)], _t.Box.dad!.Sprite);
                // Only pages at which a menu or the blur matters have an entry; for the others the
                // text and picture checks above are enough.
                if (checks.TryGetValue(page, out var check))
                {
                    check();
                }
            }
            _t.Advance();
            // Ends the loop if pages keep changing without the tutorial ending, for instance by
            // going round in a circle. The regular run needs 31.
            Assert.True(seen.Count < 40, "the tutorial runs on");
        }

        // Range takes a start and a count, so this is 1 to 31. Pages 101 and 102 must be missing,
        // because they belong to the refusal.
        Assert.Equal(Enumerable.Range(1, 31), seen);
        _t.Flow.RunUntilLoaded("ManagerMenu");
        // The whole list is compared, so a scene loaded twice or an extra one in between fails
        // here too.
        Assert.Equal(["Tutorial", "ManagerMenu"], _t.Flow.Loaded);
    }

    [Fact]
    public void Declining_shows_the_two_closing_pages_and_then_the_manager_screen()
    {
        _t.GoToPage(TextEFX.QuestionPage);

        _t.Host.Press("AnswerNo");
        Assert.Equal(101, _t.Page);
        Assert.Equal(I18n.Fields[TextKeys.Tutorial(101)], _t.Box.test);
        Assert.False(_t.Box.buttons!.ActiveSelf);

        _t.ClickFinishedPage();
        Assert.Equal(102, _t.Page);
        // Showing page 102 is not yet the end: it still needs its own click, or the player could
        // not read it.
        Assert.False(Handler.HasEnded);

        _t.ClickFinishedPage();
        Assert.True(Handler.HasEnded);
        var fade = _t.World.Find<TransitionManager>()!;
        Assert.True(fade.IsLeaving);
        Assert.Equal("ManagerMenu", fade.NextScene());
        // The fade takes its forty frames, then the manager screen loads.
        _t.Host.Step(20);
        Assert.Equal(TutorialScene.Name, _t.World.CurrentScene!.Name);
        _t.Flow.RunUntilLoaded("ManagerMenu", 60);
        Assert.Equal(["Tutorial", "ManagerMenu"], _t.Flow.Loaded);
    }

    [Fact]
    public void A_page_that_says_click_says_which_pad_button_once_the_pad_is_in_hand_and_click_again_after_the_pointer()
    {
        _t.GoToPage(TextEFX.QuestionPage);
        _t.Host.Press("AnswerNo");
        _t.ClickFinishedPage();
        // VisibleText holds only what has been typed so far, so it can equal the whole page only
        // after the typing is done.
        _t.WaitForTyping();
        Assert.Equal((102, I18n.Fields[TextKeys.Tutorial(102)]), (_t.Page, _t.VisibleText));

        _t.Host.Input.SetPadButton(PadButton.LeftShoulder, true);
        _t.Host.Step();
        // Written out because the language field holds the "click" wording, which here becomes
        // "press A". The literal ties the test to the fixture's default language being English.
        Assert.Equal("If you get stuck, move to the question mark on any page and press A for help. Good luck, kiddo!", _t.VisibleText);
        // The new wording replaces a finished page at once; it must not start the typewriter
        // again.
        Assert.False(_t.Box.anzeigeOn);

        _t.Host.MovePointer(5, 5);
        _t.Host.Step();
        Assert.Equal(I18n.Fields[TextKeys.Tutorial(102)], _t.VisibleText);
    }

    [Fact]
    public void The_question_cannot_be_clicked_away_only_answered()
    {
        _t.GoToPage(3);
        _t.ClickFinishedPage();
        Assert.Equal(TextEFX.QuestionPage, _t.Page);

        // Typing or typed, the box takes no click on the question, and the answers come once it is typed.
        Assert.False(_t.Host.IsClickable("TutorialTextBox/Card/Clicker"));
        Assert.False(_t.Box.buttons!.ActiveSelf);
        // Aims at the text on the card, where a player would naturally click, and not at the
        // Clicker checked above. Click returns false when nothing takes it.
        Assert.False(_t.Host.Click("TutorialTextBox/Card/Text"));
        _t.WaitForTyping();
        Assert.True(_t.Box.buttons.ActiveSelf);
        Assert.False(_t.Host.Click("TutorialTextBox/Card/Text"));
        // Ten more frames give a delayed reaction to the clicks time to show before the page is
        // checked.
        _t.Host.Step(10);
        Assert.Equal(TextEFX.QuestionPage, _t.Page);

        _t.Host.Press("AnswerYes");
        Assert.Equal(5, _t.Page);
        Assert.False(_t.Box.buttons.ActiveSelf);
        Assert.True(_t.Host.IsClickable("TutorialTextBox/Card/Clicker"));
    }

    [Fact]
    public void An_answer_outside_the_question_changes_nothing()
    {
        _t.GoToPage(5);
        // Calls the handler directly, because the answer buttons are hidden on page 5 and can't be
        // pressed. Both answers are tried, as one leads to page 101 and the other to page 5 when
        // the question is up.
        Handler.tutorialQuestion(false);
        Handler.tutorialQuestion(true);
        Assert.Equal(5, _t.Page);
    }

    /// <summary>
    /// These names select the case in Turn below; "click" has no case of its own and takes the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Turns => ["click", "Space", "Enter"];

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_click_or_key_while_typing_shows_the_whole_page_and_only_the_next_one_moves_on(string turn)
    {
        void Turn()
        {
            switch (turn)
            {
                case "Space":
                    _t.Host.PressKey(Key.Space);
                    break;
                case "Enter":
                    _t.Host.PressKey(Key.Enter);
                    break;
                default:
                    _t.Host.Press("TutorialTextBox/Card/Clicker");
                    break;
            }
        }

        _t.WaitForArrival();
        var page = I18n.Fields[TextKeys.Tutorial(1)];
        _t.Host.Step(3);
        Assert.True(_t.Box.anzeigeOn);
        // One character comes per frame, so three frames give at least 3. Up to 5 is accepted
        // because typing may have begun before WaitForArrival returned.
        Assert.InRange(_t.Box.zeichen, 3, 5);
        Assert.Equal(page[.._t.Box.zeichen], _t.VisibleText);
        // The rest waits invisibly, so the layout of the page doesn't change while it types.
        Assert.Equal(page, _t.Box.text!.PlainText);

        Turn();
        Assert.False(_t.Box.anzeigeOn);
        // PlainText matched the page even while typing. Now Text itself must be equal, so nothing
        // that hid the rest may be left in it.
        Assert.Equal(page, _t.Box.text.Text);
        Assert.Equal(1, _t.Page);

        Turn();
        Assert.Equal(2, _t.Page);
        Assert.True(_t.Box.anzeigeOn);
    }

    [Fact]
    public void A_page_types_one_character_a_frame_and_ends_with_the_whole_text()
    {
        _t.WaitForArrival();
        var page = _t.Box.test;
        // The count at arrival is measured, not taken as zero, because the first characters may
        // already be there.
        var start = _t.Box.zeichen;
        _t.Host.Step(10);
        Assert.Equal(start + 10, _t.Box.zeichen);
        Assert.Equal(page[.._t.Box.zeichen], _t.VisibleText);

        // More frames than characters are left, since some are already shown. The count must stop
        // at the page's length, and the finished page must wait for the player and not turn by
        // itself.
        _t.Host.Step(page.Length);
        Assert.False(_t.Box.anzeigeOn);
        Assert.Equal(page.Length, _t.Box.zeichen);
        Assert.Equal(page, _t.Box.text!.Text);
        Assert.Equal(1, _t.Page);
    }

    [Fact]
    public void A_menu_button_pressed_while_its_page_still_types_starts_the_next_page_with_one_typewriter()
    {
        _t.GoToPage(14);
        _t.ClickFinishedPage();
        Assert.Equal(15, _t.Page);
        _t.Host.Step(5);
        Assert.True(_t.Box.anzeigeOn);

        // The price tab sits above the blur, so it can be pressed before the page is read.
        _t.Host.Press("PriceTab");
        Assert.Equal(16, _t.Page);
        var page = I18n.Fields[TextKeys.Tutorial(16)];
        var at = _t.Box.zeichen;
        _t.Host.Step(6);
        // Six frames must add exactly 6 characters. If the typewriter of page 15 still ran beside
        // the new one, they would add up to 12.
        Assert.Equal(at + 6, _t.Box.zeichen);
        Assert.Equal(page[.._t.Box.zeichen], _t.VisibleText);
        _t.Host.Step(page.Length);
        Assert.Equal(page, _t.Box.text!.Text);
        // The typing sound must stop with the last character, even though two pages were started
        // in a row.
        Assert.False(_t.Box.audio!.IsPlaying);
    }

    /// <summary>
    /// Each pair is a page and the index of its picture in dadPics. Page 200 lies outside the pages
    /// the flow reaches and still gets picture 2, so an unknown page has a valid expression too.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(16, 1)]
    [InlineData(23, 1)]
    [InlineData(30, 1)]
    [InlineData(3, 3)]
    [InlineData(8, 3)]
    [InlineData(11, 3)]
    [InlineData(14, 3)]
    [InlineData(21, 3)]
    [InlineData(5, 4)]
    [InlineData(31, 4)]
    [InlineData(101, 4)]
    [InlineData(18, 5)]
    [InlineData(27, 5)]
    [InlineData(9, 6)]
    [InlineData(13, 6)]
    [InlineData(25, 6)]
    [InlineData(29, 6)]
    [InlineData(4, 2)]
    [InlineData(10, 2)]
    [InlineData(102, 2)]
    [InlineData(200, 2)]
    public void Each_page_has_its_expression(int page, int picture) => Assert.Equal(picture, _t.Box.getDadSprite(page));
}
