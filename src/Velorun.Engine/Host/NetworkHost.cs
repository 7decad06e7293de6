namespace Velorun.Engine.Host;

/// <summary>
/// Whether the network is reachable, as the platform reports it. This build talks to no online service, so it reports
/// the network unreachable; tests switch <see cref="IsReachable"/> on to drive the online path.
/// </summary>
public static class NetworkHost
{
    /// <summary>True when the platform reports a reachable network (false in this build unless a test sets it).</summary>
    public static bool IsReachable { get; set; }

    static NetworkHost() => StaticState.Register(() => IsReachable = false);
}
