/*
 * Checks the customer figures that CustomerModels builds: the palette behind each colour slot, the
 * flags, the limbs, the walking swing, ray picking and the hidden drink. Figure builds each one in
 * the test's headless world and first paints its slots in a marker colour, so a slot that a look
 * leaves out can be told apart. Looks draw from the shared RandomSource.Cosmetic, which tests seed
 * when they need repeatable colours, and must leave RandomSource.Game alone. Where limb colours or
 * poses matter, the host is stepped before they are read.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;

namespace Sunstand.Game.Tests.Art;

public class CustomerLookTests : GameStateFixture
{
    // A colour no palette has, to see which slots a look really painted.
    private static readonly Rgba Unpainted = new(255, 0, 255);

    /// <summary>
    /// xUnit creates the class anew for each test case, so cases don't share a world, but figures
    /// built within one case pile up in it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The name becomes the root object's name, and the walking test finds the leg by a path that
    /// starts with the default one.
    /// </summary>
    private CustomerRig Figure(CustomerStyle style, string name = "Customer")
    {
        var figure = CustomerModels.Build(_host.World.CreateObject(name), style);
        for (var slot = 0; slot < figure.Body!.SlotCount; slot++)
        {
            figure.SetColour(slot, Unpainted);
        }
        return figure;
    }

    /// <summary>
    /// Palettes stand in slot order, and their number is also the expected slot count. Bathing
    /// styles have no shirt, so skin moves from slot 2 to slot 1, and the bun style paints hair in
    /// both slot 2 and slot 3.
    /// </summary>
    public static TheoryData<CustomerStyle, Rgba[][]> Layouts => new()
    {
        { CustomerStyle.Guest, [RandomLook.PantsColor, RandomLook.ShirtColor, RandomLook.SkinColor, RandomLook.HairColor] },
        { CustomerStyle.LongHair, [RandomLook.PantsColor, RandomLook.ShirtColor, RandomLook.SkinColor, RandomLook.HairColor] },
        { CustomerStyle.SunHat, [RandomLook.PantsColor, RandomLook.ShirtColor, RandomLook.SkinColor, RandomLook.HairColor] },
        { CustomerStyle.Bald, [RandomLook.PantsColor, RandomLook.ShirtColor, RandomLook.SkinColor] },
        { CustomerStyle.BathingGuest, [RandomLook.PantsColor, RandomLook.SkinColor, RandomLook.HairColor] },
        { CustomerStyle.BathingBun, [RandomLook.PantsColor, RandomLook.SkinColor, RandomLook.HairColor, RandomLook.HairColor] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_look_paints_every_slot_of_the_figure_from_that_slots_palette(CustomerStyle style, Rgba[][] palettes)
    {
        // A single draw could land on a fitting colour by luck, so each style is dressed with
        // forty different seeds.
        for (var seed = 0; seed < 40; seed++)
        {
            RandomSource.Cosmetic.Seed(seed);
            var figure = Figure(style);
            Assert.Equal(palettes.Length, figure.Body!.SlotCount);
            figure.ApplyRandomLook();
            for (var slot = 0; slot < palettes.Length; slot++)
            {
                Assert.Contains(figure.GetColour(slot), palettes[slot]);
            }
        }
    }

    [Fact]
    public void Bathing_guests_and_hairless_figures_say_so_like_the_agent_expects()
    {
        Assert.False(Figure(CustomerStyle.Guest).badegast);
        Assert.False(Figure(CustomerStyle.Guest).noHair);
        Assert.True(Figure(CustomerStyle.Bald).noHair);
        Assert.True(Figure(CustomerStyle.BathingGuest).badegast);
        // This style is flagged as hairless although its layout has a slot painted from the hair
        // palette, so the flag says nothing about the slot count.
        Assert.True(Figure(CustomerStyle.BathingGuest).noHair);
        Assert.True(Figure(CustomerStyle.BathingBun).badegast);
        Assert.False(Figure(CustomerStyle.BathingBun).noHair);
    }

    [Fact]
    public void Each_palette_draw_reaches_every_entry_and_nothing_else()
    {
        RandomSource.Cosmetic.Seed(3);
        foreach (var (draw, palette) in new (Func<Rgba>, Rgba[])[]
        {
            (RandomLook.getPantsColor, RandomLook.PantsColor),
            (RandomLook.getShirtColor, RandomLook.ShirtColor),
            (RandomLook.getSkinColor, RandomLook.SkinColor),
            (RandomLook.getHairColor, RandomLook.HairColor),
        })
        {
            var seen = new HashSet<Rgba>();
            // With a palette of ten equally likely colours, the chance of 400 draws missing a
            // given one is 0.9 to the power 400, practically zero. The fixed seed makes the
            // outcome repeatable as well.
            for (var i = 0; i < 400; i++)
            {
                var c = draw();
                Assert.Contains(c, palette);
                seen.Add(c);
            }
            // The set holds distinct colours, so a palette that lists the same colour twice fails
            // here too.
            Assert.Equal(palette.Length, seen.Count);
        }
    }

    [Fact]
    public void The_same_cosmetic_seed_dresses_a_figure_the_same_way()
    {
        Rgba[] Dress(int seed)
        {
            // Seeding comes before building, so any cosmetic draw made while the figure is built
            // repeats along with the look.
            RandomSource.Cosmetic.Seed(seed);
            var figure = Figure(CustomerStyle.Guest);
            figure.ApplyRandomLook();
            return [.. Enumerable.Range(0, 4).Select(figure.GetColour)];
        }

        Assert.Equal(Dress(99), Dress(99));
        // ...and different seeds give different people.
        var looks = Enumerable.Range(0, 30).Select(s => string.Join(",", Dress(s))).Distinct().Count();
        // Two seeds may give the same look by chance, so the test asks for more than ten different
        // ones and not for all thirty.
        Assert.True(looks > 10, $"only {looks} different looks from 30 seeds");
    }

    [Fact]
    public void Looks_never_draw_from_the_games_own_random_source()
    {
        RandomSource.Game.Seed(2024);
        // A second generator with the same seed serves as the reference: the two stay in step only
        // while nobody draws from the game's source.
        var untouched = new RandomSource(2024);

        foreach (var style in Enum.GetValues<CustomerStyle>())
        {
            Figure(style).ApplyRandomLook();
        }
        var gallery = _host.World.CreateObject("Everything");
        foreach (var entry in ModelCatalogue.All)
        {
            entry.Build(_host.World.CreateObject(entry.Name, gallery));
        }
        VehicleModels.BuildCar(_host.World.CreateObject("RandomCar"), CarStyle.Sedan);
        TownModels.BuildHouse(_host.World.CreateObject("RandomHouse"), HouseKind.Cottage);
        // Stepping brings in draws made during updates, not just those made while building.
        _host.Step(5);

        for (var i = 0; i < 8; i++)
        {
            // One stray draw would shift the whole sequence. A single pair could still agree by a
            // chance of about one in a million, so eight are compared.
            Assert.Equal(untouched.Range(0, 1_000_000), RandomSource.Game.Range(0, 1_000_000));
        }
    }

    [Fact]
    public void Painting_only_the_body_dresses_the_arms_and_legs_too()
    {
        var figure = Figure(CustomerStyle.Guest);
        _host.Step();
        // What a customer agent does: colour the body's slots and nothing else.
        figure.Body!.SetColour(CustomerRig.PantsSlot, RandomLook.PantsColor[1]);
        figure.Body.SetColour(CustomerRig.SkinOrHairSlot, RandomLook.SkinColor[2]);
        _host.Step();

        var legs = figure.Limbs.Where(l => l.Object.Name.StartsWith("Leg", StringComparison.Ordinal)).ToList();
        var arms = figure.Limbs.Where(l => l.Object.Name.StartsWith("Arm", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, legs.Count);
        Assert.Equal(2, arms.Count);
        // A limb numbers its slots by itself, so the slot is taken from the limb's first part and
        // not from the body's constants.
        Assert.All(legs, l => Assert.Equal(RandomLook.PantsColor[1], l.GetColour(l.Model!.Parts[0].MaterialSlot)));
        Assert.All(arms, a => Assert.Equal(RandomLook.SkinColor[2], a.GetColour(a.Model!.Parts[0].MaterialSlot)));
    }

    [Fact]
    public void The_walking_flag_swings_the_limbs_and_they_come_back_to_rest()
    {
        var figure = Figure(CustomerStyle.Guest);
        _host.Step();
        var leg = _host.World.FindObject("Customer/Figure/LegL")!;
        var rest = leg.Transform.LocalRotation;

        figure.Animator!.SetFlag(CustomerRig.WalkingFlag, true);
        var widest = 0f;
        for (var i = 0; i < 60; i++)
        {
            _host.Step();
            // A swinging leg passes through its rest pose, so the widest angle over sixty steps is
            // kept; a single sample might catch it near zero.
            widest = MathF.Max(widest, Angle(leg.Transform.LocalRotation, rest));
        }
        Assert.True(widest > 15f, $"the leg swung only {widest}°");

        figure.Animator.SetFlag(CustomerRig.WalkingFlag, false);
        _host.Step(60);
        Assert.True(Angle(leg.Transform.LocalRotation, rest) < 0.5f);
    }

    [Fact]
    public void A_ray_through_the_figure_picks_it_and_one_beside_it_does_not()
    {
        var figure = Figure(CustomerStyle.Guest);
        figure.Object.Transform.Position = new Vector3(4f, 0f, 2f);
        _host.Step();

        // The ray starts at z 20 at a height of 1 and runs towards negative z, straight over the
        // figure's x of 4. The second ray is the same but one unit to the side.
        var hit = Collider.Pick(_host.World, new Ray(new Vector3(4f, 1f, 20f), -Vector3.UnitZ), CustomerModels.CustomerTag);
        Assert.Equal(figure.Object, hit?.Object);
        Assert.Null(Collider.Pick(_host.World, new Ray(new Vector3(5f, 1f, 20f), -Vector3.UnitZ), CustomerModels.CustomerTag));
    }

    [Fact]
    public void The_drink_waits_hidden_in_the_right_hand()
    {
        var figure = Figure(CustomerStyle.Guest);
        // ActiveSelf is the drink's own flag, so this shows that the drink itself is switched off
        // and not merely a parent.
        Assert.False(figure.Drink!.ActiveSelf);
        Assert.Equal("ArmR", figure.Drink.Parent!.Name);
    }

    /// <summary>
    /// Gives the angle between two rotations in degrees. The dot product is the cosine of half the
    /// angle, so 0.9914 gives 7.5 and doubles to about 15. The absolute value is needed because q
    /// and -q are the same rotation, and the cap at 1 keeps rounding from making Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b));
        return 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(d))) * 180f / MathF.PI;
    }
}
