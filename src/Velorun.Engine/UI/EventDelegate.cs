namespace Velorun.Engine.UI;

/// <summary>
/// Helpers for the widgets' handler lists (a button's click list, a toggle's, slider's or popup list's change list,
/// a tween's completion list). Handlers run in the order they were added; one that throws is logged and the rest run.
/// </summary>
public static class EventDelegate
{
    /// <summary>Adds a handler unless it is already in the list.</summary>
    public static void Add(List<Action> list, Action handler)
    {
        if (!list.Contains(handler)) list.Add(handler);
    }

    /// <summary>Replaces every handler with this one.</summary>
    public static void Set(List<Action> list, Action handler)
    {
        list.Clear();
        list.Add(handler);
    }

    public static bool Remove(List<Action> list, Action handler) => list.Remove(handler);

    /// <summary>Runs the handlers present when the call starts; handlers may add or remove entries meanwhile.</summary>
    public static void Execute(List<Action> list)
    {
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Error("UI handler failed: " + e); }
        }
    }
}
