using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Settings;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// The dad's typewriter box: a catalogue page ("Tutorial" + page) typed one character per
/// beside his picture at the player's text speed, whose expression follows the page. A click,
/// Space or Enter while it types shows the whole page; on a finished page it moves the tutorial on. Page 4 is
/// a question: instead of the click area it ends on the yes / no buttons.
/// The closing scenes use the same box without a tutorial behind it.
/// </summary>
public sealed class TextEFX : Component
{
    /// <summary>The page that asks whether the player wants the tutorial.</summary>
    public const int QuestionPage = 4;

    // The rest of a page waits invisibly in place, so words don't jump to the next line
    // half-typed and a shrinking text keeps its size while it types.
    private const string HiddenOpen = "<color=#00000000>";
    private const string HiddenClose = "</color>";

    public UiText? text;

    /// <summary>The page's whole text.</summary>
    public string test = "Das ist ein Test string";

    /// <summary>Characters shown so far.</summary>
    public int zeichen;

    /// <summary>The dad's expressions (see <see cref="getDadSprite"/>).</summary>
    public Sprite[] dadPics = DadPortraits.Expressions();

    public UiImage? dad;

    /// <summary>The yes / no answer buttons.</summary>
    public SceneObject? buttons;

    /// <summary>The click area over the box.</summary>
    public SceneObject? clicker;

    /// <summary>A page is being typed.</summary>
    public bool anzeigeOn;

    public TutorialHandler? handler;

    /// <summary>The typing sound (a loop).</summary>
    public SoundSource? audio;

    private Sequence? _showText;
    private Sequence? _showQuestion;

    // The device the page's words are for: a page that says "click" says "press A" once the pad is in hand.
    private InputDevice? _shownFor;

    /// <summary>The page shown last.</summary>
    public int Page { get; private set; }

    protected override void OnLateFrameTick()
    {
        var device = World.Input.LastDevice;
        if (_shownFor == null || device == _shownFor)
        {
            return;
        }
        _shownFor = device;
        var done = zeichen >= test.Length;
        test = I18n.Prompt(TextKeys.Tutorial(Page), device);
        zeichen = done ? test.Length : Math.Min(zeichen, test.Length);
        Render();
    }

    public void ShowTextBox(int Progress)
    {
        VesperConsole.Log("Tutorial page " + Progress);
        EngineLog.Info("Tutorial page " + Progress);
        // A page started while another still types replaces it: one typewriter at a time.
        StopTyping();
        Page = Progress;
        zeichen = 0;
        _shownFor = World.Input.LastDevice;
        test = I18n.Prompt(TextKeys.Tutorial(Progress), World.Input.LastDevice);
        if (dad != null && dadPics.Length > 0)
        {
            dad.Sprite = dadPics[Math.Clamp(getDadSprite(Progress), 0, dadPics.Length - 1)];
        }
        Render();
        anzeigeOn = true;
        if (Progress == QuestionPage)
        {
            clicker?.SetActive(false);
            _showQuestion = StartSequence(ShowQuestion());
        }
        else
        {
            _showText = StartSequence(ShowText());
        }
        // An empty page is done at once and has nothing to sound.
        if (anzeigeOn)
        {
            StartSound();
        }
    }

    /// <summary>A click area of this box: its press finishes a page that types, otherwise the tutorial goes on.</summary>
    public void TurnsPages(UiButton button)
    {
        button.Clicked += ClickPannel;
        button.Finishing = () => anzeigeOn;
    }

    /// <summary>
    /// A click area of a box without a tutorial behind it: its press finishes a page that types,
    /// otherwise it does what the box's own button does (<paramref name="goOn"/>), so Space and
    /// Enter turn the page as a click on that button would.
    /// </summary>
    public void TurnsPages(UiButton button, Action goOn)
    {
        button.Clicked += () =>
        {
            if (anzeigeOn)
            {
                ClickPannel();
            }
            else
            {
                goOn();
            }
        };
        button.Finishing = () => anzeigeOn;
    }

    /// <summary>The click area: finishes a page that types, otherwise the tutorial goes on.</summary>
    public void ClickPannel()
    {
        if (anzeigeOn)
        {
            StopTyping();
            zeichen = test.Length;
            Render();
            anzeigeOn = false;
            StopSound();
            if (Page == QuestionPage)
            {
                // The question must still end on its answers.
                QuestionDone();
            }
            return;
        }
        handler?.NextScreen();
    }

    /// <summary>Which of <see cref="dadPics"/> goes with a page.</summary>
    public int getDadSprite(int Progress) => Progress switch
    {
        1 => 0,
        2 or 16 or 23 or 30 => 1,
        3 or 8 or 11 or 14 or 21 => 3,
        5 or 31 or 101 => 4,
        18 or 27 => 5,
        9 or 13 or 25 or 29 => 6,
        _ => 2,
    };

    private IEnumerator<Wait> ShowText()
    {
        clicker?.SetActive(true);
        buttons?.SetActive(false);
        var typing = 0f;
        while (zeichen < test.Length)
        {
            zeichen = MotionPreferences.TypedCharacters(typing, zeichen, test.Length);
            Render();
            typing += World.Clock.RealDelta;
            yield return Wait.NextFrame;
        }
        anzeigeOn = false;
        StopSound();
    }

    private IEnumerator<Wait> ShowQuestion()
    {
        var typing = 0f;
        while (zeichen < test.Length)
        {
            zeichen = MotionPreferences.TypedCharacters(typing, zeichen, test.Length);
            Render();
            typing += World.Clock.RealDelta;
            yield return Wait.NextFrame;
        }
        QuestionDone();
        anzeigeOn = false;
        StopSound();
    }

    private void QuestionDone()
    {
        buttons?.SetActive(true);
        clicker?.SetActive(false);
    }

    private void StopTyping()
    {
        StopSequence(_showText);
        StopSequence(_showQuestion);
        _showText = null;
        _showQuestion = null;
    }

    private void Render()
    {
        if (text == null)
        {
            return;
        }
        var shown = Math.Clamp(zeichen, 0, test.Length);
        if (shown >= test.Length)
        {
            text.Text = test;
        }
        else if (!text.RichText || test.Contains('<', StringComparison.Ordinal))
        {
            // A page with tags of its own is typed plainly rather than cut inside a tag.
            text.Text = test[..shown];
        }
        else
        {
            text.Text = string.Concat(test.AsSpan(0, shown), HiddenOpen, test.AsSpan(shown), HiddenClose);
        }
    }

    private void StartSound()
    {
        if (audio == null)
        {
            return;
        }
        // Typing sounds like any other effect: at the effect channel's volume, tutorial dip included.
        audio.Volume = GlobalSoundManager.sound is { IsDestroyed: false, SFXSource: { } sfx }
            ? sfx.Volume
            : PreferenceValues.Volume(PreferencesStore.Current, PreferenceKeys.SfxVol);
        audio.Loop = true;
        audio.Play();
    }

    private void StopSound() => audio?.Stop();
}
