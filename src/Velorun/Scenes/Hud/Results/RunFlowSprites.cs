using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Ranking;

namespace Velorun.Scenes.Hud.Results;

/// <summary>
/// The ranking's place badges, painted into the shared atlas the first time the results are built: gold, silver and
/// bronze medals with their number for the first three places, and a plain steel disc ("no4") that carries the place
/// number as a label for any other place.
/// </summary>
public static class RunFlowSprites
{
    /// <summary>Version of these sprites' painting; raise it with any change to it (the code's build is in the cache key too).</summary>
    public const int SpritesVersion = 1;

    private const int S = 96;

    public static void Ensure()
    {
        var a = UISpriteAtlas.Shared;
        if (a.Contains(NewGameOvermanager.Badges[0])) return;
        a.AddCached("run-flow", typeof(RunFlowSprites), SpritesVersion, () =>
        {
            a.Add(NewGameOvermanager.Badges[0], S, S, c => Medal(c, new Color(1f, 0.8f, 0.15f), new Color(0.75f, 0.5f, 0.02f), "1"));
            a.Add(NewGameOvermanager.Badges[1], S, S, c => Medal(c, new Color(0.86f, 0.88f, 0.92f), new Color(0.5f, 0.54f, 0.6f), "2"));
            a.Add(NewGameOvermanager.Badges[2], S, S, c => Medal(c, new Color(0.9f, 0.55f, 0.3f), new Color(0.55f, 0.3f, 0.12f), "3"));
            a.Add(NewGameOvermanager.Badges[3], S, S, c =>
            {
                c.Circle(48, 48, 40, new Color(0.24f, 0.29f, 0.37f));
                c.Ring(48, 48, 40, 5, new Color(0.55f, 0.6f, 0.7f));
            });
        });
    }

    private static void Medal(SpriteCanvas c, Color face, Color rim, string digit)
    {
        c.Polygon(new float[] { 20, 0, 40, 0, 54, 34, 40, 40 }, new Color(0.85f, 0.2f, 0.2f));
        c.Polygon(new float[] { 56, 0, 76, 0, 56, 40, 42, 34 }, new Color(0.2f, 0.4f, 0.85f));
        c.Circle(48, 58, 34, rim);
        c.Circle(48, 58, 28, face);
        c.Digits(digit, 34, 40, 28, 36, 7, rim);
    }
}
