using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Dad;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Screen;

/// <summary>
/// The score page behind the main page: the final score's breakdown for the game so far, with
/// the leaderboard footer. Its <see cref="BewertungsScript"/> redraws whenever the page opens.
/// </summary>
public static class ScorePageBuilder
{
    public static BewertungsScript Build(SceneObject menuParent)
    {
        var card = UiKit.Card(menuParent, "ScoreCard");
        ManagerMenuLayout.PlaceContentCard(card.Rect);
        var title = UiKit.Label(card.Object, "Title", I18n.Fields[TextKeys.MenuScore], TextRole.Heading);
        title.Rect.StretchHorizontally(0f, UiKit.CardPadding, ManagerMenuLayout.TitleHeight, UiKit.CardPadding, UiKit.CardPadding);
        var body = Ui.Panel(card.Object, "Body");
        body.Stretch(UiKit.CardPadding, UiKit.CardPadding + ManagerMenuLayout.TitleHeight + 16, UiKit.CardPadding, UiKit.CardPadding);
        return ScoreCardBuilder.BuildBody(body, withFooter: true);
    }
}
