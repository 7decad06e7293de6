using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

/// <summary>
/// The game's sound bank, synthesised at start-up instead of shipped as recordings: one mono clip per
/// audio-manager source, generated deterministically from fixed seeds. The recipes' levels, pitches and
/// timings were set by rendering the clips and measuring them (levels, spectra, loop seams).
/// </summary>
public static partial class SoundSynth
{
    /// <summary>Sample rate of every generated clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>Peak level of every clip; leaves headroom for the mixer.</summary>
    private const float PeakLevel = 0.9f;

    private static readonly string[] names =
    [
        "carCrash1", "carCrash2", "carCrash3", "carCrash4",
        "carImpact1", "carImpact2", "carImpact3",
        "trafficPass1", "trafficPass2", "trafficPass3",
        "carHorn1", "carHorn2", "busHorn1", "busHorn2", "truckHorn1", "truckHorn2",
        "metalScrapeLoop", "coinLoop", "explosion", "hit",
        "levelUp", "featureUnlock", "missionReward", "buy1", "buy2",
        "clockTick", "buttonClick", "motorHorn", "wheelieEnd", "rain",
        "thunder1", "thunder2", "thunder3",
        "upgradeMotor", "buyGift", "buyMotor", "collectCash", "overtakesWin", "overtakesFail",
        "checkPoint", "revive", "countDown", "countDownPause", "highSpeed", "menuMusic",
    ];

    /// <summary>Every clip name, in the audio manager's order.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(names);

    /// <summary>True for the names of the bank.</summary>
    public static bool Knows(string name) => Array.IndexOf(names, name) >= 0;

    /// <summary>True for the clips meant to be played looped; their last sample runs straight into their first.</summary>
    public static bool IsLoop(string name) => name switch
    {
        // The clock tick plays from the start of the last ten seconds until stopped, so it loops too.
        "metalScrapeLoop" or "coinLoop" or "motorHorn" or "rain" or "menuMusic" or "clockTick" => true,
        _ => false,
    };

    /// <summary>
    /// Renders one clip: mono samples at <see cref="SampleRate"/>, peak at 0.9. An unknown name logs a line and
    /// gives a short silence, so a typo never stops the game.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Generate(string name)
    {
        float[]? b = name switch
        {
            "carCrash1" => CarCrash(1), "carCrash2" => CarCrash(2), "carCrash3" => CarCrash(3), "carCrash4" => CarCrash(4),
            "carImpact1" => CarImpact(1), "carImpact2" => CarImpact(2), "carImpact3" => CarImpact(3),
            "trafficPass1" => TrafficPass(1), "trafficPass2" => TrafficPass(2), "trafficPass3" => TrafficPass(3),
            "carHorn1" => CarHorn(1), "carHorn2" => CarHorn(2),
            "busHorn1" => BusHorn(1), "busHorn2" => BusHorn(2),
            "truckHorn1" => TruckHorn(1), "truckHorn2" => TruckHorn(2),
            "metalScrapeLoop" => MetalScrapeLoop(),
            "coinLoop" => CoinLoop(),
            "explosion" => Explosion(),
            "hit" => Hit(),
            "levelUp" => LevelUp(),
            "featureUnlock" => FeatureUnlock(),
            "missionReward" => MissionReward(),
            "buy1" => Buy(1), "buy2" => Buy(2),
            "clockTick" => ClockTick(),
            "buttonClick" => ButtonClick(),
            "motorHorn" => MotorHorn(),
            "wheelieEnd" => WheelieEnd(),
            "rain" => Rain(),
            "thunder1" => Thunder(1), "thunder2" => Thunder(2), "thunder3" => Thunder(3),
            "upgradeMotor" => UpgradeMotor(),
            "buyGift" => BuyGift(),
            "buyMotor" => BuyMotor(),
            "collectCash" => CollectCash(),
            "overtakesWin" => OvertakesWin(),
            "overtakesFail" => OvertakesFail(),
            "checkPoint" => CheckPoint(),
            "revive" => Revive(),
            "countDown" => CountDown(),
            "countDownPause" => CountDownPause(),
            "highSpeed" => HighSpeed(),
            "menuMusic" => MenuMusic(),
            _ => null,
        };
        if (b == null)
        {
            Velorun.Engine.Log.Warning("SoundSynth: no sound named '" + name + "', using 0.1 s of silence");
            return new float[SampleRate / 10];
        }
        if (!IsLoop(name))
        {
            SynthKit.DcBlock(b);
            SynthKit.FadeEdges(b, 0.0005f, 0.02f);
        }
        SynthKit.Normalise(b, PeakLevel);
        return b;
    }

    private static float[] Clip(float seconds) => new float[SynthKit.Samples(seconds)];
}
