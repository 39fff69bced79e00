using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Ending;

/// <summary>
/// A challenge's lines on the game-end score card, in its title row: the player's place on the
/// code's board and the run file to share. Read afresh whenever the card is shown, since the
/// score reaches the board at the review's first click.
/// </summary>
public sealed class ChallengeStanding : Component
{
    private const float LineHeight = 32f;
    private const float MinPathFontSize = 16f;

    // The title keeps this much of the row (it shrinks to fit, as it does anyway); the lines take the rest.
    private const float TitleWidth = 460f;

    public UiText? Place;
    public UiText? RunFile;

    /// <summary>
    /// Adds the lines to a score card whose content holds "Title" and "Leaderboard" (as
    /// <c>ScoreCardBuilder.BuildCard</c> makes it), between the two; nothing for a normal game.
    /// </summary>
    public static ChallengeStanding? AddTo(UiImage card, float rowHeight)
    {
        if (Game_Variables.ActiveChallengeCode.Length == 0 || card.Object.Find("Content") is not { } content)
        {
            return null;
        }
        var title = content.Find("Title")?.Get<UiText>();
        var button = content.Find("Leaderboard")?.Get<UiRect>();
        var left = title == null ? 0f : TitleWidth + UiKit.Gap;
        var right = button == null ? 0f : button.Size.X + UiKit.Gap;
        title?.Rect.Place(Anchors.TopLeft, 0, 0, TitleWidth, rowHeight);
        var lines = Ui.Panel(content, "Challenge");
        lines.StretchHorizontally(0f, 0, rowHeight, left, right);
        var standing = lines.Object.Add<ChallengeStanding>();
        standing.Place = Line(lines.Object, "Place", 0f, TextRole.Body, Palette.Night);
        standing.Place.Bold = true;
        standing.RunFile = Line(lines.Object, "RunFile", LineHeight, TextRole.Caption, Palette.InkGrey);
        // A path can be long: it may shrink further than a caption does.
        standing.RunFile.MinFontSize = MinPathFontSize;
        return standing;
    }

    private static UiText Line(SceneObject parent, string name, float top, TextRole role, Rgba colour)
    {
        var text = UiKit.Label(parent, name, "", role, colour, TextAlign.Right);
        text.Wrap = false;
        text.AutoShrink = true;
        text.Rect.StretchHorizontally(0f, top, LineHeight);
        return text;
    }

    protected override void OnActivated() => Show();

    /// <summary>Reads the board and the run file again.</summary>
    public void Show()
    {
        var code = Game_Variables.ActiveChallengeCode;
        var (place, players) = World.Find<PlayGames>()?.PlaceOnBoard() ?? (0, 0);
        if (Place != null)
        {
            Place.Text = place > 0
                ? I18n.Format(TextKeys.ChallengeBoardPlace, code, Figures.Whole(place), Figures.Whole(players))
                : I18n.Format(TextKeys.ChallengeBoardNotOn, code);
        }
        if (RunFile != null)
        {
            var path = RunRecorder.For(World).RunPath;
            if (path.Length == 0 && File.Exists(RunRecord.PathFor(Game_Variables.SaveGameNumber)))
            {
                path = RunRecord.PathFor(Game_Variables.SaveGameNumber);
            }
            RunFile.Text = path.Length == 0 ? "" : I18n.Format(TextKeys.ChallengeBoardRunFile, RichText.Escape(path));
        }
    }
}
