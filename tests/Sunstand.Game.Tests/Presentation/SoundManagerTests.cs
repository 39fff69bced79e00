/*
 * Checks which sounds the game asks for, in which channel and at which volume, by reading the
 * commands that the headless host records instead of playing them. A test loads one of the scenes
 * registered by SoundFixture, which builds a sound manager there, and then calls the static
 * GlobalSoundManager or the Manager behind it. Loading already starts music in most of these
 * scenes, so tests that count commands clear the record at the point from which they count.
 * Volumes come from the fixture's own preferences store, and warnings arrive in its Log.
 */
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;
using Sunstand.Game.Art.Sounds;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Settings;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Presentation;

public class SoundManagerTests : SoundFixture
{
    /// <summary>
    /// The filter runs afresh on each read, so Effects.Last() sees a sound played since the
    /// previous assertion.
    /// </summary>
    private IEnumerable<RecordedSound> Effects => Host.Sounds.Played.Where(e => e.Channel == SoundChannel.Effects);

    /// <summary>
    /// The reason (used as failure message), the code and the expected clip. Taste scores fall into
    /// bands: 0-1 complaint, 2-3 meh, 4-5 ok, 6 good, 7-8 great, 9 best. The three coins use
    /// consecutive codes from FirstCoin on.
    /// </summary>
    public static TheoryData<string, int, string> EventSounds => new()
    {
        { "a window pops up", SoundCodes.WindowPopUp, "sfx-pop" },
        { "a customer complains", SoundCodes.Complaint, "sfx-complaint" },
        { "taste 0", SoundCodes.ForTasteScore(0), "sfx-complaint" },
        { "taste 1", SoundCodes.ForTasteScore(1), "sfx-complaint" },
        { "taste 2", SoundCodes.ForTasteScore(2), "sfx-rating-meh" },
        { "taste 3", SoundCodes.ForTasteScore(3), "sfx-rating-meh" },
        { "taste 4", SoundCodes.ForTasteScore(4), "sfx-rating-ok" },
        { "taste 5", SoundCodes.ForTasteScore(5), "sfx-rating-ok" },
        { "taste 6", SoundCodes.ForTasteScore(6), "sfx-rating-good" },
        { "taste 7", SoundCodes.ForTasteScore(7), "sfx-rating-great" },
        { "taste 8", SoundCodes.ForTasteScore(8), "sfx-rating-great" },
        { "taste 9", SoundCodes.ForTasteScore(9), "sfx-rating-best" },
        { "an amount changes in the buy menu", SoundCodes.AmountChanged, "sfx-click" },
        { "money gained (first coin)", SoundCodes.FirstCoin, "sfx-coin-ding" },
        { "money gained (second coin)", SoundCodes.FirstCoin + 1, "sfx-coin-clink" },
        { "money gained (third coin)", SoundCodes.FirstCoin + 2, "sfx-coin-register" },
        { "money lost", SoundCodes.MoneyLost, "sfx-money-lost" },
        { "a goal is shown", SoundCodes.GoalReached, "sfx-goal" },
        { "a scene button taps", SoundCodes.ButtonTap, "sfx-tap" },
        { "a scene transition", SoundCodes.Whoosh, "sfx-whoosh" },
        { "a scene pours", SoundCodes.Bubbles, "sfx-bubbles" },
        { "a scene warns", SoundCodes.Warning, "sfx-warning" },
    };

    [Theory]
    [MemberData(nameof(EventSounds))]
    public void Each_event_plays_its_clip_on_the_effect_channel(string why, int code, string clip)
    {
        Load("Area");
        // Drops what loading the scene recorded; Single below then proves that one call makes
        // exactly one effect.
        Host.Sounds.Clear();
        GlobalSoundManager.PlaySound(code);
        var played = Assert.Single(Effects);
        Assert.True(played.Kind == SoundCommandKind.PlayOnce, why);
        Assert.Equal(clip, played.Clip);
    }

    [Fact]
    public void Every_effect_code_has_its_own_clip_and_the_music_codes_end_with_the_rain()
    {
        var effects = GameSounds.Effects();
        Assert.Equal(GameSounds.EffectCount, effects.Length);
        Assert.Equal(effects.Length, effects.Select(c => c.Name).Distinct().Count());
        var music = GameSounds.Music();
        Assert.Equal(GameSounds.MusicCount, music.Length);
        Assert.Equal(music.Length, music.Select(c => c.Name).Distinct().Count());
        Assert.Equal("music-rain", music[MusicCodes.Rain].Name);
        // Two calls return different arrays that hold the same clip objects, so replacing an entry
        // in one array leaves the other as it was, while the audio is still shared.
        Assert.NotSame(GameSounds.Effects(), effects);
        Assert.Same(GameSounds.Effects()[0], effects[0]);
    }

    [Fact]
    public void Effects_overlap_and_a_code_outside_the_list_is_ignored_with_a_log_line()
    {
        Load("Area");
        Host.Sounds.Clear();
        // 9 and 10 are the first two coins. The next three calls lie outside their lists: one past
        // the last effect, a negative code and an unknown track. They play nothing and account for
        // the three warnings counted below.
        GlobalSoundManager.PlaySound(9);
        GlobalSoundManager.PlaySound(10);
        GlobalSoundManager.PlaySound(GameSounds.EffectCount);
        GlobalSoundManager.PlaySound(-1);
        GlobalSoundManager.PlayMusic(99);
        Host.Step();
        Assert.Equal(["sfx-coin-ding", "sfx-coin-clink"], Effects.Select(e => e.Clip));
        // Without a Stop the second coin sounds over the first instead of cutting it off.
        Assert.DoesNotContain(Host.Sounds.All, e => e.Kind == SoundCommandKind.Stop);
        Assert.Equal(3, Log.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("No ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Volumes_come_from_the_preferences_and_default_to_full()
    {
        Load("ManagerMenu");
        Manager.PlaySound(SoundCodes.WindowPopUp);
        Assert.Equal(1f, Effects.Last().Volume);
        Assert.Equal(1f, Host.Sounds.Played.First(e => e.Channel == SoundChannel.Music).Volume);

        // Stored values take effect with the next scene load, so ManagerMenu is loaded again. The
        // record is cleared first, which leaves a single music start to check.
        Prefs.SetFloat("sfxVol", 0.8f);
        Prefs.SetFloat("musicVol", 0.3f);
        Host.Sounds.Clear();
        Load("ManagerMenu");
        Manager.PlaySound(SoundCodes.WindowPopUp);
        Assert.Equal(0.8f, Effects.Last().Volume, 5);
        Assert.Equal(0.3f, Host.Sounds.Played.Single(e => e.Channel == SoundChannel.Music).Volume, 5);
    }

    [Fact]
    public void The_tutorial_halves_effects_until_the_next_scene_sets_the_stored_volume_again()
    {
        Prefs.SetFloat("sfxVol", 0.8f);
        Prefs.SetFloat("musicVol", 0.6f);
        Load("StartMenu");
        GlobalSoundManager.setVolumeTutorial(true);
        GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
        // Half of the stored 0.8; the music keeps its full 0.6.
        Assert.Equal(0.4f, Effects.Last().Volume, 5);
        Assert.Equal(0.6f, Manager.MusicSource!.Volume, 5);

        // Passing false does not bring the volume back: effects stay at 0.4 until loading a scene
        // reads the stored 0.8 again.
        GlobalSoundManager.setVolumeTutorial(false);
        GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
        Assert.Equal(0.4f, Effects.Last().Volume, 5);

        Load("ManagerMenu");
        GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
        Assert.Equal(0.8f, Effects.Last().Volume, 5);
    }

    [Fact]
    public void Moving_a_volume_slider_in_the_options_reaches_the_playing_music_at_once()
    {
        Load("ManagerMenu");
        var options = Host.World.CreateObject("Options");
        // The object is inactive while its sliders are assigned, so the menu becomes active with
        // both fields filled.
        options.SetActive(false);
        var menu = options.Add<OptionMenu>();
        menu.sfxVolSlider = Slider("SfxSlider");
        menu.musicVolSlider = Slider("MusicSlider");
        options.SetActive(true);
        Host.Sounds.Clear();

        // Both sliders are moved before the one VolumeChanged call, which has to pick up the two
        // values together.
        menu.sfxVolSlider.SetValueQuietly(0.25f);
        menu.musicVolSlider.SetValueQuietly(0.5f);
        menu.VolumeChanged();

        // Only the music source gets a SetVolume command, as its track is already running. The
        // effect volume shows in the next effect played, here at 0.25.
        var change = Assert.Single(Host.Sounds.All, e => e.Kind == SoundCommandKind.SetVolume);
        Assert.Equal((SoundChannel.Music, 0.5f), (change.Channel, change.Volume));
        GlobalSoundManager.PlaySound(SoundCodes.AmountChanged);
        Assert.Equal(0.25f, Effects.Last().Volume, 5);

        UiSlider Slider(string name)
        {
            var slider = Host.World.CreateObject(name, options).Add<UiSlider>();
            slider.Configure(0f, 1f, 1f, false);
            return slider;
        }
    }

    [Fact]
    public void New_music_replaces_the_playing_track_on_the_one_music_voice()
    {
        // This scene is built with wantPlayMusic false, so the two tracks recorded below come from
        // this test alone.
        Load("Silent");
        Assert.Null(Host.Sounds.CurrentMusic);
        GlobalSoundManager.PlayMusic(MusicCodes.SunnyStreet);
        Host.Step(30);
        GlobalSoundManager.PlayMusic(MusicCodes.OfficeHours);
        Host.Step();
        Assert.Equal("music-office-hours", Host.Sounds.CurrentMusic);
        var plays = Host.Sounds.All.Where(e => e.Channel == SoundChannel.Music && e.Kind == SoundCommandKind.Play).ToList();
        Assert.Equal(["music-sunny-street", "music-office-hours"], plays.Select(p => p.Clip));
        Assert.All(plays, p => Assert.True(p.Loop));
        Assert.True(Manager.MusicSource!.IsPlaying);
    }

    /// <summary>
    /// Scene, weather code and the tracks allowed. Areas choose between two day tunes, hence two
    /// names, and codes 4 and 5 switch them to rain. The other scenes keep their own track whatever
    /// the weather: ManagerMenu plays office hours even at 4.
    /// </summary>
    public static TheoryData<string, int, string[]> OpeningMusic => new()
    {
        { "Area", 0, ["music-sunny-street", "music-lemon-skip"] },
        { "Area", 3, ["music-sunny-street", "music-lemon-skip"] },
        { "Area", 4, ["music-rain"] },
        { "Area", 5, ["music-rain"] },
        { "ManagerMenu", 4, ["music-office-hours"] },
        { "LVL_Transition", 5, ["music-evening-breeze"] },
        { "StartMenu", 1, ["music-front-porch"] },
        { "EndGame", 2, ["music-curtain-call"] },
    };

    [Theory]
    [MemberData(nameof(OpeningMusic))]
    public void A_scene_opens_with_one_of_its_tracks_and_areas_play_rain_in_wet_weather(string scene, int weather, string[] allowed)
    {
        // Set before loading, because the opening track depends on it.
        Game_Variables.weatherForecast = weather;
        Load(scene);
        Assert.Contains(Host.Sounds.CurrentMusic, allowed);
        // Looks again after two seconds, so a late switch to some other track would fail as well.
        Host.RunRealSeconds(2f);
        Assert.Contains(Host.Sounds.CurrentMusic, allowed);
    }

    [Fact]
    public void The_rain_loop_replaces_the_track_just_started_in_the_same_frame()
    {
        Game_Variables.weatherForecast = 5;
        Load("Area");
        // Wet areas start a day tune first and the rain second. Both starts must carry the same
        // frame number, and the order matters: the last one started is the one that stays.
        var music = Host.Sounds.All.Where(e => e.Channel == SoundChannel.Music && e.Kind == SoundCommandKind.Play).ToList();
        Assert.Equal(2, music.Count);
        Assert.Equal(music[0].Frame, music[1].Frame);
        Assert.Equal("music-rain", music[1].Clip);
    }

    [Fact]
    public void Both_day_tunes_come_up_over_several_days()
    {
        var seen = new HashSet<string>();
        // The tune can differ from load to load, so one load proves nothing; twenty loads must
        // bring up both. The set has no fixed order and is sorted before comparing.
        for (var day = 0; day < 20; day++)
        {
            Load("Area");
            seen.Add(Host.Sounds.CurrentMusic!);
        }
        Assert.Equal(["music-lemon-skip", "music-sunny-street"], seen.Order());
    }

    [Fact]
    public void The_front_points_at_the_scene_loaded_last_and_is_silent_without_one()
    {
        Load("ManagerMenu");
        var first = Manager;
        Load("Area");
        Assert.NotSame(first, Manager);
        Assert.Equal(Host.World.Find<SoundManager>(), Manager);
        // Leaving ManagerMenu must stop its music, or it would run on under the area's track.
        Assert.Contains(Host.Sounds.All, e => e.Kind == SoundCommandKind.Stop && e.Clip == "music-office-hours");

        Load("Empty");
        Assert.Null(GlobalSoundManager.sound);
        // Clears the commands left from the earlier scenes, so the empty record proves that the
        // four calls do nothing, without throwing, while no manager exists.
        Host.Sounds.Clear();
        GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
        GlobalSoundManager.PlayMusic(MusicCodes.SunnyStreet);
        GlobalSoundManager.setVolume();
        GlobalSoundManager.setVolumeTutorial(true);
        Assert.Empty(Host.Sounds.All);
    }

    [Fact]
    public void The_two_channels_are_named_children_of_the_sound_manager()
    {
        Load("Area");
        // Looked up by path, so renaming or moving these two children breaks the test. Music
        // loops, effects do not.
        var music = Host.World.FindObject("SoundManager/Music")?.Get<SoundSource>();
        var sfx = Host.World.FindObject("SoundManager/Sfx")?.Get<SoundSource>();
        Assert.Same(Manager.MusicSource, music);
        Assert.Same(Manager.SFXSource, sfx);
        Assert.Equal((SoundChannel.Music, true), (music!.Channel, music.Loop));
        Assert.Equal((SoundChannel.Effects, false), (sfx!.Channel, sfx.Loop));
        Assert.NotNull(Manager.Get<GlobalSoundManager>());
    }
}
