/*
 * Shows a decal slot's number in a translated caption: while enabled it listens for language
 * changes, and it rewrites the label on each enable and each change.
 */
using System.Globalization;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>A decal slot's caption ("Decal 1" in the current language), refreshed when the language changes.</summary>
public sealed class GarageSlotTitle : Behaviour
{
    public UILabel? label;
    public int slot = 1;
    private readonly Action refresh;

    public GarageSlotTitle() => refresh = Refresh;

    protected override void OnEnable()
    {
        Localization.onLocalize += refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.onLocalize -= refresh;

    private void Refresh()
    {
        // Slot 2 turns a pattern "Decal %1" into "Decal 2"; a later change of slot shows only at
        // the next refresh.
        if (label != null) label.text = LanguageHelper.GetTextFromKey("UI_DecalX").Replace("%1", slot.ToString(CultureInfo.InvariantCulture));
    }
}
