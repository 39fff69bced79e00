using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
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
    public const string StartKey = "Start";
    public const string BuyKey = "Buy";
    public const string BusinessKey = "Business";
    public const string LemonadeKey = "Lemonade";
    public const string UpgradesKey = "Upgrades";
    public const string SettingsKey = "Settings";

    /// <summary>Alpha of every menu button background.</summary>
    public const float ButtonBackAlpha = 0.58f;

    public SceneObject? Startscren;
    public SceneObject? BuyMenu;
    public SceneObject? RecipeMenu;
    public SceneObject? BusinessMenu;
    public SceneObject? UpgradesMenu;
    public SceneObject? OptionScreen;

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
        switch (key)
        {
            case StartKey:
                KillAllScreens();
                GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
                Startscren?.SetActive(true);
                break;
            case BuyKey:
                BuyMenu?.SetActive(true);
                break;
            case BusinessKey:
                BusinessMenu?.SetActive(true);
                break;
            case LemonadeKey:
            case UpgradesKey:
            case SettingsKey:
                break;
            default:
                EngineLog.Error("Wrong Menu String");
                break;
        }
    }

    /// <summary>Hides every screen and page; leaving the upgrade view blurs the stand again and flies home.</summary>
    public void KillAllScreens()
    {
        Startscren?.SetActive(false);
        BuyMenu?.SetActive(false);
        RecipeMenu?.SetActive(false);
        BusinessMenu?.SetActive(false);
        UpgradesMenu?.SetActive(false);
        OptionScreen?.SetActive(false);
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
