namespace Velorun.Hud;

/// <summary>Where the results' sparkles burst when the panel shakes.</summary>
public enum SparkleLocation
{
    None, Level, HighScore,
}
