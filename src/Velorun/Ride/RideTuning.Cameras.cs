namespace Velorun.Ride;

public static partial class RideTuning
{
    /// <summary>The ride camera, the crash's thrown head, the camera shaker and the menu camera.</summary>
    public static class Cameras
    {
        /// <summary>
        /// Near plane of the ride camera, close enough for the bars and the dials, metres (the game's rules).
        /// </summary>
        public const float RideNearClip = 0.15f;

        /// <summary>Rate per second at which the view narrows back to rest after a crash (the game's rules).</summary>
        public const float FovReturnRate = 10f;

        /// <summary>Degrees the view widens per m/s, and the widest it gets (the game's rules).</summary>
        public const float FovPerSpeed = 0.0333f, MaxFieldOfView = 70f;

        /// <summary>Degrees of widening per metre the camera moves forward with it (the game's rules).</summary>
        public const float FovDegreesPerForwardMetre = 120f;

        /// <summary>
        /// The wheelie's lead-in dips the view this far forward, metres, at this rate per second (the game's rules).
        /// </summary>
        public const float LeadInDip = 0.06f, LeadInDipRate = 3f;

        /// <summary>
        /// Braking dips the view by the run's braking x km/h x BrakeDipPerKmh, at most MaxBrakeDip metres, at
        /// BrakeDipRate per second; released, it comes back at DipReleaseRate (the game's rules).
        /// </summary>
        public const float BrakeDipPerKmh = 0.00001f, MaxBrakeDip = 0.15f, BrakeDipRate = 4.5f, DipReleaseRate = 0.5f;

        /// <summary>Largest sideways shift the bike's strafe gives the view, metres (the game's rules).</summary>
        public const float MaxSideShift = 0.18f;

        /// <summary>Metres the view shifts sideways per degree of looking left or right (the game's rules).</summary>
        public const float LookShiftPerDegree = 0.004f;

        /// <summary>Rate per second at which the view turns to a look (the game's rules).</summary>
        public const float LookTurnRate = 4f;

        /// <summary>
        /// The view's height: the lead-in drops it to LeadInHeight metres at LeadInHeightRate per second before the
        /// front lifts; it follows the wheelie at WheelieHeightRate while wheeling and SettleHeightRate otherwise (the
        /// game's rules).
        /// </summary>
        public const float LeadInHeight = -0.1f, LeadInHeightRate = 3f, WheelieHeightRate = 6f, SettleHeightRate = 2f;

        /// <summary>Force that throws the head at a crash: per km/h, at least and at most (the game's rules).</summary>
        public const float PushForcePerKmh = 200f, MinPushForce = 10000f, MaxPushForce = 25000f;

        /// <summary>
        /// The throw's direction: sideways per unit of tilt and upward, for one forward (the game's rules).
        /// </summary>
        public const float PushSidePerTilt = 0.2f, PushUp = 0.8f;

        /// <summary>
        /// The throw acts this far below the camera, this far behind it and scattered over a ball of this radius,
        /// metres, so the head tumbles (the game's rules).
        /// </summary>
        public const float PushPointBelow = 0.5f, PushPointBehind = 2f, PushPointScatter = 0.5f;

        // The shaker moves no camera (the view stays steady; the dip and lean carry the feel), so its numbers only keep
        // its values in a plausible range for a shake that might be shown: all chosen.

        /// <summary>Riding shake: the shaker's speed at rest and per km/h; amount and turn per km/h (chosen).</summary>
        public const float ShakeSpeedAtRest = 10f, ShakeSpeedPerKmh = 0.05f, ShakePerKmh = 0.00002f, ShakeTurnPerKmh = 0.0001f;

        /// <summary>A hit's shake per km/h: amount and turn (chosen).</summary>
        public const float HitShakePerKmh = 0.0005f, HitShakeTurnPerKmh = 0.005f;

        /// <summary>A wheelie landing's shake per degree of its last pitch: amount and turn (chosen).</summary>
        public const float LandingShakePerDegree = 0.001f, LandingShakeTurnPerDegree = 0.01f;

        /// <summary>
        /// The shake's second and third waves run at these shares of the first (chosen: no common beat).
        /// </summary>
        public const float ShakeSecondWave = 1.37f, ShakeThirdWave = 0.71f;

        /// <summary>The shake's phase is drawn up to this (chosen).</summary>
        public const float ShakeSeedRange = 100f;

        /// <summary>
        /// The menu camera's slides run on interface time at or below this time scale, as the panels do (the game's
        /// rules).
        /// </summary>
        public const float SlideUnscaledAtTimeScale = 0.9f;

        /// <summary>
        /// The menu camera: field of view, near and far planes (chosen for the look: the bike whole, the road behind).
        /// </summary>
        public const float MenuFieldOfView = 40f, MenuNearClip = 0.1f, MenuFarClip = 400f;
    }
}
