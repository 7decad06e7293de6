namespace Velorun.Core.Save;

/// <summary>The two scrambler variants of the saved game: the value copy's and the control copy's.</summary>
public static class StringEncryptor
{
    /// <summary>Scrambles with the value key; null when the text holds a character the format cannot carry.</summary>
    public static string? EncryptStr(string text) => XOREncryptionDecryption.Encode(text, ScramblerSettings.ValueKey);

    /// <summary>Scrambles with the control key; null when the text holds a character the format cannot carry.</summary>
    public static string? EncryptStrControl(string text) => XOREncryptionDecryption.Encode(text, ScramblerSettings.ControlKey);

    public static string DecryptStr(string text) => XOREncryptionDecryption.Decode(text, ScramblerSettings.ValueKey);

    public static string DecryptStrControl(string text) => XOREncryptionDecryption.Decode(text, ScramblerSettings.ControlKey);
}
