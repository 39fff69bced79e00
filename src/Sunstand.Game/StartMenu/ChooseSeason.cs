using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// The season chooser's arrows: they page through the seasons round and round (past the last
/// comes the first) and show the season's picture, titles and description, with the lock over
/// a season that is not available yet. It only shows seasons; the game's season is set by the
/// choose control. Beside a carousel it brings the carousel to the season it shows, and follows
/// the carousel when the player drags it.
/// </summary>
public sealed class ChooseSeason : Component
{
    public UiImage? SeasonImage;

    /// <summary>One picture per season, season 1 first.</summary>
    public Sprite?[] SeasonImages = [];

    public UiText? SeasonTitle1;
    public UiText? SeasonTitle2;
    public UiText? SeasonDescription;

    /// <summary>Not read.</summary>
    public SceneObject? ChooseButton;

    public SceneObject? LockedButton;
    public SceneObject? LockedIcon;

    public int SeasonCount = TextKeys.SeasonCount;

    /// <summary>The highest season that can be played.</summary>
    public int SeasonAvailable = 1;

    /// <summary>The season shown.</summary>
    public int currSeason = 1;

    /// <summary>The carousel the arrows drive (optional).</summary>
    public ScrollSnaper? Carousel;

    protected override void OnCreated()
    {
        currSeason = 1;
        if (Carousel != null)
        {
            Carousel.SeasonShown += Follow;
        }
    }

    // The carousel opens on the game's season; the arrows carry on from there.
    protected override void OnActivated() => currSeason = Carousel?.currSeason ?? 1;

    protected override void OnDestroyed()
    {
        if (Carousel != null)
        {
            Carousel.SeasonShown -= Follow;
        }
    }

    /// <summary>The next season (true) or the one before (false), wrapping at both ends.</summary>
    public void changeSeason(bool next)
    {
        currSeason = next ? currSeason + 1 : currSeason - 1;
        if (currSeason > SeasonCount)
        {
            currSeason = 1;
        }
        else if (currSeason < 1)
        {
            currSeason = SeasonCount;
        }
        Refresh();
    }

    /// <summary>Shows the season <see cref="currSeason"/>.</summary>
    public void Refresh()
    {
        var n = currSeason.ToString(CultureInfo.InvariantCulture);
        if (SeasonImage != null && currSeason >= 1 && currSeason <= SeasonImages.Length)
        {
            SeasonImage.Sprite = SeasonImages[currSeason - 1];
        }
        Set(SeasonTitle1, I18n.Fields[TextKeys.Season] + " " + n);
        Set(SeasonTitle2, I18n.Fields[TextKeys.SeasonTitle(currSeason)]);
        Set(SeasonDescription, I18n.Fields[TextKeys.SeasonDescription(currSeason)]);
        // Beside a carousel its settings say which seasons are open, so the two never disagree.
        var locked = Carousel != null ? !Carousel.IsAvailable(currSeason) : currSeason > SeasonAvailable;
        LockedButton?.SetActive(locked);
        LockedIcon?.SetActive(locked);
        Carousel?.ShowSeason(currSeason);
    }

    private void Follow(int season) => currSeason = season;

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
