namespace Velorun.Engine.Host;

/// <summary>How the stand-in host answers a rewarded-video request.</summary>
public enum HostVideoPolicy { Success, Fail, None }

/// <summary>
/// Stand-in for the host activity of a phone build. The game calls it by method name ("GameVideo", "ChaPing",
/// "OnPanelCha", "YinSi", "KeFu"); it answers by messages to named scene objects, queued and delivered on the main
/// thread at the start of a later frame. A rewarded video is shown by a presenter the game registers (an overlay that
/// counts down and posts the answer); without one, the answer follows <see cref="VideoPolicy"/> after
/// <see cref="VideoSeconds"/> of real time. Each video request is numbered (<see cref="LastVideoRequest"/>) and gets
/// at most one answer, which names it: "GameVideoSuccessCallBack_" or "GameVideoFailCallBack_" and the number.
/// </summary>
public static class HostActivity
{
    /// <summary>The methods a host activity offers; any other name is refused with a log line.</summary>
    public static readonly IReadOnlyList<string> Methods = new[] { "GameVideo", "ChaPing", "OnPanelCha", "YinSi", "KeFu" };

    private static readonly Dictionary<string, Action<string>> receivers = new(StringComparer.Ordinal);
    private static readonly Queue<(string target, string message)> inbox = new();
    private static readonly List<(string target, string message, double due)> delayed = new();
    private static int pendingVideos, videoRequests;

    static HostActivity() => StaticState.Register(Reset);

    /// <summary>The number of the latest video request (from 1; 0 before the first).</summary>
    public static int LastVideoRequest { get; private set; }

    /// <summary>What the stand-in answers to a video when no presenter is registered (tests set it).</summary>
    public static HostVideoPolicy VideoPolicy { get; set; }

    /// <summary>Real seconds before the stand-in answers a video.</summary>
    public static float VideoSeconds { get; set; }

    /// <summary>Shows a video and calls back with true (watched) or false (skipped); set by the game's overlay.</summary>
    public static Action<Action<bool>>? VideoPresenter { get; set; }

    /// <summary>Every method called, in order (tests read it).</summary>
    public static List<string> CallLog { get; } = new();

    /// <summary>Raised for every accepted host call (the game may show a short toast for ads it does not have).</summary>
    public static event Action<string>? Called;

    /// <summary>Receives host messages sent to the object named <paramref name="objectName"/>.</summary>
    public static void RegisterReceiver(string objectName, Action<string> handler) => receivers[objectName] = handler;

    public static void UnregisterReceiver(string objectName) => receivers.Remove(objectName);

    /// <summary>Calls a host method by name, without arguments.</summary>
    public static void CallMethod(string method)
    {
        bool known = false;
        for (int i = 0; i < Methods.Count; i++) if (Methods[i] == method) { known = true; break; }
        if (!known)
        {
            Log.Error("Host: no method named \"" + method + "\"");
            return;
        }
        CallLog.Add(method);
        Called?.Invoke(method);
        if (method != "GameVideo") return;
        pendingVideos++;
        int request = LastVideoRequest = ++videoRequests;
        if (VideoPresenter != null)
        {
            VideoPresenter(watched => Answer(VideoAnswer(watched, request), 0));
            return;
        }
        switch (VideoPolicy)
        {
            case HostVideoPolicy.Success: Answer(VideoAnswer(true, request), VideoSeconds); break;
            case HostVideoPolicy.Fail: Answer(VideoAnswer(false, request), VideoSeconds); break;
            default: pendingVideos--; break;
        }
    }

    /// <summary>The message that answers video request <paramref name="request"/>.</summary>
    public static string VideoAnswer(bool watched, int request) =>
        (watched ? "GameVideoSuccessCallBack_" : "GameVideoFailCallBack_") + request.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Answer(string message, float delay)
    {
        if (pendingVideos <= 0) return;
        pendingVideos--;
        delayed.Add(("AndroidObj", message, Time.unscaledTimeAsDouble + delay));
    }

    /// <summary>Posts a message as the host would (tests, or the host's own messages such as "QuitGame").</summary>
    public static void Send(string objectName, string message) => inbox.Enqueue((objectName, message));

    /// <summary>Delivers due messages; the loop calls it once per frame, after input.</summary>
    internal static void Pump()
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].due > Time.unscaledTimeAsDouble) continue;
            inbox.Enqueue((delayed[i].target, delayed[i].message));
            delayed.RemoveAt(i);
        }
        int n = inbox.Count;
        for (int i = 0; i < n; i++)
        {
            var (target, message) = inbox.Dequeue();
            if (!receivers.TryGetValue(target, out var handler))
            {
                Log.Warning("Host message \"" + message + "\" for \"" + target + "\": no such receiver");
                continue;
            }
            try { handler(message); }
            catch (Exception e) { Log.Error("Host message \"" + message + "\" failed: " + e); }
        }
    }

    private static void Reset()
    {
        receivers.Clear();
        inbox.Clear();
        delayed.Clear();
        pendingVideos = videoRequests = 0;
        LastVideoRequest = 0;
        CallLog.Clear();
        VideoPresenter = null;
        VideoPolicy = HostVideoPolicy.Success;
        VideoSeconds = 3f;
        Called = null;
    }
}
