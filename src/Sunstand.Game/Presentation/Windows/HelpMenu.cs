using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>
/// The help panel (title, text and icon of one topic) and the dialogues the start check opens:
/// the shopping warning, the loan warning, the short-stock question, the dad's help and the
/// dad's game over. Each panel is closed by its own buttons.
/// </summary>
public sealed class HelpMenu : Component
{
    public SceneObject? helpmenu;
    public SceneObject? warningMenu;
    public SceneObject? dadHelp;
    public SceneObject? dadGameOver;
    public SceneObject? LoanWarning;
    public SceneObject? ShortStock;
    public UiText? ShortStockText;
    public UiText? Title;
    public UiText? Info;
    public UiImage? Icon;

    /// <summary>One picture per help topic.</summary>
    public Sprite[] icons = [];

    public void OpenHelpMenu(int index)
    {
        if (Title != null)
        {
            Title.Text = I18n.Fields[TextKeys.HelpTitle(index)];
        }
        if (Info != null)
        {
            Info.Text = I18n.Fields[TextKeys.HelpInfo(index)];
        }
        if (Icon != null)
        {
            // A topic without its own picture keeps the panel readable with none.
            Icon.Sprite = index >= 0 && index < icons.Length ? icons[index] : null;
            Icon.Object.SetActive(Icon.Sprite != null);
        }
        helpmenu?.SetActive(true);
    }

    public void OpenWarningMenu() => warningMenu?.SetActive(true);

    public void OpenDadHelp() => dadHelp?.SetActive(true);

    public void OpenDadGameOver() => dadGameOver?.SetActive(true);

    public void OpenLoanWarning() => LoanWarning?.SetActive(true);

    private Action? _openDay;

    /// <summary>
    /// The stock makes fewer cups than the day should bring buyers: the player may open all the
    /// same (<paramref name="openDay"/>) or shop first. False on a screen without the question.
    /// </summary>
    public bool OpenShortStock(int cups, int buyers, Action openDay)
    {
        if (ShortStock == null)
        {
            return false;
        }
        _openDay = openDay;
        if (ShortStockText != null)
        {
            ShortStockText.Text = I18n.Format(TextKeys.GateShortText,
                Plural.Format(cups, TextKeys.GateShortStockOne, TextKeys.GateShortStock, Figures.Whole(cups)),
                Plural.Format(buyers, TextKeys.GateShortBuyer, TextKeys.GateShortBuyers, Figures.Whole(buyers)));
        }
        ShortStock.SetActive(true);
        return true;
    }

    /// <summary>The short-stock question's "Open anyway".</summary>
    public void OpenAnyway()
    {
        var open = _openDay;
        _openDay = null;
        ShortStock?.SetActive(false);
        open?.Invoke();
    }
}
