/*
 * Checks how SaveHelper keeps a value as two scrambled copies in Prefs, one made with EncryptStr
 * and one with EncryptStrControl, and what a load gives back when that pair is whole, damaged or
 * written under another culture. The tests write through the Save methods, some then change Prefs
 * directly under the scrambled keys, and they read back through the Load methods. The defaults
 * passed to those loads mostly differ from the saved value, so the result shows which of the two
 * was used.
 */
using System.Globalization;
using System.Numerics;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class SaveHelperTests : CoreTestBase
{
    private const string Key = "bvbbfgt46c";

    public enum Damage { ControlMissing, ValueMissing, CopiesDisagree, NotANumber }

    [Theory]
    [InlineData(Damage.ControlMissing)]
    [InlineData(Damage.ValueMissing)]
    [InlineData(Damage.CopiesDisagree)]
    [InlineData(Damage.NotANumber)]
    public void ADamagedValueLoadsAsTheCallersDefault(Damage damage)
    {
        // Saved as 5 and loaded with the default 7, so a result of 7 can only be the caller's
        // default.
        SaveHelper.SaveInt(Key, 5);
        string valueKey = StringEncryptor.EncryptStr(Key)!, controlKey = StringEncryptor.EncryptStrControl(Key)!;
        switch (damage)
        {
            case Damage.ControlMissing: Prefs.DeleteKey(controlKey); break;
            case Damage.ValueMissing: Prefs.DeleteKey(valueKey); break;
            // The control copy now decodes to 6 while the value copy still decodes to 5.
            case Damage.CopiesDisagree: Prefs.SetString(controlKey, StringEncryptor.EncryptStrControl("6")!); break;
            case Damage.NotANumber:
                // Both copies get the same text, so the pair agrees and only the parsing to a
                // number can fail. That is why HasKey stays true in this case and no "Saved value"
                // line is expected.
                Prefs.SetString(valueKey, StringEncryptor.EncryptStr("5x")!);
                Prefs.SetString(controlKey, StringEncryptor.EncryptStrControl("5x")!);
                break;
        }

        Assert.Equal(7, SaveHelper.LoadInt(Key, 7));
        Assert.Equal(damage == Damage.NotANumber, SaveHelper.HasKey(Key));
        // A lone or differing copy is an edited or damaged file: said once, with the key, however often it is read.
        var said = h.Lines.Where(l => l.StartsWith("Saved value \"" + Key + "\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(damage == Damage.NotANumber ? 0 : 1, said.Count);
    }

    [Fact]
    public void ValuesAreStoredOnlyUnderScrambledKeysAndTexts()
    {
        SaveHelper.SaveInt(Key, 25000);

        // One entry is the value copy and the other the control copy; the count needs a store that
        // starts empty.
        Assert.Equal(2, Prefs.Store.Count);
        Assert.False(Prefs.HasKey(Key));
        Assert.Equal(StringEncryptor.EncryptStr("25000"), Prefs.GetString(StringEncryptor.EncryptStr(Key)!));
        Assert.Equal(25000, SaveHelper.LoadInt(Key, 0));
    }

    [Fact]
    public void ASavedFalseWinsOverATrueDefaultAndAColourLoadsOpaque()
    {
        SaveHelper.SaveBool("eewwqqwwe4", false);
        SaveHelper.SaveColor("paint", new Color(0.25f, 0.5f, 0.75f, 0.5f));

        Assert.False(SaveHelper.LoadBool("eewwqqwwe4", true));
        // The saved alpha of 0.5 is not kept, and the default's alpha of 0.4 in the next check is
        // replaced by 1 as well.
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), SaveHelper.LoadColor("paint", Color.black));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), SaveHelper.LoadColor("other", new Color(0.1f, 0.2f, 0.3f, 0.4f)));
    }

    [Theory]
    [InlineData("de-DE", "en-US", 0.7f)]
    [InlineData("en-US", "fr-FR", -12.5f)]
    [InlineData("sv-SE", "tr-TR", -0.001f)]
    [InlineData("ar-SA", "de-CH", 123456.78f)]
    public void ASavedFloatReadsBackAlikeUnderAnotherCulture(string writeCulture, string readCulture, float value)
    {
        UseCulture(writeCulture);
        SaveHelper.SaveFloat("bnvczqq123", value);
        SaveHelper.SaveVec3("qqrrbb09xx1", new Vector3(value, -value, 0.5f));
        SaveHelper.SaveInt("sjut006bnm", -1500);

        UseCulture(readCulture);
        Assert.Equal(value, SaveHelper.LoadFloat("bnvczqq123", 99f));
        Assert.Equal(new Vector3(value, -value, 0.5f), SaveHelper.LoadVec3("qqrrbb09xx1", Vector3.Zero));
        Assert.Equal(-1500, SaveHelper.LoadInt("sjut006bnm", 0));
        // Reading the float's entry as a string shows the stored text itself: the invariant
        // round-trip form, such as "0.7", whichever culture wrote it.
        Assert.Equal(value.ToString("R", CultureInfo.InvariantCulture), SaveHelper.LoadString("bnvczqq123", ""));
    }

    [Fact]
    public void ADateRoundTripsAndATextThatIsNoDateLoadsAsTheDefaultWithAWarning()
    {
        var date = new DateTime(2023, 12, 31, 23, 59, 58, DateTimeKind.Local);
        SaveHelper.SaveDate("blgsyr6666", date);
        SaveHelper.SaveString("y7t6y7u8bv", "yesterday");

        Assert.Equal(date, SaveHelper.LoadDate("blgsyr6666", Now));
        Assert.Equal(Now, SaveHelper.LoadDate("y7t6y7u8bv", Now));
        Assert.Contains(h.Lines, l => l.Contains("y7t6y7u8bv"));
    }

    [Fact]
    public void TheFlushPutsBothCopiesOnDiskTogether()
    {
        string dir = Path.Combine(Path.GetTempPath(), "velorun-core-" + Guid.NewGuid().ToString("N"));
        try
        {
            Prefs.Open(Path.Combine(dir, "store.txt"));
            SaveHelper.SaveInt(Key, 4200);
            Assert.True(SaveHelper.WriteToDisc());

            Prefs.Open(Path.Combine(dir, "store.txt"));
            // If only one copy had reached the file, this would return the default 0, as a lone
            // copy does not count as a value.
            Assert.Equal(4200, SaveHelper.LoadInt(Key, 0));
        }
        finally
        {
            // Prefs is static, so the temporary path is let go before its folder is deleted.
            Prefs.Open(null);
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
