using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Diagnostics;

/// <summary>Writes the application's version into the text on its object: "v. 1.2.0".</summary>
public sealed class getVersion : Component
{
    /// <summary>Written after the version, with a blank between.</summary>
    public string zusatztext = "";

    /// <summary>The label's text for a version.</summary>
    public static string LabelFor(string version, string extra) =>
        extra.Length == 0 ? "v. " + version : "v. " + version + " " + extra;

    protected override void OnFirstTick()
    {
        if (Object.Get<UiText>() is { } text)
        {
            text.Text = LabelFor(AppInfo.Version, zusatztext);
        }
    }
}
