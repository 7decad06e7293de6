namespace Velorun.Ride;

public static partial class RideTuning
{
    /// <summary>The traffic vehicles and the traffic manager's spawns.</summary>
    public static class Traffic
    {
        /// <summary>
        /// A vehicle's turn signal blinks with a half period drawn between these, seconds (the game's rules).
        /// </summary>
        public const float SignalBlinkMin = 0.25f, SignalBlinkMax = 0.45f;

        /// <summary>
        /// A lane changer changes lane only more than LaneChangeFrom metres ahead of the bike and less than a distance
        /// drawn between LaneChangeReachMin and LaneChangeReachMax (the game's rules).
        /// </summary>
        public const float LaneChangeFrom = 20f, LaneChangeReachMin = 60f, LaneChangeReachMax = 150f;

        /// <summary>
        /// A vehicle the horn moves aside changes lane anywhere up to this far ahead of the bike, metres (the game's
        /// rules).
        /// </summary>
        public const float HornLaneChangeReach = 150f;

        /// <summary>
        /// A same-direction vehicle cruises at a whole number of m/s from CruiseFromTopShare of the bike's top speed up
        /// to, not including, CruiseToTopShare (the game's rules).
        /// </summary>
        public const float CruiseFromTopShare = 0.2f, CruiseToTopShare = 0.5f;

        /// <summary>The brake lamps light from this much brake (the game's rules).</summary>
        public const float BrakeLampFrom = 0.01f;

        /// <summary>The ground light's alpha per metre nearer than its reach: a sixtieth (the game's rules).</summary>
        public const float GroundLightPerMetre = 0.0166666f;

        /// <summary>
        /// Highest draw of the headlight flash: 0 to 3 pick a pattern, the rest do not flash (the game's rules).
        /// </summary>
        public const int FlashDrawMax = 11;

        /// <summary>
        /// The first-run tutorial's cars come only while fewer than this many vehicles are on the road (the game's
        /// rules).
        /// </summary>
        public const int TutorialSpawnBelow = 2;

        /// <summary>
        /// The tutorial pair to steer round: the front car this far ahead of the rear one, metres (the game's rules).
        /// </summary>
        public const float TutorialPairGap = 25f;

        /// <summary>
        /// The tutorial row to brake for: its cars this far ahead of the bike, lanes 0, 2 and 3, metres (the game's
        /// rules).
        /// </summary>
        public const float TutorialRowLane0 = 300f, TutorialRowLane2 = 290f, TutorialRowLane3 = 294f;

        /// <summary>
        /// A vehicle comes oncoming at once while fewer than one in this many go the bike's way (the game's rules).
        /// </summary>
        public const int SameWayPerOncoming = 3;

        /// <summary>
        /// Without a bike the traffic is sized as for one of this top speed, km/h (chosen: it shifts neither bound).
        /// </summary>
        public const float NoBikeTopSpeedKmh = 250f;
    }
}
