namespace Velorun.Core.Catalog;

/// <summary>Body style of a catalogue bike; the models build each one so it reads differently from the saddle.</summary>
public enum BikeFamily
{
    /// <summary>Full fairing, low clip-on bars, a screen in front of the dash.</summary>
    Sport,
    /// <summary>Round lamp, wide tubular bars, exposed engine and trellis frame.</summary>
    Naked,
    /// <summary>Tall screen, wide dash, side cases and a top box.</summary>
    Touring,
    /// <summary>Big chrome tank with a tank-top dash, wide pulled-back bars, low seat, long rake.</summary>
    Cruiser,
    /// <summary>Tall and narrow, wide bars, high front fender, small dash.</summary>
    Supermoto,
}
