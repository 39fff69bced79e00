/*
 * Gives tests one handle on a static property or field: Of looks up a host setting's member on its
 * owner, trying a property before a field, and Type, Get and Set then branch on which of the two
 * was found.
 */
using System.Reflection;

namespace Sunstand.Game.Tests;

/// <summary>A static field or property found by name, read and written through reflection.</summary>
public sealed record StaticMember(MemberInfo Member)
{
    /// <summary>
    /// With DeclaredOnly, a static that the owner merely inherits is not found, and Of throws.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static StaticMember Of(ProcessState.HostSetting setting) =>
        new((MemberInfo?)setting.Owner.GetProperty(setting.Member, Statics) ?? setting.Owner.GetField(setting.Member, Statics)
            ?? throw new InvalidOperationException($"{setting.Owner.Name} has no static {setting.Member}."));

    public string Name => Member.DeclaringType!.Name + "." + Member.Name;

    public Type Type => Member is PropertyInfo p ? p.PropertyType : ((FieldInfo)Member).FieldType;

    public object? Get() => Member is PropertyInfo p ? p.GetValue(null) : ((FieldInfo)Member).GetValue(null);

    public void Set(object? value)
    {
        if (Member is PropertyInfo p)
        {
            p.SetValue(null, value);
        }
        else
        {
            ((FieldInfo)Member).SetValue(null, value);
        }
    }
}
