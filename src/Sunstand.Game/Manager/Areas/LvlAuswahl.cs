using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Areas;

/// <summary>
/// The area choice of the manager screen: pages through the areas with their picture, name,
/// crowds, difficulty, stand fee, popularity and perfect-recipe mark, and moves the stand to
/// the area shown once it is unlocked. Areas unlock one after another through popularity.
/// </summary>
public sealed class LvlAuswahl : Component
{
    public UiImage? lvlImage;
    public SceneObject? lockedImage;
    public SceneObject? greyscale;
    public Sprite[] lvlBilder = [];
    public UiText? lvlName;

    /// <summary>The area keys in area-index order.</summary>
    public string[] lvlKeys = [.. AreaCatalogue.Keys];

    public string[] lvlNames = [];
    public SceneObject? alsoInLVlButton;
    public SceneObject? LockedButton;

    /// <summary>Index of the area shown.</summary>
    public int CurMenu;

    public UiText? population;
    public UiText? difficulty;
    public UiText? fee;
    public UiText? popularity;
    public UiSlider? popularitySlider;
    public UiButton? InfoButton;
    public SceneObject? perfRecipeIcon;

    // The info box.
    public UiImage? Icon;
    public Sprite[] Icons = [];
    public UiText? InfoBoxtitle;
    public UiText? description;
    public UiText? helpTitle;
    public SceneObject? Infobox;

    /// <summary>The grey picture over the colour one while the area is locked (its sprite follows the area).</summary>
    public UiImage? GreyscaleImage;
    public Sprite[] GreyImages = [];

    /// <summary>The choose button, which the lock overlay covers; it is also refused in code while locked.</summary>
    public UiButton? ChooseButton;

    /// <summary>"3 / 8" under the name (optional).</summary>
    public UiText? PageText;

    protected override void OnFirstTick()
    {
        CurMenu = Math.Max(0, Array.IndexOf(lvlKeys, Game_Variables.currentArea));
        getLvlNames();
        Refresh();
    }

    /// <summary>Every area's display name from the catalogue.</summary>
    public void getLvlNames()
    {
        lvlNames = new string[lvlKeys.Length];
        for (var i = 0; i < lvlKeys.Length; i++)
        {
            lvlNames[i] = I18n.Fields[TextKeys.AreaName(lvlKeys[i])];
        }
    }

    /// <summary>"+" shows the next area, "-" the one before, wrapping round; any other text changes nothing.</summary>
    public void nextArrow(string s)
    {
        if (lvlKeys.Length == 0)
        {
            return;
        }
        if (s == "+")
        {
            CurMenu = CurMenu + 1 >= lvlKeys.Length ? 0 : CurMenu + 1;
        }
        else if (s == "-")
        {
            CurMenu = CurMenu - 1 < 0 ? lvlKeys.Length - 1 : CurMenu - 1;
        }
        Refresh();
    }

    /// <summary>Moves the stand to the area shown (free; its fee and customers count from the next day).</summary>
    public void setNewLvl()
    {
        if (CurMenu < 0 || CurMenu >= lvlKeys.Length)
        {
            return;
        }
        // The lock overlay covers the button; a call that gets past it still doesn't move the stand.
        if (isUnlocked())
        {
            VesperConsole.LogRed("Area " + lvlKeys[CurMenu] + " is locked");
            Refresh();
            return;
        }
        Game_Variables.MoveStandTo(lvlKeys[CurMenu]);
        VesperConsole.LogYellow("Stand moved to " + Game_Variables.currentArea);
        // The pictures of the current area elsewhere on the screen follow the move.
        foreach (var background in World.FindAll<BGChanger>(includeInactive: true))
        {
            background.ChangeBG();
        }
        Refresh();
    }

    public void OpenInfoBox()
    {
        if (CurMenu < 0 || CurMenu >= lvlKeys.Length)
        {
            return;
        }
        var key = lvlKeys[CurMenu];
        if (description != null)
        {
            description.Text = I18n.Fields[TextKeys.AreaDescription(key)];
        }
        var name = I18n.Fields[TextKeys.AreaName(key)];
        if (InfoBoxtitle != null)
        {
            InfoBoxtitle.Text = name;
        }
        if (helpTitle != null)
        {
            helpTitle.Text = name;
        }
        if (Icon != null && CurMenu < Icons.Length)
        {
            Icon.Sprite = Icons[CurMenu];
        }
        Infobox?.SetActive(true);
    }

    /// <summary>The index of an area key in <see cref="lvlKeys"/>, -1 when it is not there.</summary>
    public int LvLNameToInt(string key) => Array.IndexOf(lvlKeys, key);

    /// <summary>The area key at an index, "S1L1" outside the list.</summary>
    public string intToLvlName(int index) => index >= 0 && index < lvlKeys.Length ? lvlKeys[index] : AreaCatalogue.Keys[0];

    /// <summary>Whether the stand is already in the area shown.</summary>
    public bool isAlreadyInLvl() => CurMenu >= 0 && CurMenu < lvlKeys.Length && lvlKeys[CurMenu] == Game_Variables.currentArea;

    /// <summary>True while the area shown is still locked (the first area never is).</summary>
    public bool isUnlocked() => Game_Variables.LVLUnlocked < CurMenu;

    public void Refresh()
    {
        if (CurMenu < 0 || CurMenu >= lvlKeys.Length)
        {
            CurMenu = 0;
        }
        if (lvlImage != null && CurMenu < lvlBilder.Length)
        {
            lvlImage.Sprite = lvlBilder[CurMenu];
        }
        if (GreyscaleImage != null && CurMenu < GreyImages.Length)
        {
            GreyscaleImage.Sprite = GreyImages[CurMenu];
        }
        if (lvlName != null)
        {
            lvlName.Text = CurMenu < lvlNames.Length ? lvlNames[CurMenu] : "";
        }
        PageText?.Text = (CurMenu + 1).ToString(CultureInfo.InvariantCulture) + " / " + lvlKeys.Length.ToString(CultureInfo.InvariantCulture);

        var locked = isUnlocked();
        LockedButton?.SetActive(locked);
        lockedImage?.SetActive(locked);
        greyscale?.SetActive(locked);
        // The story of a locked area is what makes it worth unlocking, so its info stays open.
        if (InfoButton != null)
        {
            InfoButton.Interactable = true;
        }
        if (ChooseButton != null)
        {
            ChooseButton.Interactable = !locked;
        }
        alsoInLVlButton?.SetActive(isAlreadyInLvl());

        var key = lvlKeys[CurMenu];
        if (difficulty != null)
        {
            difficulty.Text = lvl_params.difficultyDescription(key);
        }
        if (population != null)
        {
            population.Text = lvl_params.populationDescription(key);
        }
        if (fee != null)
        {
            fee.Text = Figures.ShortDollars(lvl_params.standFee(key));
        }
        var pop = At(Game_Variables.popularity, CurMenu);
        if (popularity != null)
        {
            popularity.Text = Figures.Percent(pop);
        }
        popularitySlider?.SetValueQuietly(pop);
        perfRecipeIcon?.SetActive(Game_Variables.foundPerfectRecipes is { } found && CurMenu < found.Length && found[CurMenu]);
    }

    private static float At(float[]? values, int index) => values != null && index >= 0 && index < values.Length ? values[index] : 0f;
}
