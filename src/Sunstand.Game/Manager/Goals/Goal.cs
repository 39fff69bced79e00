using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Goals;

/// <summary>
/// One card of the goals page: the goal's picture, title, description with its reward, how far
/// a counting goal is ("18 of 100 cups"), and a check mark once reached. Open cards are plain
/// Sand, so none looks done, with the goal's tier in the colour behind its picture; a secret
/// goal shows a placeholder until it is reached; reached goals turn grey with the check mark.
/// </summary>
public sealed class Goal : Component
{
    public static readonly Rgba Green = Unit(0.75f, 1f, 0.77f);
    public static readonly Rgba Yellow = Unit(0.87f, 0.99f, 0.62f);
    public static readonly Rgba Red = Unit(1f, 0.77f, 0.65f);
    public static readonly Rgba Purple = Unit(0.97f, 0.71f, 0.89f);
    public static readonly Rgba Achieved = Unit(0.85f, 0.85f, 0.85f);

    /// <summary>An open card, whatever its tier; and behind a reached goal's picture.</summary>
    public static readonly Rgba Open = Palette.Sand;

    public static readonly Rgba ReachedIconBack = Palette.White.WithAlpha(0.55f);

    /// <summary>Tint of an open goal's picture: a faint dark silhouette.</summary>
    public static readonly Rgba OpenIconTint = Rgba.Black.WithAlpha(0.2f);

    /// <summary>The goal number (0 to 44).</summary>
    public int goalIndex;

    public bool secret;
    public UiImage? goalIcon;
    public UiImage? background;

    /// <summary>Behind the picture: the tier's colour while open.</summary>
    public UiImage? IconBack;

    /// <summary>The progress row of a counting goal: its count and the bar's fill (stretched to the share done).</summary>
    public SceneObject? Progress;

    public UiText? ProgressText;
    public UiImage? ProgressFill;
    public UiText? goalTitle;
    public UiText? goalDescription;
    public SceneObject? checkMark;

    protected override void OnCreated() => Fill();

    /// <summary>Fills the card again after <see cref="goalIndex"/> and <see cref="secret"/> were set, and colours it.</summary>
    public void Refresh()
    {
        Fill(tintIcon: true);
        GoalBGColor(goalIndex);
    }

    /// <summary>
    /// An open card plain, the colour behind its picture by the goal's tier (a secret one's
    /// purple); a reached one grey with its picture in full colour.
    /// </summary>
    public void GoalBGColor(int i)
    {
        if (background == null)
        {
            return;
        }
        background.Colour = Open;
        if (IconBack != null && GoalMenu.GroupColour(i) is { } tier)
        {
            IconBack.Colour = tier;
        }
        if (secret && IconBack != null)
        {
            IconBack.Colour = Purple;
        }
        if (checkMark is { ActiveSelf: true })
        {
            background.Colour = Achieved;
            IconBack?.Colour = ReachedIconBack;
            if (goalIcon != null)
            {
                goalIcon.Colour = Rgba.White;
            }
        }
    }

    /// <summary>Whether the goal is reached; a number outside the state's list is not.</summary>
    public static bool IsAchieved(int goal)
    {
        var flags = Game_Variables.goalsAchived;
        return flags != null && goal >= 0 && goal < flags.Length && flags[goal];
    }

    private void Fill(bool tintIcon = false)
    {
        var achieved = IsAchieved(goalIndex);
        if (goalTitle != null)
        {
            goalTitle.Text = GoalData.giveTitle(goalIndex);
        }
        if (goalDescription != null)
        {
            goalDescription.Text = GoalData.giveDescription(goalIndex);
        }
        checkMark?.SetActive(achieved);
        var hidden = !achieved && secret;
        if (goalIcon != null)
        {
            // The picture would give a secret goal away, so it keeps a question mark until reached.
            goalIcon.Sprite = hidden ? GoalIcons.Mystery : GoalIcons.For(goalIndex);
            if (tintIcon)
            {
                goalIcon.Colour = OpenIconTint;
            }
        }
        ShowProgress(achieved || hidden ? null : GoalProgress.For(goalIndex));
        if (hidden)
        {
            if (goalTitle != null)
            {
                goalTitle.Text = I18n.Fields[TextKeys.SecretGoal];
            }
            if (goalDescription != null)
            {
                goalDescription.Text = I18n.Fields[TextKeys.SecretGoalDescription];
            }
        }
    }

    // Only an open goal that counts shows how far it is; a secret one would give itself away.
    private void ShowProgress(GoalProgress.Count? count)
    {
        Progress?.SetActive(count != null);
        if (count == null)
        {
            return;
        }
        ProgressText?.Text = GoalProgress.Text(count);
        if (ProgressFill != null)
        {
            ProgressFill.Rect.AnchorMax = new System.Numerics.Vector2(GoalProgress.Share(count), 1);
        }
    }

    private static Rgba Unit(float r, float g, float b) =>
        new((byte)MathF.Round(r * 255f), (byte)MathF.Round(g * 255f), (byte)MathF.Round(b * 255f));
}
