using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

/// <summary>
/// One pin of the career map: the mission it stands for (world and 0-based index, set by the page builder) and its
/// button. A click hands the pin to the career page; the pin's object name is only a label for people.
/// </summary>
public sealed class MissionPin : Behaviour
{
    public int worldIndex;
    public int missionIndex;

    /// <summary>The pin's button; its normal sprite is the mission state's name.</summary>
    public UIButton? button;

    /// <summary>The page the pin reports to.</summary>
    public MenuCareerManager? page;

    /// <summary>Connects the pin to its button and its page (the builder calls it once).</summary>
    public void Bind(UIButton pinButton, MenuCareerManager owner)
    {
        button = pinButton;
        page = owner;
        pinButton.onClick.Add(Clicked);
    }

    private void Clicked()
    {
        if (page != null) page.OnMissionPinClicked(this);
    }
}
