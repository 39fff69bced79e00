using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Presentation.Sound;

namespace Sunstand.Game.Manager;

/// <summary>
/// The manager screen's switchboard: opens the top-level screens by key, hides them all, and
/// takes the camera into the upgrade view and back. It keeps no game state besides whether
/// the camera is in the upgrade view.
/// </summary>
public sealed class ManagerScreenUIHandler : Component
{
    /// <summary>
    /// Menu button backgrounds, opaque so the street behind never changes their colour or the
    /// labels' contrast: the other menus dark, the chosen one light.
    /// </summary>
    public static readonly Rgba RailBack = Palette.Night;
    public static readonly Rgba RailBackChosen = Palette.Cream;

    /// <summary>The key of the home menu, the main page.</summary>
    public const string StartKey = "Start";

    /// <summary>The menus <see cref="OpenMenu"/> knows, in rail order (the scene's list).</summary>
    public IReadOnlyList<ManagerMenu> Menus { get; private set; } = [];

    // The page of each menu, in the order of Menus.
    private SceneObject?[] _pages = [];

    /// <summary>Pages opened from inside the menus (areas, goals, statistics, ...); hidden with the rest.</summary>
    public SceneObject[] unterMenus = [];

    /// <summary>Backgrounds of the top-level menu buttons, in button order.</summary>
    public UiImage[] ButtonBacks = [];

    public bool isInUpgradeMode;

    public CameraMovement? camera;
    public StandManager? sManager;

    /// <summary>The staff page (wired by the business menu's builder).</summary>
    public StaffMenu? staffmenu;

    protected override void OnCreated()
    {
        camera = World.Find<CameraMovement>();
        sManager = World.Find<StandManager>();
        staffmenu?.Initalisierung();
    }

    /// <summary>Takes the screen's menus, none with a page yet (scene builders).</summary>
    public void UseMenus(IReadOnlyList<ManagerMenu> list)
    {
        Menus = list;
        _pages = new SceneObject?[list.Count];
    }

    /// <summary>The page object of <paramref name="menu"/> (null until the scene sets it, or for a menu not in <see cref="Menus"/>).</summary>
    public SceneObject? Page(ManagerMenu menu)
    {
        var index = IndexIn(Menus, menu);
        return index < 0 ? null : _pages[index];
    }

    /// <summary>Sets the page object of <paramref name="menu"/>, one of <see cref="Menus"/>.</summary>
    public void SetPage(ManagerMenu menu, SceneObject page)
    {
        var index = IndexIn(Menus, menu);
        if (index < 0)
        {
            throw new ArgumentException("The menu " + menu.Key + " is not one of this screen's menus", nameof(menu));
        }
        _pages[index] = page;
    }

    /// <summary>Place of <paramref name="menu"/> in <paramref name="list"/> by identity, or -1.</summary>
    public static int IndexIn(IReadOnlyList<ManagerMenu> list, ManagerMenu menu)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], menu))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Adds a page to <see cref="unterMenus"/> (scene builders; a page added twice counts once).</summary>
    public void AddSubMenu(SceneObject page)
    {
        if (Array.IndexOf(unterMenus, page) < 0)
        {
            unterMenus = [.. unterMenus, page];
        }
    }

    /// <summary>Opens a screen by key; only the text before the first "-" counts ("Start-FromBuy" is "Start").</summary>
    public void OpenMenu(string? menuKey)
    {
        var key = menuKey ?? "";
        var dash = key.IndexOf('-', StringComparison.Ordinal);
        if (dash >= 0)
        {
            key = key[..dash];
        }
        var menu = Menus.FirstOrDefault(m => string.Equals(m.Key, key, StringComparison.Ordinal));
        if (menu == null)
        {
            EngineLog.Error("Wrong Menu String");
            return;
        }
        switch (menu.KeyEffect)
        {
            case MenuKeyEffect.ShowsAlone:
                KillAllScreens();
                GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
                Page(menu)?.SetActive(true);
                break;
            case MenuKeyEffect.ShowsOver:
                Page(menu)?.SetActive(true);
                break;
            case MenuKeyEffect.Nothing:
                break;
        }
    }

    /// <summary>Hides every screen and page; leaving the upgrade view blurs the stand again and flies home.</summary>
    public void KillAllScreens()
    {
        foreach (var page in _pages)
        {
            page?.SetActive(false);
        }
        foreach (var page in unterMenus)
        {
            page?.SetActive(false);
        }
        if (isInUpgradeMode)
        {
            camera?.BlurManager(true);
            camera?.StartTransition(false);
            isInUpgradeMode = false;
        }
    }

    /// <summary>Sharpens the stand and flies the camera to the upgrade view.</summary>
    public void ToggleUpgradeMode()
    {
        camera?.BlurManager(false);
        camera?.StartTransition(true);
        isInUpgradeMode = true;
        VesperConsole.LogYellow("Upgrade view");
    }

    /// <summary>Every menu button background dark, the chosen one light.</summary>
    public void ColorButtonBacks(int button)
    {
        foreach (var back in ButtonBacks)
        {
            if (back != null)
            {
                back.Colour = RailBack;
            }
        }
        if (button >= 0 && button < ButtonBacks.Length && ButtonBacks[button] != null)
        {
            ButtonBacks[button].Colour = RailBackChosen;
        }
        else
        {
            EngineLog.Warning("ColorButtonBacks: no menu button " + button);
        }
    }

    /// <summary>Screens redraw themselves when shown; nothing to do here.</summary>
    public void RefreshGUI()
    {
    }
}
