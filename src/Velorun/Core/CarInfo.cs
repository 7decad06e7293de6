namespace Velorun.Core;

/// <summary>One owned bike in the analytics log: its catalogue number and its three upgrade levels.</summary>
public sealed class CarInfo
{
    public CarInfo() { }

    public CarInfo(int id, int power, int handling, int braking)
    {
        carId = id;
        powerGrade = power;
        handlingGrade = handling;
        brakingGrade = braking;
    }

    public int carId { get; set; }
    public int powerGrade { get; set; }
    public int handlingGrade { get; set; }
    public int brakingGrade { get; set; }
}
