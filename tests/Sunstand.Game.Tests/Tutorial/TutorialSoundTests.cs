/*
 * Checks the effects volume and the looping typing sound of the tutorial against the sounds the
 * headless host records. The fixture stores an effects volume of 0.8, so half volume reads 0.4.
 * One test follows the tutorial out to the manager screen, the other follows typing over two
 * pages.
 */
using Sunstand.Engine.Audio;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Tutorial;

public sealed class TutorialSoundTests : IDisposable
{
    private readonly TutorialFixture _t = new(sfxVolume: 0.8f);

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The query runs again at each use, so a later read includes sounds recorded since the earlier
    /// one.
    /// </summary>
    private IEnumerable<RecordedSound> Typing => _t.Host.Sounds.All.Where(static s => s.Clip == TypingSound.Clip.Name);

    [Fact]
    public void Effects_play_at_half_volume_while_he_talks_and_at_the_stored_volume_on_the_manager_screen()
    {
        _t.Host.Step();
        Assert.Equal(0.4f, GlobalSoundManager.sound!.SFXSource!.Volume, 5);

        // Answering no on the question page leads out of the tutorial after two more finished
        // pages.
        _t.GoToPage(TextEFX.QuestionPage);
        _t.Host.Press("AnswerNo");
        _t.ClickFinishedPage();
        _t.ClickFinishedPage();
        _t.Flow.RunUntilLoaded("ManagerMenu");
        _t.Host.Step();

        Assert.Equal(0.8f, GlobalSoundManager.sound!.SFXSource!.Volume, 5);
    }

    [Fact]
    public void The_typing_sound_runs_while_a_page_types_and_stops_when_it_is_done()
    {
        _t.WaitForArrival();
        var started = Assert.Single(Typing, static s => s.Kind == SoundCommandKind.Play);
        Assert.True(started.Loop);
        Assert.Equal(SoundChannel.Effects, started.Channel);
        // Typing sounds like any effect here: the tutorial's dip included.
        Assert.Equal(0.4f, started.Volume, 3);
        Assert.True(_t.Box.audio!.IsPlaying);

        _t.WaitForTyping();
        _t.Host.Step();
        Assert.False(_t.Box.audio.IsPlaying);
        Assert.Equal(SoundCommandKind.Stop, Typing.Last().Kind);

        // The next page sounds again, and a click that finishes it stops the sound at once.
        _t.Host.Press("TutorialTextBox/Card/Clicker");
        Assert.True(_t.Box.audio.IsPlaying);
        _t.Host.Press("TutorialTextBox/Card/Clicker");
        Assert.False(_t.Box.audio.IsPlaying);
        Assert.Equal(2, Typing.Count(static s => s.Kind == SoundCommandKind.Play));
    }
}
