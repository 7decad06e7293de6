namespace Velorun.Engine.UI;

/// <summary>Test helpers for tweens: finish every running tween at once, completion handlers included.</summary>
public static class Tweener
{
    private static readonly List<IUIAnimated> scratch = new();

    /// <summary>
    /// Finishes every running Once tween (and the springs), running their completion handlers; handlers that start
    /// new tweens get those finished too, up to 16 rounds. Looping tweens keep running.
    /// </summary>
    public static void FinishAll()
    {
        for (int round = 0; round < 16; round++)
        {
            scratch.Clear();
            UISystem.CopyAnimated(scratch);
            bool any = false;
            foreach (var a in scratch)
            {
                if (a is UITweener t && t.enabled && t.style == UITweener.Style.Once) { t.Finish(); any = true; }
                else if (a is SpringPanel sp && sp.enabled) { sp.Finish(); any = true; }
            }
            if (!any) break;
        }
        scratch.Clear();
    }
}
