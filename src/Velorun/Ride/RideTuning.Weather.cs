using Velorun.Engine;

namespace Velorun.Ride;

public static partial class RideTuning
{
    /// <summary>
    /// The weather's effects: streaks, sparks, rain and its splashes, thunder and lightning, the low-quality light
    /// cast.
    /// </summary>
    public static class Weather
    {
        /// <summary>
        /// The speed streaks stand this far ahead of the bike and this high above it, metres (the game's rules).
        /// </summary>
        public const float StreaksAhead = 50f, StreaksUp = 2f;

        /// <summary>
        /// The sparks' turn under the bike's right side, degrees about y (mirrored on the left) and about z (the game's
        /// rules).
        /// </summary>
        public const float SparkYaw = 160f, SparkRoll = 180f;

        /// <summary>
        /// Splashes per second standing, less this many per km/h: none from 150 km/h (the game's rules).
        /// </summary>
        public const float SplashesStanding = 1500f, SplashesLostPerKmh = 10f;

        /// <summary>
        /// A splash lives SplashLife less SplashLifeLostPerKmh per km/h, seconds, within MinSplashLife and
        /// MaxSplashLife: 0.3 s up to 20 km/h, 0.1 s from 40 km/h (the game's rules).
        /// </summary>
        public const float SplashLife = 0.5f, SplashLifeLostPerKmh = 0.01f, MinSplashLife = 0.1f, MaxSplashLife = 0.3f;

        /// <summary>Whole seconds to a scene's first lightning, drawn between these (the game's rules).</summary>
        public const int FirstThunderMin = 4, FirstThunderMax = 19;

        /// <summary>Whole seconds between later lightnings, drawn between these (the game's rules).</summary>
        public const int ThunderIntervalMin = 10, ThunderIntervalMax = 29;

        /// <summary>
        /// The thunder follows its flash by a delay drawn between these, seconds of game time: the storm is some way
        /// off (the game's rules).
        /// </summary>
        public const float ThunderDelayMin = 0.8f, ThunderDelayMax = 2.2f;

        /// <summary>
        /// A lightning flash: each of its one or two flashes rises at a speed drawn between FlashSpeedMin and
        /// FlashSpeedMax (alpha per second), the ambient light FlashAmbientPerSpeed times as fast (the game's rules).
        /// </summary>
        public const float FlashSpeedMin = 8f, FlashSpeedMax = 14f, FlashAmbientPerSpeed = 2.33f;

        /// <summary>
        /// The first flash rises to a strength drawn between FlashStrengthMin and FirstFlashStrengthMax, the second
        /// between FlashStrengthMin and SecondFlashStrengthMax (the game's rules).
        /// </summary>
        public const float FlashStrengthMin = 0.25f, FirstFlashStrengthMax = 0.5f, SecondFlashStrengthMax = 0.45f;

        /// <summary>A flash falls at this share of its rise (the game's rules).</summary>
        public const float FlashFallShare = 0.125f;

        /// <summary>
        /// A double flash's first flash ends below the alpha DoubleFlashFirstEnd; a single flash and a second flash
        /// below FlashEnd (the game's rules).
        /// </summary>
        public const float DoubleFlashFirstEnd = 0.05f, FlashEnd = 0.01f;

        /// <summary>
        /// The low-quality light cast at night: it swings this far sideways per degree of handlebar, and lies this
        /// high above the road and this far ahead of the bike, metres (the game's rules).
        /// </summary>
        public const float LightCastSwingPerDegree = 0.1f, LightCastHeight = 0.3f, LightCastAhead = 6f;

        /// <summary>The sun's glow under a sky that gives no sun colour (chosen for the look: a warm white).</summary>
        public static readonly Color DefaultSunGlow = new(1f, 0.92f, 0.75f);
    }
}
