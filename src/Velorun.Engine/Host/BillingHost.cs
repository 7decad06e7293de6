namespace Velorun.Engine.Host;

/// <summary>A product as a billing service lists it: identifier and the price text to show.</summary>
public readonly record struct BillingProduct(string Id, string Price);

/// <summary>
/// Stand-in for the store's billing service. A desktop has none: a product query and a consume are recorded and
/// answered with nothing, which is also how the phone build's service behaves for this game (purchases go through
/// rewarded videos of the host activity instead).
/// </summary>
public static class BillingHost
{
    /// <summary>
    /// True on a host whose billing service sells the products and names their prices. The desktop has none, so the
    /// game pays every purchase with a video and shows no prices; tests switch it on to see a billing host's prices.
    /// </summary>
    public static bool Available { get; set; }

    static BillingHost() => StaticState.Register(Reset);

    /// <summary>Every identifier list queried, in order (tests).</summary>
    public static List<string[]> Queries { get; } = new();

    /// <summary>Every identifier consumed, in order (tests).</summary>
    public static List<string> Consumed { get; } = new();

    public static void QueryProducts(string[] productIds) => Queries.Add((string[])productIds.Clone());

    public static void Consume(string productId) => Consumed.Add(productId);

    private static void Reset()
    {
        Queries.Clear();
        Consumed.Clear();
        Available = false;
    }
}
