namespace Velorun.Engine.UI;

/// <summary>The writing systems the game's languages need; each has its own sans family.</summary>
public enum FontScript { Latin, Cyrillic, Devanagari, Chinese, Japanese, Korean }
