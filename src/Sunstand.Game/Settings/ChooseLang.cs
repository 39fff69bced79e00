using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Settings;

/// <summary>The language screen: picks English or German, stores the choice and reloads the start menu in it.</summary>
public class ChooseLang : Component
{
    /// <summary>The language panel.</summary>
    public SceneObject? chooselang;

    /// <summary>This copy sits on the start screen (hidden there once a language was chosen).</summary>
    public bool IsInStart;

    /// <summary>Not read; kept with the screen's other fields.</summary>
    public string lang = "";

    /// <summary>The language buttons: 0 English, 1 German.</summary>
    public UiImage?[] langButtons = [];

    public Rgba active = Rgba.White;
    public Rgba notactive = Rgba.White;

    /// <summary>The panel title.</summary>
    public UiText? TitleText;

    protected override void OnCreated()
    {
        var stored = PreferencesStore.Current.GetString(PreferenceKeys.Lang, PreferenceValues.LangNotChosen);
        EngineLog.Info("Language : " + stored);
        if (stored != PreferenceValues.LangNotChosen && IsInStart)
        {
            chooselang?.SetActive(false);
        }
    }

    /// <summary>Highlights the pressed button and chooses its language.</summary>
    public void ChangeButtonLang(int index)
    {
        foreach (var button in langButtons)
        {
            if (button != null)
            {
                button.Colour = notactive;
            }
        }
        if (index >= 0 && index < langButtons.Length && langButtons[index] is { } chosen)
        {
            chosen.Colour = active;
        }
        if (index == 0)
        {
            ChooseLanguage("en");
        }
        else if (index == 1)
        {
            ChooseLanguage("de");
        }
    }

    /// <summary>Stores "en" or "de"; the catalogue is reloaded only on confirm.</summary>
    public void ChooseLanguage(string lang)
    {
        if (lang is "en" or "de")
        {
            EngineLog.Info("<color=red> " + lang + " </color>");
            PreferencesStore.Current.SetString(PreferenceKeys.Lang, lang);
        }
        EngineLog.Info("<color=green> lanugage saved : </color> " + lang);
    }

    /// <summary>Forgets the choice, so the panel shows again on the next start.</summary>
    public void ResetLang() => PreferencesStore.Current.SetString(PreferenceKeys.Lang, PreferenceValues.LangNotChosen);

    /// <summary>The confirm button: reloads the catalogue and the start menu, so every text is built in the new language.</summary>
    public void saveLang()
    {
        I18n.Laden();
        World.LoadScene("StartMenu");
    }

    public void ChangeTitleText()
    {
        if (TitleText != null)
        {
            TitleText.Text = I18n.Fields[TextKeys.ChooseLang];
        }
    }
}
