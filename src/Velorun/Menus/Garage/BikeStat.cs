namespace Velorun.Menus.Garage;

/// <summary>The three upgradable stats of a bike.</summary>
public enum BikeStat { Power, Handling, Braking }
