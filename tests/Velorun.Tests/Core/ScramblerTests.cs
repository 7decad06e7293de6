/*
 * Pins down the text format of saved games. StringEncryptor's two variants must round-trip, use a
 * limited part of the alphabet and match ReferenceEncode, a slow version of the format built from
 * binary digit strings. The remaining tests cover text the format cannot hold, which is refused
 * before anything is written, and damaged text, which must still decode without an exception.
 */
using System.Text;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class ScramblerTests : CoreTestBase
{
    public static TheoryData<string> Texts => new()
    {
        "", "0", "-1500", "0.7", "-3.25E-05", "True", "False", "English", "hjunnmppla12", "b7890okm11_1_35",
        "com.velorun.pack.gold5", " !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~", "ÄÖÜ ßé",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void BothVariantsRoundTripWithTwoCharactersPerUnitFromTheFirst64(string text)
    {
        foreach (var (enc, dec) in new (Func<string, string?>, Func<string, string>)[]
                 {
                     (StringEncryptor.EncryptStr, StringEncryptor.DecryptStr),
                     (StringEncryptor.EncryptStrControl, StringEncryptor.DecryptStrControl),
                 })
        {
            string? scrambled = enc(text);
            Assert.NotNull(scrambled);
            Assert.Equal(2 * text.Length, scrambled!.Length);
            // The alphabet has 65 characters, but the highest index the encoding can form is 3 + 4
            // * 15 = 63, so the last one never appears.
            Assert.All(scrambled, c => Assert.InRange(ScramblerSettings.Alphabet.IndexOf(c), 0, 63));
            Assert.Equal(text, dec(scrambled));
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void EncodingMatchesTheFormatWrittenOutDigitByDigit(string text)
    {
        // The saved games depend on this exact format, so the fast path is held to a literal digit-string version.
        Assert.Equal(ReferenceEncode(text, ScramblerSettings.ValueKey), XOREncryptionDecryption.Encode(text, ScramblerSettings.ValueKey));
        Assert.Equal(ReferenceEncode(text, ScramblerSettings.ControlKey), XOREncryptionDecryption.Encode(text, ScramblerSettings.ControlKey));
    }

    [Fact]
    public void TheTwoVariantsDifferAndTheFormatValuesHaveTheirShape()
    {
        Assert.NotEqual(StringEncryptor.EncryptStr("level"), StringEncryptor.EncryptStrControl("level"));
        Assert.Equal(65, ScramblerSettings.Alphabet.Distinct().Count());
        Assert.Equal(65, ScramblerSettings.Alphabet.Length);
        foreach (var key in new[] { ScramblerSettings.ValueKey, ScramblerSettings.ControlKey })
            Assert.Matches("^[a-z]{9}$", key);
    }

    [Theory]
    [InlineData("5€")]
    [InlineData("名前")]
    public void ATextTheFormatCannotCarryIsRefusedAndNothingIsWritten(string text)
    {
        // The format gives each character eight bits. The euro sign is 8364, far above 255, so it
        // cannot fit and the result is null.
        Assert.Null(StringEncryptor.EncryptStr(text));
        SaveHelper.SaveString("playername", "Old");
        int entries = Prefs.Store.Count;

        SaveHelper.SaveString("playername", text);

        // The refused save must leave the earlier pair untouched, not just avoid adding entries,
        // hence the check for "Old" as well.
        Assert.Equal(entries, Prefs.Store.Count);
        Assert.Equal("Old", SaveHelper.LoadString("playername", "none"));
        Assert.Contains(h.Errors, e => e.Contains("playername"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("§§§§§§")]
    [InlineData("pkce=")]
    public void DamagedTextDecodesToSomethingWithoutFailing(string damaged)
    {
        string decoded = StringEncryptor.DecryptStr(damaged);
        // Two characters make one, and an odd one at the end is dropped by the integer division:
        // "x" gives length 0 and "pkce=" gives 2.
        Assert.Equal(damaged.Length / 2, decoded.Length);
    }

    private static string ReferenceEncode(string data, string key)
    {
        var bits = new StringBuilder();
        for (int i = 0; i < data.Length; i++)
        {
            // With a nine-letter key whose first letter was 'a' (97), the text "0" (48) would give
            // 48 ^ 97 = 81, plus 9 = 90, or 01011010.
            int v = key.Length + (data[i] ^ key[i % key.Length]);
            bits.Append(Convert.ToString(v, 2).PadLeft(8, '0'));
        }
        var output = new StringBuilder();
        for (int g = 0; g * 4 < bits.Length; g++)
        {
            // Each group of four bits picks one character, and the group's position modulo 4
            // shifts the pick. Continuing the example, 0101 is 5 and gives index 0 + 20 = 20, then
            // 1010 is 10 and gives 1 + 40 = 41.
            int q = Convert.ToInt32(bits.ToString(g * 4, 4), 2);
            output.Append(ScramblerSettings.Alphabet[(g % 4) + 4 * q]);
        }
        return output.ToString();
    }
}
