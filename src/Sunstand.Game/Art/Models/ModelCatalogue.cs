/*
 * Holds the game's model library as a flat list of named, grouped build actions. The list is
 * filled once, when the catalogue's static fields initialise; that step only registers delegates,
 * and no scene object is touched until an entry's Build runs on a root. Callers read the list
 * through All or InGroup, then call Build directly or hand the entry's Template to a spawner.
 * Colours are passed explicitly where a builder would otherwise pick one, so those entries look
 * alike on repeated builds.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Art.Models;

/// <summary>One model of the library: a name, the group it belongs to and how to build it on an object.</summary>
public sealed record ModelEntry(string Name, string Group, Action<SceneObject> Build)
{
    /// <summary>
    /// Makes a new template on each read, around the same build action.
    /// </summary>
    public SpawnTemplate Template => new(Name, Build);
}

/// <summary>Every model the game is made of, by group (the gallery shows them, the tests walk them).</summary>
public static class ModelCatalogue
{
    public const string People = "People";
    public const string Stands = "Stands";
    public const string Upgrades = "Upgrades";
    public const string Nature = "Nature";
    public const string Town = "Town";
    public const string Beach = "Beach";
    public const string Vehicles = "Vehicles";
    public const string Fun = "Fun";

    /// <summary>
    /// This order is separate from the order of All, which starts with People. InGroup does not
    /// consult this array, so a new group has to be added here as well to be listed.
    /// </summary>
    public static readonly string[] Groups = [Upgrades, People, Stands, Vehicles, Beach, Nature, Town, Fun];

    /// <summary>
    /// BuildAll runs once and later reads return the same list. An exception while registering
    /// would surface as a type initialisation failure on first use of the catalogue, not at the
    /// entry that caused it.
    /// </summary>
    public static IReadOnlyList<ModelEntry> All { get; } = BuildAll();

    /// <summary>
    /// Filters lazily by exact, case-sensitive match and keeps registration order; an unknown group
    /// gives an empty sequence.
    /// </summary>
    public static IEnumerable<ModelEntry> InGroup(string group) => All.Where(e => e.Group == group);

    private static List<ModelEntry> BuildAll()
    {
        var all = new List<ModelEntry>();
        void Add(string name, string group, Action<SceneObject> build) => all.Add(new ModelEntry(name, group, build));

        // People, each in a fixed look so pictures compare from run to run.
        var looks = new (Rgba Pants, Rgba ShirtOrSkin, Rgba SkinOrHair, Rgba Hair)[]
        {
            (RandomLook.PantsColor[0], RandomLook.ShirtColor[0], RandomLook.SkinColor[0], RandomLook.HairColor[2]),
            (RandomLook.PantsColor[1], RandomLook.ShirtColor[1], RandomLook.SkinColor[1], RandomLook.HairColor[3]),
            (RandomLook.PantsColor[2], RandomLook.ShirtColor[2], RandomLook.SkinColor[2], RandomLook.HairColor[0]),
            (RandomLook.PantsColor[0], RandomLook.ShirtColor[3], RandomLook.SkinColor[1], RandomLook.HairColor[1]),
            (RandomLook.PantsColor[1], RandomLook.SkinColor[0], RandomLook.HairColor[0], RandomLook.HairColor[0]),
            (RandomLook.PantsColor[2], RandomLook.SkinColor[1], RandomLook.HairColor[3], RandomLook.HairColor[2]),
        };
        // Values come in ascending order, Guest to BathingBun, which lines them up with the rows
        // above. The last two rows follow the bathing layout: skin in slot 1, hair in slot 2.
        var styles = Enum.GetValues<CustomerStyle>();
        for (var i = 0; i < styles.Length; i++)
        {
            var style = styles[i];
            // Six styles use rows 0 to 5; a seventh would wrap round to row 0, which is a guest
            // layout.
            var look = looks[i % looks.Length];
            Add("Customer" + style, People, root =>
            {
                var figure = CustomerModels.Build(root, style);
                figure.SetColour(CustomerRig.PantsSlot, look.Pants);
                figure.SetColour(CustomerRig.ShirtOrSkinSlot, look.ShirtOrSkin);
                figure.SetColour(CustomerRig.SkinOrHairSlot, look.SkinOrHair);
                figure.SetColour(CustomerRig.HairSlot, look.Hair);
            });
        }
        Add("Walker", People, root =>
        {
            var figure = CustomerModels.Build(root, CustomerStyle.LongHair);
            // LongHair uses the guest layout, so slot 1 is the shirt here; the other slots keep
            // their default colours.
            figure.SetColour(CustomerRig.ShirtOrSkinSlot, RandomLook.ShirtColor[5]);
            // Build leaves the cup hidden and sets both Drink and Animator, so the null-forgiving
            // marks hold once it has returned.
            figure.Drink!.SetActive(true);
            figure.Animator!.SetFlag(CustomerRig.WalkingFlag, true);
        });
        Add("Player", People, root => PlayerFigure.Build(root));

        // Stands, each with the seller behind its counter and the umbrella and boombox in their spots.
        for (var i = 0; i < StandModels.Count; i++)
        {
            // A for loop shares one variable across its passes, and the delegate runs after the
            // loop has ended. Without this copy, all the stand entries would see i equal to
            // StandModels.Count.
            var index = i;
            Add(StandModels.Names[i], Stands, root =>
            {
                // Has to come first: AtSpot looks up the named spots under root.
                StandModels.Build(root, index);
                PlayerFigure.Build(AtSpot(root, StandModels.PlayerSpot, "Player"));
                UpgradeModels.Build(AtSpot(root, StandModels.UmbrellaSpot, "Umbrella"), UpgradeModels.Umbrella);
                var boombox = AtSpot(root, StandModels.BoomboxSpot, "Boombox");
                // Scales the pivot evenly on all three axes, because AtSpot copies no scale from
                // the spot.
                boombox.Transform.LocalScale = new Vector3(StandModels.BoomboxScale);
                UpgradeModels.Build(boombox, UpgradeModels.Boombox);
            });
        }

        for (var i = 0; i < UpgradeModels.Count; i++)
        {
            var index = i;
            Add(UpgradeModels.Names[i], Upgrades, root => UpgradeModels.Build(root, index));
        }

        Add("TreeRound", Nature, root => ModelKit.Show(root, NatureModels.TreeRound));
        Add("TreePine", Nature, root => ModelKit.Show(root, NatureModels.TreePine));
        Add("TreePoplar", Nature, root => ModelKit.Show(root, NatureModels.TreePoplar));
        Add("Bush", Nature, root => ModelKit.Show(root, NatureModels.Bush));
        Add("FlowerBed", Nature, root => ModelKit.Show(root, NatureModels.FlowerBed));
        Add("Palm", Nature, root => ModelKit.Show(root, NatureModels.Palm));
        for (var i = 0; i < NatureModels.CloudKinds; i++)
        {
            var kind = i;
            // Names count from 1 and kinds from 0, so kind 0 is Cloud1.
            Add("Cloud" + (i + 1), Nature, root => ModelKit.Child(root, "Cloud", NatureModels.Cloud(kind), new Vector3(0f, 1.2f, 0f)));
        }

        // Palette indexes inside these delegates are read when the house is built, so an index
        // past the end fails then, not at registration.
        Add("Cottage", Town, root => TownModels.BuildHouse(root, HouseKind.Cottage, Walls[0], Roofs[0]));
        Add("CottageBlue", Town, root => TownModels.BuildHouse(root, HouseKind.Cottage, Walls[3], Roofs[2]));
        Add("Townhouse", Town, root => TownModels.BuildHouse(root, HouseKind.Townhouse, Walls[2], Roofs[1]));
        Add("TownhousePink", Town, root => TownModels.BuildHouse(root, HouseKind.Townhouse, Walls[4], Roofs[3]));
        Add("Bungalow", Town, root => TownModels.BuildHouse(root, HouseKind.Bungalow, Walls[5], Roofs[4]));
        Add("Shop", Town, root => TownModels.BuildHouse(root, HouseKind.Shop, Walls[1], Leaf));
        Add("ShopRed", Town, root => TownModels.BuildHouse(root, HouseKind.Shop, Walls[0], Berry));
        Add("School", Town, root => ModelKit.Show(root, TownModels.School));
        Add("Fence", Town, root => ModelKit.Show(root, TownModels.Fence));
        Add("Bench", Town, root => ModelKit.Show(root, TownModels.Bench));
        Add("LampPost", Town, root => ModelKit.Show(root, TownModels.LampPost));
        Add("StreetSign", Town, root => ModelKit.Show(root, TownModels.StreetSign));
        Add("TrafficLight", Town, root => ModelKit.Show(root, TownModels.TrafficLight));
        Add("Fountain", Town, root => ModelKit.Show(root, TownModels.Fountain));
        Add("Road", Town, root => ModelKit.Show(root, TownModels.Road));

        Add("BeachUmbrella", Beach, root => BeachModels.BuildPainted(root, BeachModels.BeachUmbrella, Berry));
        Add("BeachUmbrellaBlue", Beach, root => BeachModels.BuildPainted(root, BeachModels.BeachUmbrella, Sky));
        Add("BeachTowel", Beach, root => BeachModels.BuildPainted(root, BeachModels.BeachTowel, Leaf));
        // The stretch goes on the Tile child, leaving root's own scale alone.
        Add("Sea", Beach, root => ModelKit.Child(root, "Tile", BeachModels.Sea, Vector3.Zero).Object.Transform.LocalScale = new Vector3(6f, 1f, 4f));
        Add("Sand", Beach, root => ModelKit.Child(root, "Tile", BeachModels.SandTile, Vector3.Zero).Object.Transform.LocalScale = new Vector3(4f, 1f, 4f));
        Add("Pier", Beach, root => ModelKit.Show(root, BeachModels.Pier));
        Add("Railing", Beach, root => ModelKit.Show(root, BeachModels.Railing));

        foreach (var style in VehicleModels.CarStyles)
        {
            // Worked out at registration, unlike the house colours. The remainder keeps the index
            // in range: with six paints, a style of value 7 would take Paints[1].
            var paint = Paints[(int)style % Paints.Length];
            Add("Car" + style, Vehicles, root => VehicleModels.BuildCar(root, style, paint));
        }
        Add("Bus", Vehicles, root => ModelKit.Show(root, VehicleModels.Bus));
        Add("Tram", Vehicles, root =>
        {
            ModelKit.Child(root, "Rails", VehicleModels.Rails, new Vector3(0f, 0f, -2f));
            ModelKit.Child(root, "Rails2", VehicleModels.Rails, new Vector3(0f, 0f, 2f));
            ModelKit.Child(root, "Car", VehicleModels.Tram, new Vector3(0f, 0.12f, 0f));
        });
        Add("Rails", Vehicles, root => ModelKit.Show(root, VehicleModels.Rails));
        Add("LawnMower", Vehicles, root => VehicleModels.BuildLawnMower(root).SetFlag(VehicleModels.DrivingFlag, true));

        Add("ArcadeMachine", Fun, root => FunModels.BuildArcadeMachine(root, Sky));
        // The builder returns the screen, so slot 0 here is the picture; the cabinet stays Berry.
        Add("ArcadeMachineRed", Fun, root => FunModels.BuildArcadeMachine(root, Berry).SetColour(0, Lemon));
        Add("Ball", Fun, root => FunModels.BuildBall(root, Berry));
        Add("BallBlue", Fun, root => FunModels.BuildBall(root, Sky));
        Add("BallYellow", Fun, root => FunModels.BuildBall(root, Lemon));
        Add("Booth", Fun, root => ModelKit.Show(root, FunModels.Booth));
        Add("FerrisWheel", Fun, root => FunModels.BuildFerrisWheel(root));
        return all;
    }

    /// <summary>
    /// Makes a pivot beside the spot, as a child of the stand, and copies the spot's local position
    /// and rotation. Those values are relative to the spot's parent, so the two line up only when
    /// the spot sits directly under the stand or under parents with no offset, turn or scale. A
    /// missing spot name throws when the entry is built.
    /// </summary>
    private static SceneObject AtSpot(SceneObject stand, string spot, string name)
    {
        var anchor = stand.Find(spot)!.Transform;
        var obj = ModelKit.Pivot(stand, name, anchor.LocalPosition);
        obj.Transform.LocalRotation = anchor.LocalRotation;
        return obj;
    }
}
