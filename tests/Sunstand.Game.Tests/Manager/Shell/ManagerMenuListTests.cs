/*
 * Checks the tables that describe the manager menus and the business tabs without opening a
 * screen. Label keys and help topics are looked up in the language files themselves, and names are
 * compared within each table, since buttons, pages and windows are found by them.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Shell;

/// <summary>The list of manager menus and the business menu's tabs: names that tell them apart, texts in every language.</summary>
public sealed class ManagerMenuListTests
{
    public static readonly TheoryData<string> Languages = ["en", "de"];

    /// <summary>
    /// Registers the embedded resources first, then loads and parses the file. A missing file fails
    /// with its language named. The set holds keys alone, so an empty translation would still count
    /// as present.
    /// </summary>
    private static HashSet<string> KeysOf(string language)
    {
        GameAssembly.RegisterResources();
        var text = TextResources.Load(I18n.ResourceFolder + language);
        Assert.True(text != null, $"the language file {language} is not embedded");
        return [.. LanguageFile.Parse(text!).Select(e => e.Key)];
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_menu_and_tab_has_its_label_and_help_texts(string language)
    {
        var keys = KeysOf(language);
        var labels = ManagerMenus.All.Select(m => m.LabelKey).Concat(BusinessMenuBuilder.Tabs.Select(t => t.LabelKey));
        // Made a list because the checks below go through it three times.
        var topics = ManagerMenus.All.Select(m => m.HelpTopic).Concat(BusinessMenuBuilder.Tabs.Select(t => t.HelpTopic)).ToList();

        Assert.All(labels, key => Assert.Contains(key, keys));
        // Topics count from zero, so the last valid one is HelpTopicCount - 1.
        Assert.All(topics, topic => Assert.InRange(topic, 0, TextKeys.HelpTopicCount - 1));
        Assert.All(topics, topic => Assert.Contains(TextKeys.HelpTitle(topic), keys));
        Assert.All(topics, topic => Assert.Contains(TextKeys.HelpInfo(topic), keys));
    }

    [Fact]
    public void Menus_and_tabs_are_told_apart_by_their_names()
    {
        // Distinct drops repeats, so a single shared name makes the right side smaller than the
        // number of menus.
        Assert.Equal(ManagerMenus.All.Count, ManagerMenus.All.Select(m => m.Key).Distinct().Count());
        Assert.Equal(ManagerMenus.All.Count, ManagerMenus.All.Select(m => m.ButtonName).Distinct().Count());
        Assert.Equal(ManagerMenus.All.Count, ManagerMenus.All.Select(m => m.PageName).Distinct().Count());
        Assert.Equal(BusinessMenuBuilder.Tabs.Count, BusinessMenuBuilder.Tabs.Select(t => t.TabName).Distinct().Count());
        Assert.Equal(BusinessMenuBuilder.Tabs.Count, BusinessMenuBuilder.Tabs.Select(t => t.WindowName).Distinct().Count());
        // OpenMenu reads only the text before the first "-", so a key with one could never open.
        Assert.All(ManagerMenus.All, m => Assert.DoesNotContain('-', m.Key));
        // Exactly one menu is the home page; none or two would fail.
        Assert.Single(ManagerMenus.All, m => m.IsHome);
    }
}
