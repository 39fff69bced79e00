/*
 * Searches a small tree with HeadlessHost.FindUi, changes it in one way and searches again. Each
 * entry of Changes pairs an action with the path the second search must give, or an empty string
 * if it must throw. The test receives only the entry's name and looks up the rest.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;

namespace Sunstand.Engine.Tests.Hosting;

/// <summary>A name or path asked for again finds what a fresh walk of the tree finds, whatever changed in between.</summary>
public sealed class FindUiTests
{
    /// <summary>
    /// Apply receives the world, then Panel, then Other.
    /// </summary>
    public sealed record Change(string Name, Action<World, SceneObject, SceneObject> Apply, string Expected);

    // The tree: Root/Panel (inactive) holding "Ok", and Root/Other holding nothing.
    public static readonly Dictionary<string, Change> Changes = new()
    {
        ["nothing"] = new("nothing", (_, _, _) => { }, "Root/Panel/Ok"),
        ["an active one appears"] = new("an active one appears", (w, _, other) => w.CreateObject("Ok", other), "Root/Other/Ok"),
        ["the inactive one comes on"] = new("the inactive one comes on", (_, panel, _) => panel.SetActive(true), "Root/Panel/Ok"),
        ["it is renamed away"] = new("it is renamed away", (_, panel, _) => panel.Children[0].Name = "Cancel", ""),
        ["another is renamed to it"] = new("another is renamed to it", (_, _, other) => other.Name = "Ok", "Root/Ok"),
        ["it is destroyed"] = new("it is destroyed", (_, panel, _) => panel.Children[0].Destroy(), ""),
        ["it moves"] = new("it moves", (_, panel, other) => panel.Children[0].SetParent(other), "Root/Other/Ok"),
        ["an active one is put first"] = new("an active one is put first", (w, _, other) =>
        {
            var early = w.CreateObject("Early");
            w.CreateObject("Ok", early);
            // Index 0 puts Early ahead of Root among the top objects.
            early.SetSiblingIndex(0);
        }, "Early/Ok"),
    };

    /// <summary>
    /// Only names are handed to xUnit, since strings can be listed as separate cases and delegates
    /// can't be serialized.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_repeated_search_sees_every_change_to_the_tree(string name)
    {
        var host = new HeadlessHost();
        var root = host.World.CreateObject("Root");
        var panel = host.World.CreateObject("Panel", root);
        host.World.CreateObject("Ok", panel);
        var other = host.World.CreateObject("Other", root);
        panel.SetActive(false);
        // These searches must come before the change, so that there is an earlier answer that
        // could go stale. Ok is found although its panel is inactive, because no active object has
        // that name.
        Assert.Equal("Root/Panel/Ok", host.FindUi("Ok").Path);
        Assert.Equal("Root/Panel/Ok", host.FindUi("Root/Panel/Ok").Path);

        Changes[name].Apply(host.World, panel, other);

        var expected = Changes[name].Expected;
        if (expected == "")
        {
            Assert.Throws<InvalidOperationException>(() => host.FindUi("Ok"));
        }
        else
        {
            // When an active and an inactive Ok both exist, the active one wins, as with
            // Root/Other/Ok.
            Assert.Equal(expected, host.FindUi("Ok").Path);
        }
    }
}
