using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>
/// Up to three trams per visit, one in each third of <see cref="totalTime"/>: each third gets a
/// start second (0–9 into the third) and a coin toss; a sequence counts the seconds of game
/// time and sends a tram when its third's second has passed and the toss said yes.
/// </summary>
public sealed class TramRandom : Component
{
    /// <summary>The tram animations are "TramAnim1" … "TramAnim4".</summary>
    public const string TriggerPrefix = "TramAnim";
    public const int Animations = 4;

    public Animator? anim;
    public int totalTime;
    public int currenttime;
    public bool[] spawner = new bool[3];
    public int[] spawnTime = new int[3];

    protected override void OnCreated()
    {
        anim = Get<Animator>();
        var third = totalTime / 3;
        spawnTime[0] = RandomSource.Cosmetic.Range(0, 10);
        spawnTime[1] = RandomSource.Cosmetic.Range(0, 10) + third;
        spawnTime[2] = RandomSource.Cosmetic.Range(0, 10) + (2 * third);
        for (var i = 0; i < spawner.Length; i++)
        {
            var draw = RandomSource.Cosmetic.Value;
            spawner[i] = draw > 0.5f;
            EngineLog.Info(i.ToString(CultureInfo.InvariantCulture) + " = " + draw.ToString(CultureInfo.InvariantCulture));
        }
        StartSequence(TramTimer());
    }

    private IEnumerator<Wait> TramTimer()
    {
        while (true)
        {
            if (currenttime >= totalTime)
            {
                EngineLog.Info("Tram Anim beendet");
                yield break;
            }
            for (var i = 0; i < spawner.Length; i++)
            {
                if (spawnTime[i] < currenttime && spawner[i])
                {
                    startAnim();
                    spawner[i] = false;
                }
            }
            currenttime += 1;
            yield return Wait.GameSeconds(1f);
        }
    }

    /// <summary>Sends a tram: one of the four tram animations, at random.</summary>
    public void startAnim() =>
        anim?.Fire(TriggerPrefix + RandomSource.Cosmetic.Range(1, Animations + 1).ToString(CultureInfo.InvariantCulture));
}
