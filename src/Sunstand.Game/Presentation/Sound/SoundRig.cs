using Sunstand.Engine.Core;
using Sunstand.Game.Art.Sounds;

namespace Sunstand.Game.Presentation.Sound;

/// <summary>
/// Puts a scene's sound player in place with the game's clips, so scene builders don't repeat
/// the set-up. Each scene kind has its preset: which tunes it may open with and whether rain
/// replaces them.
/// </summary>
public static class SoundRig
{
    /// <summary>A "SoundManager" object with every effect and music clip, the scene's tracks and flags.</summary>
    public static SoundManager Build(World world, int[] tracks, bool wantPlayMusic = true, bool rainSound = false, SceneObject? parent = null)
    {
        var manager = world.CreateObject("SoundManager", parent).Add<SoundManager>();
        manager.Music = GameSounds.Music();
        manager.Sfx = GameSounds.Effects();
        manager.Tracks = (int[])tracks.Clone();
        manager.WantPlayMusic = wantPlayMusic;
        manager.RainSound = rainSound;
        return manager;
    }

    /// <summary>A selling day: one of the two day tunes, or the rain loop in wet weather.</summary>
    public static SoundManager ForArea(World world, SceneObject? parent = null) =>
        Build(world, [MusicCodes.SunnyStreet, MusicCodes.LemonSkip], rainSound: true, parent: parent);

    public static SoundManager ForManagerScreen(World world, SceneObject? parent = null) =>
        Build(world, [MusicCodes.OfficeHours], parent: parent);

    public static SoundManager ForDayTransition(World world, SceneObject? parent = null) =>
        Build(world, [MusicCodes.EveningBreeze], parent: parent);

    /// <summary>The start menu and the tutorial.</summary>
    public static SoundManager ForStartMenu(World world, SceneObject? parent = null) =>
        Build(world, [MusicCodes.FrontPorch], parent: parent);

    /// <summary>The end of the game and the game-over scene.</summary>
    public static SoundManager ForGameEnd(World world, SceneObject? parent = null) =>
        Build(world, [MusicCodes.CurtainCall], parent: parent);
}
