namespace Velorun.Core;

/// <summary>
/// Marks a single-instance manager of which the menu scene and the game scene each hold one: its
/// <see cref="SceneSingleton{T}.Instance"/> is the menu's while the game state is Menu and the run's otherwise.
/// </summary>
public interface IMenuOrRideInstance
{
}
