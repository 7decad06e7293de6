using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Scenes.Game;

/// <summary>
/// On each road piece: shows the centre markings that fit the run (dashed one-way, a double line two-way) and the
/// night dressing in the evening and at night, each time the piece is laid.
/// </summary>
public sealed class RoadMarkingSwitch : Behaviour
{
    public GameObject? oneWay;
    public GameObject? twoWay;
    public GameObject? nightLights;

    protected override void OnEnable()
    {
        bool two = GameStateManager.difficultyMode == DifficultyMode.TwoWay;
        oneWay?.SetActive(!two);
        twoWay?.SetActive(two);
        nightLights?.SetActive(GameStateManager.timeOfDay != TimeOfDay.Noon);
    }
}
