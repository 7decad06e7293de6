namespace Velorun.Core.Save;

/// <summary>
/// The fixed values of the saved-game format's scrambler. Changing any of them makes every existing save unreadable
/// (all values then load as their defaults), so they stay as they are for the life of the format.
/// </summary>
public static class ScramblerSettings
{
    /// <summary>Key of the value copy: nine lowercase ASCII letters.</summary>
    public const string ValueKey = "vnwokzbds";

    /// <summary>Key of the control copy: nine lowercase ASCII letters, different from the value key.</summary>
    public const string ControlKey = "tfvbzvvjw";

    /// <summary>
    /// The 65-character alphabet: a fixed shuffle of letters, digits, "-" and "_", then "=". Only the first 64 are
    /// ever written (6 bits per character); every character is distinct, so decoding by first index is exact.
    /// </summary>
    public const string Alphabet = "pkceEK-8jbCiYudR9ISqnNoZ42g0fGl6hyPAUM1vLF5xWaDHmT_sOBV73wtXJzQr=";

    /// <summary>Largest scrambled unit value that fits the format's 8 binary digits per unit.</summary>
    public const int MaxUnitValue = 255;
}
