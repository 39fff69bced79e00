/*
 * Each frame of a running day copies shared static state to the display: the amount left as a fill
 * level or, once that is zero, the progress WaitingQueue publishes while making the next pitcher.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Day;

/// <summary>The pitcher display over the stand: how full it is, the making progress, and the out-of-lemonade state.</summary>
public sealed class ShowPitcher : Component
{
    public UiImage? LemonadeAmount;
    public SceneObject? Reload;
    public SceneObject? OutofLemonade;
    public Animator? anim;

    /// <summary>Nothing left to sell today.</summary>
    public void OutOfBusiness()
    {
        if (LemonadeAmount != null)
        {
            LemonadeAmount.FillAmount = 0f;
        }
        Reload?.SetActive(true);
        // Not hidden again in this class; WaitingQueue does that when it completes a pitcher.
        OutofLemonade?.SetActive(true);
    }

    public void Animation(string trigger) => anim?.Fire(trigger);

    protected override void OnFrameTick()
    {
        // Stopping here keeps the picture OutOfBusiness set from being overwritten.
        if (!GameHandler.isGameRunning || Game_Variables.isOutOfBusiness)
        {
            return;
        }
        if (Game_Variables.AmountInPitcher != 0)
        {
            Reload?.SetActive(false);
            if (LemonadeAmount != null)
            {
                // The cast avoids integer division: 3 of 12 gives 0.25, not 0.
                LemonadeAmount.FillAmount = Game_Variables.PitcherSize > 0 ? (float)Game_Variables.AmountInPitcher / Game_Variables.PitcherSize : 0f;
            }
        }
        else
        {
            Reload?.SetActive(true);
            if (LemonadeAmount != null)
            {
                LemonadeAmount.FillAmount = WaitingQueue.curMakeLemonadeProgress;
            }
        }
    }
}
