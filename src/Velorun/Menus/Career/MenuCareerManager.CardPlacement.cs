using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

// Where the info card hangs at the selected pin: beside it, on the first side and height of a short list that keeps
// the card (with its power line) on the map and off its pin and the neighbouring ones, so the way on stays in sight.
public sealed partial class MenuCareerManager
{
    /// <summary>Space between the selected pin's tip and the card's near edge.</summary>
    private const float CardGap = 72f;

    /// <summary>Heights of the card's top edge over the pin's tip, tried in turn: level with the pin's head, lower
    /// beside its tip, up clear of it, and under it.</summary>
    private static readonly float[] CardTops = { 120f, 40f, 210f, -40f };

    /// <summary>Pins on either side of the selected one that the card keeps clear of.</summary>
    private const int ClearPins = 2;

    /// <summary>Height of the power line under the card and its gap to it.</summary>
    private const float PowerLineRoom = 8f + 32f;

    private void PlaceInfoCard(int cardHeight, bool powerLine)
    {
        var pin = SelectedPin;
        if (pin == null) return;
        var at = pin.transform.LocalPosition;
        panelMissionInfoTrans.LocalPosition = at;
        var map = Missions.selectedWorldIndex == 1 ? world1Map : world0Map;
        float depth = cardHeight + (powerLine ? PowerLineRoom : 0f);
        var chosen = Vector2.Zero;
        int fewest = int.MaxValue;
        for (int t = 0; t < CardTops.Length && fewest > 0; t++)
        {
            for (int side = 0; side < 2 && fewest > 0; side++)
            {
                float cx = (side == 0 ? 1f : -1f) * (CardGap + CardWidth * 0.5f);
                var c = OnMap(map, at, new Vector2(cx, CardTops[t]), depth);
                int covered = CoveredPins(at, c, depth);
                if (covered < fewest)
                {
                    fewest = covered;
                    chosen = c;
                }
            }
        }
        var body = panelMissionInfoTrans.ChildCount > 0 ? panelMissionInfoTrans.GetChild(0) : null;
        if (body != null) body.LocalPosition = new Vector3(chosen.X, chosen.Y, 0f);
    }

    // The card's place (its top centre relative to the pin's tip) moved inside the map where it would leave it.
    private static Vector2 OnMap(UIWidget map, Vector3 at, Vector2 c, float depth)
    {
        float halfW = map.width * 0.5f, halfH = map.height * 0.5f;
        float x = Math.Clamp(at.X + c.X, -halfW + CardWidth * 0.5f, halfW - CardWidth * 0.5f);
        float top = Math.Clamp(at.Y + c.Y, -halfH + depth, halfH);
        return new Vector2(x - at.X, top - at.Y);
    }

    // The pins near the selected one, the selected one too (their picture stands on the tip, its full height up),
    // that a card at <paramref name="c"/> would cover.
    private int CoveredPins(Vector3 at, Vector2 c, float depth)
    {
        int selected = Missions.selectedMissionIndex, count = 0;
        float x0 = at.X + c.X - CardWidth * 0.5f, x1 = x0 + CardWidth, y1 = at.Y + c.Y, y0 = y1 - depth;
        for (int i = Math.Max(0, selected - ClearPins); i <= Math.Min(activeMissionPins.Count - 1, selected + ClearPins); i++)
        {
            var p = activeMissionPins[i].transform.LocalPosition;
            float px0 = p.X - CareerPageBuilder.PinWidth * 0.5f, px1 = p.X + CareerPageBuilder.PinWidth * 0.5f;
            if (px1 > x0 && px0 < x1 && p.Y + CareerPageBuilder.PinHeight > y0 && p.Y < y1) count++;
        }
        return count;
    }
}
