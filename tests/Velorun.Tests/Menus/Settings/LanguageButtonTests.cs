/*
 * Follows the language button, which moves to the next language on each press and refreshes the
 * texts that depend on it. The current language is read through CoreServices, whose accessors the
 * base class ties to Localization, and one test swaps them for a local variable. Hooks count how
 * often the menu and the career texts are told of a change.
 */
using Velorun.Core;
using Velorun.Engine.UI;
using Velorun.Menus.Settings;

namespace Velorun.Tests.Menus.Settings;

public class LanguageButtonTests : SettingsTestBase
{
    [Fact]
    public void NineteenPressesVisitEveryLanguageInOrderAndReturnToTheFirst()
    {
        int menuRefreshes = 0;
        var careerTexts = new List<string>();
        MenuSettingsHooks.OnChangeLanguage = () => menuRefreshes++;
        MenuSettingsHooks.SetCareerInfoMissionTexts = (goal, bonus) => careerTexts.Add(goal);
        var seen = new List<string>();

        // Nineteen presses make one full round from English. The list therefore starts with the
        // second known language and ends with English.
        for (int i = 0; i < 19; i++)
        {
            m.OnLanguageButtonClicked();
            seen.Add(CoreServices.GetLanguage());
            Assert.Equal(CoreServices.GetLanguage(), m.btnLanguage.normalSprite);
        }

        Assert.Equal("English", CoreServices.GetLanguage());
        Assert.Equal(Localization.knownLanguages.Skip(1).Append("English"), seen);
        Assert.Equal(19, menuRefreshes);
        Assert.Equal(19, careerTexts.Count);
        Assert.Equal(19, calls.Count);
    }

    [Fact]
    public void ALanguageOutsideTheCycleGoesToTurkish()
    {
        string language = "Greek";
        // The replacement accessors let the current language be one that the cycle lacks. The
        // press then gives Turkish, the same as a press from English.
        CoreServices.RegisterLocalization(() => language, n => language = n, k => k);
        m.OnLanguageButtonClicked();
        Assert.Equal("Turkish", language);
        Assert.Equal("Turkish", m.btnLanguage.normalSprite);
    }

    [Fact]
    public void TheListsAndTheLanguageNameFollowTheNewLanguage()
    {
        // The translations must exist before the press, since the labels are refilled during it.
        // Turkish is the language that follows English.
        Localization.Set("Turkish", "Medium", "Orta");
        Localization.Set("Turkish", "Lang_Turkish", "Türkçe");
        Localization.Set("Turkish", "Manual", "Manuel");
        Choose(m.comboGraphics, "Medium");

        m.OnLanguageButtonClicked();

        Assert.Equal("Orta", m.lblComboGraphics.text);
        Assert.Equal("Manuel", m.lblComboThrottle.text);
        Assert.Equal("Türkçe", m.lblLanguageName.text);
    }

    [Fact]
    public void EveryLanguageOfTheCycleHasItsOwnSprite()
    {
        Assert.Equal(19, SettingsLanguages.Cycle.Length);
        foreach (var language in SettingsLanguages.Cycle)
            Assert.False(UISpriteAtlas.Shared.Get(language).isPlaceholder, language);
    }
}
