namespace Velorun.Core.Enums;

/// <summary>A language of the text table; None keeps the saved or system language.</summary>
public enum Language
{
    None, English, Turkish, Danish, Dutch, French, German, Hungarian, Italian, Polish, Portuguese, Romanian, Russian, Spanish, Swedish, Indonesian, Hindi, Chinese, Japanese, Korean,
}
