namespace Velorun.Ride;

public static partial class RideTuning
{
    /// <summary>The road's train and tunnel.</summary>
    public static class Road
    {
        /// <summary>A train group sends its train one run in this many (the game's rules).</summary>
        public const int TrainDiceSides = 4;

        /// <summary>
        /// A train sent as a group starts anew stands this far ahead of the piece laid, metres (the game's rules).
        /// </summary>
        public const float TrainAheadOfPiece = 50f;

        /// <summary>
        /// Seconds after the bike leaves a tunnel that the tunnel is switched off (the game's rules).
        /// </summary>
        public const float TunnelHideDelay = 3f;
    }
}
