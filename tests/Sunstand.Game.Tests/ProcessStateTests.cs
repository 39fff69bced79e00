using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests;

/// <summary>
/// Every mutable static of the game is either put back by <see cref="ProcessState.ResetAll"/> or
/// listed as a host setting, so a test or the bot never starts from what an earlier run left.
/// </summary>
public sealed class ProcessStateTests : GameStateFixture, IDisposable
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The host settings this test changed go back as well.
    public void Dispose() => BeginTest();

    /// <summary>
    /// Public and internal statics that can change: fields that are not read-only, properties with
    /// a setter, and read-only fields holding a growable collection. Read-only arrays are the
    /// game's tables; private statics are caches and wiring their class owns.
    /// </summary>
    private static List<StaticMember> MutableStatics()
    {
        var found = new List<StaticMember>();
        foreach (var type in typeof(ProcessState).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }
            foreach (var field in type.GetFields(Statics))
            {
                var visible = field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly;
                var changeable = !field.IsLiteral && (!field.IsInitOnly || IsGrowable(field.FieldType));
                if (visible && changeable && !field.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    found.Add(new StaticMember(field));
                }
            }
            foreach (var property in type.GetProperties(Statics))
            {
                if (property.SetMethod != null && property.GetMethod is { } get && (get.IsPublic || get.IsAssembly || get.IsFamilyOrAssembly))
                {
                    found.Add(new StaticMember(property));
                }
            }
        }
        return found;
    }

    private static bool IsGrowable(Type type) => !type.IsArray && (typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type));

    private static bool IsHostSetting(StaticMember member) =>
        ProcessState.HostSettings.Any(s => s.Owner == member.Member.DeclaringType && s.Member == member.Member.Name);

    [Fact]
    public void Every_mutable_static_is_reset_or_a_host_setting()
    {
        var owners = ProcessState.ResetOwners.ToHashSet();
        var members = MutableStatics();
        // The search finds what it is meant to: fields, the game state, collections, private setters.
        Assert.Contains(members, m => m.Name == "GameHandler.isGameRunning");
        Assert.Contains(members, m => m.Name == nameof(Game_Variables) + "." + nameof(Game_Variables.money));
        Assert.Contains(members, m => m.Name == "SpawnerMechanic.NpcList");
        Assert.Contains(members, m => m.Name == "RewardedAds.IsInitialized");

        var unlisted = members.Where(m => !IsHostSetting(m) && !owners.Contains(m.Member.DeclaringType!)).Select(m => m.Name);

        var resettable = members.Where(m => !IsHostSetting(m)).ToList();
        var start = resettable.ToDictionary(m => m, m => Snapshot(m.Get()));
        var changed = resettable.Where(Change).ToList();
        Assert.Contains(changed, m => m.Name == "GameHandler.isGameRunning");

        ProcessState.ResetAll(Seed);

        var leftChanged = changed.Where(m => !Same(start[m], Snapshot(m.Get()))).Select(m => m.Name);
        var problems = unlisted.Select(n => n + " is neither reset by ProcessState nor a host setting")
            .Concat(leftChanged.Select(n => n + " is left changed by ProcessState.ResetAll")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_engine_statics_the_preferences_set_are_reset_too()
    {
        UiCanvas.UiScale = 1.5f;
        UiCanvas.MinimumSize = new System.Numerics.Vector2(1600, 900);
        Motion.Reduced = true;

        ProcessState.ResetAll(Seed);

        Assert.Equal((1f, UiCanvas.DefaultMinimumSize, false), (UiCanvas.UiScale, UiCanvas.MinimumSize, Motion.Reduced));
    }

    [Fact]
    public void Host_settings_name_real_members_and_survive_a_reset()
    {
        var settings = ProcessState.HostSettings.Select(StaticMember.Of).ToList();
        var changed = settings.Where(Change).ToList();
        Assert.Contains(changed, m => m.Name == "AreaSceneBuilder.SimulationMode");
        var set = changed.ToDictionary(m => m, m => Snapshot(m.Get()));

        ProcessState.ResetAll(Seed);

        var undone = changed.Where(m => !Same(set[m], Snapshot(m.Get()))).Select(m => m.Name).ToList();
        Assert.True(undone.Count == 0, "a reset undid host settings: " + string.Join(", ", undone));
    }

    /// <summary>Gives the member a value other than its current one; false when that is not possible.</summary>
    private static bool Change(StaticMember member)
    {
        var before = Snapshot(member.Get());
        var current = member.Get();
        if (current is IList list && !member.Type.IsArray)
        {
            list.Add(AnyInstance(list.GetType().GetGenericArguments()[0]));
        }
        else if (current is IDictionary)
        {
            return false;
        }
        else if (Other(member.Type, current) is { } other)
        {
            member.Set(other);
        }
        else
        {
            return false;
        }
        return !Same(before, Snapshot(member.Get()));
    }

    private static object? Other(Type type, object? current) => current switch
    {
        bool b => !b,
        int i => i + 1,
        long l => l + 1,
        float f => f + 1f,
        double d => d + 1d,
        string s => s + " (changed)",
        Enum e => Enum.ToObject(type, Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture) + 1),
        Array a => Longer(a),
        _ => type.IsAbstract || type.IsInterface || type.IsValueType ? null : AnyInstance(type),
    };

    private static Array Longer(Array array)
    {
        var longer = Array.CreateInstance(array.GetType().GetElementType()!, array.Length + 1);
        Array.Copy(array, longer, array.Length);
        return longer;
    }

    // A stand-in object of the type: only its identity matters here.
    private static object? AnyInstance(Type type) =>
        type.IsValueType ? Activator.CreateInstance(type) : type.IsAbstract || type.IsInterface ? null : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>A value that compares by content for arrays and collections, by identity or value otherwise.</summary>
    private static object? Snapshot(object? value) => value is IEnumerable items and not string
        ? items.Cast<object?>().ToList()
        : value;

    private static bool Same(object? a, object? b) => a is List<object?> x && b is List<object?> y
        ? x.SequenceEqual(y)
        : Equals(a, b);
}
