/*
 * Lets the player try decals on the selected bike and buy them, in slots numbered 1 to 4. A slot
 * has two indexes into the decal list: a preview held in this class's tmpSelectedDecal fields, and
 * the stored one on the bike's MotorProperties. Browsing moves the preview and redraws panel and
 * bike; applying writes the preview to the bike and saves it, after payment unless it is 0.
 * ResetDecals goes the other way, from bike to preview. The previews are not kept per bike, so
 * they hold the former bike's values until ResetDecals runs for a newly selected one.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Scenes.Garage;

namespace Velorun.Menus.Garage;

// The four decal slots: browsing previews a decal on the bike for free; applying buys it (decal 0, none, is free).
public sealed partial class MenuGarageManager
{
    /// <summary>Name of a slot preview sprite: this prefix and the decal index.</summary>
    public const string DecalSpritePrefix = "dcl";

    public void OnDecal1LeftClicked() => DecalBrowse(1, -1);
    public void OnDecal2LeftClicked() => DecalBrowse(2, -1);
    public void OnDecal3LeftClicked() => DecalBrowse(3, -1);
    public void OnDecal4LeftClicked() => DecalBrowse(4, -1);
    public void OnDecal1RightClicked() => DecalBrowse(1, 1);
    public void OnDecal2RightClicked() => DecalBrowse(2, 1);
    public void OnDecal3RightClicked() => DecalBrowse(3, 1);
    public void OnDecal4RightClicked() => DecalBrowse(4, 1);
    /// <summary>
    /// These names are also written as strings in ApplyHandlerName, so that an offer popup can call
    /// the handler again; rename both together.
    /// </summary>
    public void OnDecal1ApplyClicked() => DecalApply(1);
    public void OnDecal2ApplyClicked() => DecalApply(2);
    public void OnDecal3ApplyClicked() => DecalApply(3);
    public void OnDecal4ApplyClicked() => DecalApply(4);
    public void UpdateDecal1UI() => UpdateDecalUI(1);
    public void UpdateDecal2UI() => UpdateDecalUI(2);
    public void UpdateDecal3UI() => UpdateDecalUI(3);
    public void UpdateDecal4UI() => UpdateDecalUI(4);
    public void ApplyDecal1() => ApplyDecal(1);
    public void ApplyDecal2() => ApplyDecal(2);
    public void ApplyDecal3() => ApplyDecal(3);
    public void ApplyDecal4() => ApplyDecal(4);

    /// <summary>Every slot previews the bike's own decal again.</summary>
    public void ResetDecals()
    {
        var m = SelectedMotor();
        for (int slot = 1; slot <= 4; slot++)
        {
            // Only the preview is corrected, not the bike. With 6 decals and a stored 9 the
            // preview becomes 0, which differs from 9, so the apply button shows without a price
            // and pressing it stores 0 for free.
            int saved = SavedDecal(m, slot);
            // A saved index the decal list does not have (an older or damaged save) previews as no decal.
            if (decals.Count > 0 && (saved < 0 || saved >= decals.Count))
            {
                Log.Warning("Garage: bike " + m.uniqueId + " has decal " + saved + " in slot " + slot + ", outside 0 .. " + (decals.Count - 1) + "; showing none");
                saved = 0;
            }
            TmpDecal(slot) = saved;
        }
        // The preview must be in place first, because both passes read it and not the bike's
        // stored index.
        for (int slot = 1; slot <= 4; slot++) UpdateDecalUI(slot);
        for (int slot = 1; slot <= 4; slot++) ApplyDecal(slot);
    }

    private void DecalBrowse(int slot, int step)
    {
        if (!PassGate()) return;
        int count = decals.Count;
        if (count == 0) return;
        ref int tmp = ref TmpDecal(slot);
        // Wraps at both ends. With 5 decals, left from 0 gives (5 + 0 - 1) % 5 = 4, and right from
        // 4 gives 10 % 5 = 0. The second modulo keeps the result in range even if the preview was
        // negative.
        tmp = ((count + tmp + step) % count + count) % count;
        UpdateDecalUI(slot);
        ApplyDecal(slot);
    }

    /// <summary>
    /// Redraws one slot's panel by comparing the preview with the stored index, so a caller that
    /// changes either must do so before calling.
    /// </summary>
    private void UpdateDecalUI(int slot)
    {
        var m = SelectedMotor();
        int tmp = TmpDecal(slot);
        var img = ImgDecal(slot);
        if (img != null) img.spriteName = DecalSpriteName(tmp);
        bool same = tmp == SavedDecal(m, slot);
        ApplyButton(slot)?.SetActive(!same);
        var price = PricePanel(slot);
        if (same)
        {
            price?.SetActive(false);
            return;
        }
        // Going back to no decal can be applied but costs nothing, so the apply button stays up
        // while the price is hidden.
        price?.SetActive(tmp != 0);
        var label = PriceLabel(slot);
        if (tmp != 0 && label != null) label.text = Digits(m.decalPrice);
    }

    /// <summary>
    /// Puts the slot's preview on the bike and stores nothing; buying is DecalApply, despite the
    /// similar name.
    /// </summary>
    private void ApplyDecal(int slot)
    {
        int tmp = TmpDecal(slot);
        // The bike on show is the ride's instance when the ride has loaded it, which may be after this bike was selected.
        GarageStandParts.AddRideParts(activeMotorPainter, GarageHost.RideBike?.Invoke(GameStateManager.selectedMotorIndex));
        if (activeMotorPainter != null)
        {
            bool on = tmp != 0;
            switch (slot)
            {
                case 1: activeMotorPainter.SetDecal1Activation(on); break;
                case 2: activeMotorPainter.SetDecal2Activation(on); break;
                case 3: activeMotorPainter.SetDecal3Activation(on); break;
                default: activeMotorPainter.SetDecal4Activation(on); break;
            }
        }
        var mat = DecalMat(slot);
        // The range check covers an empty decal list and a preview that ResetDecals could not
        // correct for lack of one; the material then keeps its texture.
        if (mat != null && tmp >= 0 && tmp < decals.Count) mat.SetTexture("_TransparencyLM", decals[tmp]);
    }

    /// <summary>
    /// Stores the slot's preview on the bike, paid for in cash unless it is 0. The preview is read
    /// afresh on every call, so a retry from the offer popup buys what the slot shows at that
    /// moment.
    /// </summary>
    private void DecalApply(int slot)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        var m = SelectedMotor();
        int tmp = TmpDecal(slot);
        // Leaves before the click sound and the payment, so a decal the slot already has is not
        // charged twice.
        if (tmp == SavedDecal(m, slot)) return;
        GarageSounds.Click();
        if (tmp == 0)
        {
            // Stored before the redraw, since UpdateDecalUI hides the apply button only once
            // preview and stored index agree.
            SetSavedDecal(m, slot, 0);
            UpdateDecalUI(slot);
            ApplyDecal(slot);
            SaveManager.SaveMotorStats();
            SaveManager.SaveAllGameData();
            return;
        }
        // A failed payment leaves before anything is stored; the preview stays on the bike for the
        // retry.
        if (!Wallet.TrySpend(Currency.Cash, m.decalPrice))
        {
            GarageHost.CashPopup(m.decalPrice, gameObject, ClassName, ApplyHandlerName(slot));
            return;
        }
        SetSavedDecal(m, slot, tmp);
        UpdateDecalUI(slot);
        ApplyDecal(slot);
        SaveManager.SaveMotorStats();
        // The paid path also saves the player's stats, because the cash changed; the free path
        // above has no need to.
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        GarageSounds.Buy();
    }

    /// <summary>
    /// Names for 0 to 31 are built once, so browsing does not create a string at each step. 32 is
    /// no limit on decals: DecalSpriteName builds "dcl32" and beyond when asked.
    /// </summary>
    private static readonly string[] decalSpriteNames = BuildDecalSpriteNames(32);

    private static string[] BuildDecalSpriteNames(int n)
    {
        var names = new string[n];
        for (int i = 0; i < n; i++) names[i] = DecalSpritePrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>"dcl" followed by the index in decimal.</summary>
    public static string DecalSpriteName(int index) =>
        index >= 0 && index < decalSpriteNames.Length ? decalSpriteNames[index] : DecalSpritePrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string ApplyHandlerName(int slot) => slot switch
    {
        1 => "OnDecal1ApplyClicked",
        2 => "OnDecal2ApplyClicked",
        3 => "OnDecal3ApplyClicked",
        _ => "OnDecal4ApplyClicked",
    };

    /// <summary>
    /// Returns the field itself by reference, so DecalBrowse and ResetDecals can assign through it.
    /// As in the other slot lookups here, any number but 1 to 3 means slot 4.
    /// </summary>
    private ref int TmpDecal(int slot)
    {
        switch (slot)
        {
            case 1: return ref tmpSelectedDecal1Index;
            case 2: return ref tmpSelectedDecal2Index;
            case 3: return ref tmpSelectedDecal3Index;
            default: return ref tmpSelectedDecal4Index;
        }
    }

    private static int SavedDecal(MotorProperties m, int slot) => slot switch
    {
        1 => m.decal1Index,
        2 => m.decal2Index,
        3 => m.decal3Index,
        _ => m.decal4Index,
    };

    /// <summary>
    /// Changes the bike in memory only; the caller saves. The cases must match those of SavedDecal.
    /// </summary>
    private static void SetSavedDecal(MotorProperties m, int slot, int index)
    {
        switch (slot)
        {
            case 1: m.decal1Index = index; break;
            case 2: m.decal2Index = index; break;
            case 3: m.decal3Index = index; break;
            default: m.decal4Index = index; break;
        }
    }

    /// <summary>
    /// The scene objects of a slot; a missing one comes back as null, and the callers then skip
    /// that part.
    /// </summary>
    private UISprite? ImgDecal(int slot) => slot switch { 1 => imgDecal1, 2 => imgDecal2, 3 => imgDecal3, _ => imgDecal4 };
    private GameObject? ApplyButton(int slot) => slot switch { 1 => btnDecal1Apply, 2 => btnDecal2Apply, 3 => btnDecal3Apply, _ => btnDecal4Apply };
    private GameObject? PricePanel(int slot) => slot switch { 1 => panelDecal1Price, 2 => panelDecal2Price, 3 => panelDecal3Price, _ => panelDecal4Price };
    private UILabel? PriceLabel(int slot) => slot switch { 1 => lblDecal1Price, 2 => lblDecal2Price, 3 => lblDecal3Price, _ => lblDecal4Price };
    private Material? DecalMat(int slot) => slot switch { 1 => decal1Mat, 2 => decal2Mat, 3 => decal3Mat, _ => decal4Mat };
}
