using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Texts;

/// <summary>Developer aid for finding scene texts that are not translated.</summary>
public class FindTextOBJ : Component
{
    /// <summary>Makes every root object of the scene active, so hidden texts can be found too.</summary>
    public void findTextOBJ()
    {
        foreach (var root in World.Roots.ToArray())
        {
            if (!World.IsKeptAcrossLoads(root))
            {
                root.SetActive(true);
            }
        }
    }

    /// <summary>Logs every text of the scene; one that carries a translator is flagged as an error.</summary>
    public void findTextOBJnew()
    {
        foreach (var text in World.FindAll<UiText>(includeInactive: true))
        {
            if (text.Object.Get<I18nTextTranslator>() != null)
            {
                EngineLog.Error("lol");
            }
            EngineLog.Info(text.Object.Path);
        }
    }
}
