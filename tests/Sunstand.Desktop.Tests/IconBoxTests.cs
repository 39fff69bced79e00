using System.Numerics;
using System.Reflection;
using Sunstand.Desktop.Rendering;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Desktop.Tests;

/// <summary>
/// The game's icons stay inside their box: a stroke, cap or outline that reaches past the edge
/// is cut off flat where the icon is drawn.
/// </summary>
public sealed class IconBoxTests
{
    /// <summary>How far outside the box a shape may reach (a sliver finer than a pixel at any icon size).</summary>
    private const float Slack = 0.004f;

    /// <summary>The classes that hold the icons of the screens: the shared set, the day, the report, the manager screen, the stands, the start menu and options.</summary>
    private static readonly string[] IconClasses =
    [
        "Icons", "HintPictures", "ShellIcons", "BusinessIcons", "PurchasingParts", "AreaSprites", "StandIcons",
        "StartMenuPictures", "SeasonPictures", "OptionsPictures",
    ];

    /// <summary>The dad's picture is a bust: his shoulders are cut by the frame on purpose.</summary>
    private static readonly string[] Framed = ["ShellIcons.Dad"];

    [Fact]
    public void Every_icon_of_the_game_stays_inside_its_box()
    {
        var all = GameSprites().ToList();
        Assert.True(all.Count > 60, "the icon sets were not found");
        var outside = all.Where(s => ReachesOutside(s.Sprite)).Select(s => s.Where + " (" + s.Sprite.Name + ")").Distinct().ToList();
        Assert.True(outside.Count == 0, "drawn past the edge of the box: " + string.Join(", ", outside));
    }

    /// <summary>Every sprite the game keeps in a static field, property or parameterless method, by where it lives.</summary>
    private static IEnumerable<(string Where, Sprite Sprite)> GameSprites()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var name in IconClasses)
        {
            var type = typeof(Icons).Assembly.GetTypes().SingleOrDefault(t => t.Name == name && !t.IsNested) ?? throw new InvalidOperationException("no class " + name);
            foreach (var member in type.GetMembers(statics))
            {
                var where = type.Name + "." + member.Name;
                if (Framed.Contains(where))
                {
                    continue;
                }
                var value = member switch
                {
                    FieldInfo f => f.GetValue(null),
                    PropertyInfo p when p.GetIndexParameters().Length == 0 => p.GetValue(null),
                    MethodInfo m when m.GetParameters().Length == 0 && !m.IsSpecialName && !m.ContainsGenericParameters
                        && (typeof(Sprite).IsAssignableFrom(m.ReturnType) || typeof(IEnumerable<Sprite?>).IsAssignableFrom(m.ReturnType)) => m.Invoke(null, null),
                    _ => null,
                };
                var sprites = value switch
                {
                    Sprite one => [one],
                    IEnumerable<Sprite?> many => many.OfType<Sprite>(),
                    _ => [],
                };
                foreach (var sprite in sprites)
                {
                    yield return (where, sprite);
                }
            }
        }
    }

    [Fact]
    public void A_round_cap_past_the_edge_is_caught_and_one_just_inside_is_not()
    {
        var past = new SpriteBuilder("past").Line(0.5f, 0.5f, 0.5f, 0.97f, 0.1f, Rgba.White).Build();
        var inside = new SpriteBuilder("inside").Line(0.5f, 0.5f, 0.5f, 0.94f, 0.1f, Rgba.White).Build();
        var outlined = new SpriteBuilder("outlined").Circle(0.5f, 0.5f, 0.48f, Rgba.White, Rgba.Black, 0.06f).Build();
        Assert.True(ReachesOutside(past));
        Assert.False(ReachesOutside(inside));
        Assert.True(ReachesOutside(outlined));
    }

    /// <summary>Whether any shape covers points in a thin band just outside the box.</summary>
    private static bool ReachesOutside(Sprite sprite)
    {
        const float step = 0.002f;
        var w = sprite.Aspect;
        for (var t = -Slack; t <= w + Slack; t += step)
        {
            if (Covered(sprite, new Vector2(t, -Slack)) || Covered(sprite, new Vector2(t, 1f + Slack)))
            {
                return true;
            }
        }
        for (var t = -Slack; t <= 1f + Slack; t += step)
        {
            if (Covered(sprite, new Vector2(-Slack, t)) || Covered(sprite, new Vector2(w + Slack, t)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Covered(Sprite sprite, Vector2 p)
    {
        foreach (var shape in sprite.Shapes)
        {
            var d = ShapeField.Distance(shape, p);
            if (shape.Outline != null && shape.OutlineWidth > 0f)
            {
                d -= shape.OutlineWidth * 0.5f;
            }
            else if (shape.Fill == null)
            {
                continue;
            }
            if (d < 0f)
            {
                return true;
            }
        }
        return false;
    }
}
