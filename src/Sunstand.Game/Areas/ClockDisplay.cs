using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Day;

namespace Sunstand.Game.Areas;

/// <summary>Shows the day's clock on the day screen.</summary>
public sealed class ClockDisplay : Component
{
    public UiText? Text;
    public GameUiManager? Clock;

    protected override void OnFrameTick()
    {
        if (Text == null || Clock == null)
        {
            return;
        }
        // The clock texts are made once; the same string is handed over every frame.
        var now = Clock.getTimeString();
        if (!ReferenceEquals(Text.Text, now))
        {
            Text.Text = now;
        }
    }
}
