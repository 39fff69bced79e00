using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// The season carousel: a horizontal scroll view that snaps to one of three slots when a drag
/// ends (slot 0 season 3, slot 1 season 2, slot 2 season 1) and shows that season's texts,
/// fading them out while the player drags. Seasons that are not available show a lock over
/// the choose control.
/// </summary>
public class ScrollSnaper : Component
{
    /// <summary>The content's horizontal position at the far end.</summary>
    public float max = -1361.61f;

    /// <summary>Not read.</summary>
    public int snaps = 3;

    /// <summary>The middle of each slot's window, in the measure <c>v = −(x − max)</c>.</summary>
    public float[] snapPos = [0f, -680.5f, -1361.61f];

    /// <summary>The content's horizontal position (before <see cref="SnapOffset"/>) that shows each slot.</summary>
    public float[] finalSnapPos = [-1261.61f, -680.5f, 0f];

    /// <summary>Added to a slot's position when the content is moved there.</summary>
    public float SnapOffset = 125f;

    /// <summary>Not read.</summary>
    public bool isSwiping;

    /// <summary>The scroll content that is moved.</summary>
    public UiRect? content;

    /// <summary>The scroll view.</summary>
    public UiScrollView? rect;

    /// <summary>Holds the season texts; faded while dragging.</summary>
    public FadeGroup? Info;

    public UiText? SeasonDescription;
    public UiText? underTitle;
    public UiText? Title;

    /// <summary>Stands in front of the choose control while the shown season is not available.</summary>
    public SceneObject? locked;

    /// <summary>The season shown now (1 to 3).</summary>
    public int currSeason = 1;

    public newGameHandler? ngHandler;

    public bool season2Available;
    public bool season3Available;

    /// <summary>Real seconds the content takes to settle on a slot.</summary>
    public float SettleSeconds = 0.2f;

    private Sequence? _fadeOut;
    private Sequence? _fadeIn;
    private Sequence? _settle;

    /// <summary>The slot that shows <paramref name="season"/> (1 → 2, 2 → 1, 3 → 0).</summary>
    public static int SlotOf(int season) => 3 - season;

    /// <summary>Where the content settles for a slot.</summary>
    public float RestingX(int slot) => finalSnapPos[slot] + SnapOffset;

    protected override void OnCreated()
    {
        if (rect != null)
        {
            rect.DragStarted += _ => OnBeginDrag();
            rect.DragEnded += _ => OnEndDrag();
        }
    }

    protected override void OnActivated()
    {
        var slot = Game_Variables.Season switch
        {
            1 => 2,
            2 => 1,
            3 => 0,
            _ => -1,
        };
        if (slot < 0)
        {
            return;
        }
        StopSequence(_settle);
        MoveContent(RestingX(slot));
        if (Info != null)
        {
            Info.Alpha = 1f;
        }
        ChangeSeason(slot);
    }

    public void OnBeginDrag()
    {
        isSwiping = true;
        StopSequence(_settle);
        StopSequence(_fadeIn);
        _fadeOut = StartSequence(FadeOutText());
    }

    public void OnEndDrag()
    {
        isSwiping = false;
        SnapToClosest();
    }

    /// <summary>Snaps to the first slot whose window holds the content's position; outside every window nothing happens.</summary>
    public void SnapToClosest()
    {
        if (content == null)
        {
            return;
        }
        var x = content.Position.X;
        var v = -(x - max);
        var h = snapPos[1] * 0.5f;
        for (var i = 0; i < snapPos.Length && i < finalSnapPos.Length; i++)
        {
            var a = snapPos[i] + h;
            var b = snapPos[i] - h;
            if (v >= MathF.Min(a, b) && v <= MathF.Max(a, b))
            {
                SnapTo(i);
                return;
            }
        }
    }

    /// <summary>Glides to a season's slot, as a drag that ended there would (the arrows beside the carousel).</summary>
    public void ShowSeason(int season)
    {
        if (season is < 1 or > 3 || season == currSeason)
        {
            return;
        }
        StopSequence(_fadeIn);
        _fadeOut = StartSequence(FadeOutText());
        SnapTo(SlotOf(season));
    }

    /// <summary>Whether a season can be chosen: season 1 always, the later ones by their settings.</summary>
    public bool IsAvailable(int season) => season switch
    {
        1 => true,
        2 => season2Available,
        3 => season3Available,
        _ => false,
    };

    /// <summary>Raised with the season whose texts the carousel shows now.</summary>
    public event Action<int>? SeasonShown;

    /// <summary>The carousel's choose control: the shown season becomes the game's season.</summary>
    public void SetSeason()
    {
        Game_Variables.SetSeason(currSeason);
        ngHandler?.SetSeason();
    }

    /// <summary>Shows the texts of a slot's season; unavailable seasons show the lock.</summary>
    public void ChangeSeason(int slot)
    {
        var season = slot switch
        {
            2 => 1,
            1 => 2,
            0 => 3,
            _ => 0,
        };
        if (season == 0)
        {
            return;
        }
        locked?.SetActive(false);
        if (SeasonDescription != null)
        {
            SeasonDescription.Text = I18n.Fields[TextKeys.SeasonDescription(season)];
        }
        if (Title != null)
        {
            Title.Text = I18n.Fields[TextKeys.Season] + " " + season.ToString(CultureInfo.InvariantCulture);
        }
        if (underTitle != null)
        {
            underTitle.Text = I18n.Fields[TextKeys.SeasonTitle(season)];
        }
        if (!IsAvailable(season))
        {
            locked?.SetActive(true);
        }
        currSeason = season;
        SeasonShown?.Invoke(season);
    }

    private void SnapTo(int slot)
    {
        StopSequence(_fadeOut);
        rect?.StopGlide();
        StopSequence(_settle);
        _settle = StartSequence(Settle(RestingX(slot)));
        StopSequence(_fadeIn);
        _fadeIn = StartSequence(FadeInText());
        ChangeSeason(slot);
    }

    /// <summary>Eases the content onto its slot (the drag may have left it anywhere).</summary>
    private IEnumerator<Wait> Settle(float target)
    {
        if (content == null)
        {
            yield break;
        }
        var from = content.Position.X;
        for (var t = 0f; t < 1f;)
        {
            yield return Wait.NextFrame;
            t = SettleSeconds > 0f ? MathF.Min(1f, t + (World.Clock.RealDelta / SettleSeconds)) : 1f;
            var eased = 1f - MathF.Pow(1f - t, 3f);
            MoveContent(from + ((target - from) * eased));
        }
    }

    private IEnumerator<Wait> FadeOutText()
    {
        while (Info != null && Info.Alpha > 0.01f)
        {
            Info.Alpha -= 0.1f;
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> FadeInText()
    {
        while (Info != null && Info.Alpha < 1f)
        {
            Info.Alpha += 0.1f;
            yield return Wait.NextFrame;
        }
    }

    private void MoveContent(float x)
    {
        if (content != null)
        {
            content.Position = new Vector2(x, content.Position.Y);
        }
    }
}
