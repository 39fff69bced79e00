/*
 * Checks what the save-slot screen shows for empty and used slots, in English and German. Each
 * test opens a save folder and loads a text catalogue before it calls Wire, because the screen is
 * asserted straight after activation with no frame stepped in between. The used-slot test goes
 * through the real writer: it fills Game_Variables, saves, and only then builds the screen.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Texts;

namespace Sunstand.Game.Tests.Persistence;

public class SlotScreenTests
{
    private const string English = "slotEmpty=EMPTY\nstartnewgamehere=Start here\nnoSavegame=No game\nseason=Season\nDay=Day\nmoney=Money\nS1L1Name=Linden Lane\nS1L3Name=Harbour\n";

    private static readonly Sprite[] AreaPictures = [.. Enumerable.Range(0, 8).Select(i => new Sprite("area" + i, []))];

    private static SaveGameLoader Wire(SaveFolderFixture fx, bool newGameMenu)
    {
        var obj = fx.World.CreateObject("Slots");
        // Held inactive while pictures and texts are assigned, so the screen comes alive at
        // SetActive(true) with all three slots wired.
        obj.SetActive(false);
        var screen = obj.Add<SaveGameLoader>();
        screen.newGameMenu = newGameMenu;
        for (var i = 0; i < 3; i++)
        {
            screen.loadImages[i] = fx.World.CreateObject("Image" + i).Add<UiImage>();
            screen.titles[i] = fx.World.CreateObject("Title" + i).Add<UiText>();
            screen.description[i] = fx.World.CreateObject("Description" + i).Add<UiText>();
        }
        screen.LVLSprites = AreaPictures;
        obj.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Holds just the empty-slot words, since no German case draws a used slot.
    /// </summary>
    private const string German = "slotEmpty=LEER\nstartnewgamehere=Hier beginnen\nnoSavegame=Kein Spiel\n";

    [Theory]
    [InlineData("en", false, "EMPTY", "\nNo game")]
    [InlineData("en", true, "EMPTY", "\nStart here")]
    [InlineData("de", false, "LEER", "\nKein Spiel")]
    public void Without_files_every_slot_is_empty_in_the_catalogues_words(string language, bool newGameMenu, string empty, string text)
    {
        using var fx = new SaveFolderFixture();
        using var texts = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        texts.Load(language);
        var screen = Wire(fx, newGameMenu);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal((i + 1) + " : " + empty, screen.titles[i]!.Text);
            Assert.Equal(text, screen.description[i]!.Text);
            // An empty slot hides its picture through zero alpha; a used one is drawn in opaque
            // white.
            Assert.Equal(0, screen.loadImages[i]!.Colour.A);
        }
    }

    [Fact]
    public void A_used_slot_shows_its_area_name_and_figures()
    {
        using var fx = new SaveFolderFixture();
        using var texts = new CatalogueFixture().WithFile("en", English);
        texts.Load("en");
        // Slot numbers count from zero, so 1 is the second slot: array index 1, titled "2 : ".
        Game_Variables.SaveGameNumber = 1;
        Game_Variables.saveName = "<b>Lisa</b>";
        Game_Variables.Season = 1;
        Game_Variables.day = 17;
        Game_Variables.money = 1234.5f;
        Game_Variables.currentArea = "S1L3";
        fx.Writer().SaveTheGame();

        var screen = Wire(fx, newGameMenu: false);
        // Markup in a save name must appear literally, so Text holds the escaped form and
        // PlainText gives the typed name back.
        Assert.Equal("2 : " + RichText.Escape("<b>Lisa</b>"), screen.titles[1]!.Text);
        Assert.Equal("2 : <b>Lisa</b>", screen.titles[1]!.PlainText);
        Assert.Equal("Season: 1 \nDay : 17 \nMoney : 1234.50 \n Harbour", screen.description[1]!.Text);
        Assert.Equal(Rgba.White, screen.loadImages[1]!.Colour);
        // S1L3 selects picture index 2 of the eight, while its name comes from the catalogue key
        // S1L3Name.
        Assert.Same(AreaPictures[2], screen.loadImages[1]!.Sprite);
        Assert.Equal("1 : EMPTY", screen.titles[0]!.Text);
    }
}
