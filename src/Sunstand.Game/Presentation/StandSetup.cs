using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Art.Models;

namespace Sunstand.Game.Presentation;

/// <summary>
/// Builds the stand corner of a scene: every stand model (hidden until the stand manager shows
/// the one in use), the umbrella, the boombox and the seller, under one object.
/// </summary>
public static class StandSetup
{
    public const string RootName = "Stand";

    public static StandManager Build(World w, SceneObject? parent, Vector3 position, float yawDegrees = 0f)
    {
        var root = w.CreateObject(RootName, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerDegrees = new Vector3(0f, yawDegrees, 0f);
        var player = w.CreateObject("Player", root);
        PlayerFigure.Build(player);
        return BuildOn(w, root, player);
    }

    /// <summary>
    /// The stand models and the umbrella and boombox on an existing stand object, with a seller
    /// of the caller's (the selling day has its own, animated one) moved to the stand's spot.
    /// </summary>
    public static StandManager BuildOn(World w, SceneObject root, SceneObject? seller)
    {
        var manager = root.Add<StandManager>();

        var stands = new SceneObject[StandModels.Count];
        for (var i = 0; i < stands.Length; i++)
        {
            stands[i] = w.CreateObject(StandModels.Names[i], root);
            StandModels.Build(stands[i], i);
            stands[i].SetActive(false);
        }
        manager.LemonadeStands = stands;

        var umbrella = w.CreateObject(UpgradeModels.Names[UpgradeModels.Umbrella], root);
        UpgradeModels.Build(umbrella, UpgradeModels.Umbrella);
        umbrella.SetActive(false);
        var boombox = w.CreateObject(UpgradeModels.Names[UpgradeModels.Boombox], root);
        boombox.Transform.LocalScale = new Vector3(StandModels.BoomboxScale);
        UpgradeModels.Build(boombox, UpgradeModels.Boombox);
        boombox.SetActive(false);
        manager.Upgrades = [umbrella, boombox];
        manager.Player = seller;
        return manager;
    }
}
