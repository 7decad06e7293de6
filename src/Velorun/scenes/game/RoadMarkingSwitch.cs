using Velorun.Engine;

namespace Velorun.Scenes.Game;

/// <summary>Shows the centre line that fits the run: dashed on a one-way road, a double solid line on a two-way road.</summary>
public sealed class RoadMarkingSwitch : Behaviour
{
    public GameObject? oneWay;
    public GameObject? twoWay;

    protected override void OnEnable()
    {
        bool two = GameStateManager.difficultyMode == DifficultyMode.TwoWay;
        oneWay?.SetActive(!two);
        twoWay?.SetActive(two);
    }
}
