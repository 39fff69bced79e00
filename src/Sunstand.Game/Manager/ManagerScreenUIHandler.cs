using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager.Screen;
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
    /// <summary>Alpha of every menu button background.</summary>
    public const float ButtonBackAlpha = 0.58f;

    // The page of each menu, in rail order.
    private readonly SceneObject?[] _pages = new SceneObject?[ManagerMenus.All.Count];

    public SceneObject? Startscren { get => Page(ManagerMenus.Main); set => SetPage(ManagerMenus.Main, value); }
    public SceneObject? BuyMenu { get => Page(ManagerMenus.Buy); set => SetPage(ManagerMenus.Buy, value); }
    public SceneObject? RecipeMenu { get => Page(ManagerMenus.Lemonade); set => SetPage(ManagerMenus.Lemonade, value); }
    public SceneObject? BusinessMenu { get => Page(ManagerMenus.Business); set => SetPage(ManagerMenus.Business, value); }
    public SceneObject? UpgradesMenu { get => Page(ManagerMenus.Upgrades); set => SetPage(ManagerMenus.Upgrades, value); }
    public SceneObject? OptionScreen { get => Page(ManagerMenus.Settings); set => SetPage(ManagerMenus.Settings, value); }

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

    /// <summary>The page object of <paramref name="menu"/> (null until the scene sets it).</summary>
    public SceneObject? Page(ManagerMenu menu) => _pages[menu.Index];

    public void SetPage(ManagerMenu menu, SceneObject? page) => _pages[menu.Index] = page;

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
        var menu = ManagerMenus.ForKey(key);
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
                back.Colour = Rgba.Black.WithAlpha(ButtonBackAlpha);
            }
        }
        if (button >= 0 && button < ButtonBacks.Length && ButtonBacks[button] != null)
        {
            ButtonBacks[button].Colour = Rgba.White.WithAlpha(ButtonBackAlpha);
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
