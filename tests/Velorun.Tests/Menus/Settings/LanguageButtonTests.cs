/*
 * Checks the language button, which moves to the next language of a fixed cycle and refreshes the
 * texts that depend on it. The current language is read and written through CoreServices, so a
 * test can replace the store behind it, and the hooks count how often the menu and career texts
 * are refreshed.
 */
using Velorun.Engine.UI;

namespace Velorun.Tests.Menus.Settings;

public class LanguageButtonTests : SettingsTestBase
{
    [Fact]
    public void Nineteen_presses_visit_every_language_in_order_and_return_to_the_first()
    {
        int menuRefreshes = 0;
        var careerTexts = new List<string>();
        MenuSettingsHooks.OnChangeLanguage = () => menuRefreshes++;
        MenuSettingsHooks.SetCareerInfoMissionTexts = (goal, bonus) => careerTexts.Add(goal);
        var seen = new List<string>();

        // The cycle has 19 languages and starts at English, so the last press comes back to it.
        // Each press must give exactly one click and one refresh.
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
    public void A_language_outside_the_cycle_goes_to_turkish()
    {
        string language = "Greek";
        // Replaces the registration made by the base class with a local variable, so the language
        // can start outside the cycle.
        CoreServices.RegisterLocalization(() => language, n => language = n, k => k);
        m.OnLanguageButtonClicked();
        Assert.Equal("Turkish", language);
        Assert.Equal("Turkish", m.btnLanguage.normalSprite);
    }

    /// <summary>
    /// Only the labels are translated; the lists keep their English values as keys. One press from
    /// English reaches Turkish, and Manual is already the throttle value.
    /// </summary>
    [Fact]
    public void The_lists_and_the_language_name_follow_the_new_language()
    {
        Localization.Set("Turkish", "Medium", "Orta");
        Localization.Set("Turkish", "Lang_Turkish", "Türkçe");
        Localization.Set("Turkish", "Manual", "Manuel");
        Choose(m.comboGraphics, "Medium");

        m.OnLanguageButtonClicked();

        Assert.Equal("Orta", m.lblComboGraphics.text);
        Assert.Equal("Manuel", m.lblComboThrottle.text);
        Assert.Equal("Türkçe", m.lblLanguageName.text);
    }

    /// <summary>
    /// The button uses the language name as its sprite name, so a language without a sprite would
    /// show a placeholder.
    /// </summary>
    [Fact]
    public void Every_language_of_the_cycle_has_its_own_sprite()
    {
        Assert.Equal(19, SettingsLanguages.Cycle.Length);
        foreach (var language in SettingsLanguages.Cycle)
            Assert.False(UISpriteAtlas.Shared.Get(language).isPlaceholder, language);
    }
}
