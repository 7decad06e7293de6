using System.Globalization;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

// Gloves: a button per glove, named with an eight-letter prefix and the glove's 1-based number.
public sealed partial class MenuGarageManager
{
    /// <summary>Length of the prefix before the glove number in a glove button's name ("btnGlove").</summary>
    public const int GloveNamePrefixLength = 8;

    /// <summary>A glove button: selects an owned glove, or buys it.</summary>
    public void OnGloveClicked(GameObject gloveButton)
    {
        lastClickedGlove = gloveButton;
        if (!PassGate()) return;
        int index = GloveIndexOf(gloveButton);
        if (index < 0) return;
        if (index < Globals.gloveOwningList.Count && Globals.gloveOwningList[index])
        {
            Globals.selectedGloveIndex = index;
            SaveManager.SaveGloves();
            return;
        }
        int price = index < Globals.glovePrices.Length ? Globals.glovePrices[index] : 0;
        if (!Wallet.TrySpend(Currency.Cash, price))
        {
            GarageHost.CashPopup(price, gameObject, ClassName, "ClickLastSelectedGlove");
            return;
        }
        if (index < gloveBuyPanels.Count) gloveBuyPanels[index]?.SetActive(false);
        while (Globals.gloveOwningList.Count <= index) Globals.gloveOwningList.Add(false);
        Globals.gloveOwningList[index] = true;
        Globals.selectedGloveIndex = index;
        SaveManager.SavePlayerStats();
        SaveManager.SaveGloves();
        SaveManager.SaveAllGameData();
        GarageSounds.Buy();
    }

    /// <summary>The retry of the last glove press after an offer popup covered the price.</summary>
    public void ClickLastSelectedGlove()
    {
        if (lastClickedGlove != null) OnGloveClicked(lastClickedGlove);
    }

    /// <summary>Hides the price tag of every owned glove but the first (which is free).</summary>
    public void RefreshGloves()
    {
        for (int i = 1; i < Globals.gloveCount; i++)
        {
            bool owned = i < Globals.gloveOwningList.Count && Globals.gloveOwningList[i];
            if (owned && i < gloveBuyPanels.Count) gloveBuyPanels[i]?.SetActive(false);
        }
    }

    /// <summary>The 0-based glove of a button: its name's number after the prefix, minus one; -1 (logged) for a name without one.</summary>
    public static int GloveIndexOf(GameObject button)
    {
        string n = button.name;
        if (n.Length > GloveNamePrefixLength
            && int.TryParse(n.AsSpan(GloveNamePrefixLength), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            && number >= 1 && number <= Globals.gloveCount)
            return number - 1;
        Log.Error("Garage: glove button \"" + n + "\" does not name a glove 1 .. " + Globals.gloveCount);
        return -1;
    }
}
