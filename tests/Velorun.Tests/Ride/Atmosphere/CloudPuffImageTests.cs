using Velorun.Scenes.Atmosphere;

namespace Velorun.Tests.Ride.Atmosphere;

/// <summary>A cloud puff is one quad with the puff painted over it: soft all the way to the quad's edges.</summary>
public class CloudPuffImageTests
{
    [Fact]
    public void ThePuffFadesSmoothlyFromANearlyOpaqueMiddleToAClearBorderAndIsLighterOnTop()
    {
        var img = CloudPuffImage.Create();
        Assert.True(img.IsReadable, "the puff's pixels are gone");
        const int n = CloudPuffImage.Size;
        for (int i = 0; i < n; i++)
        {
            // The quad's edges never show: every border texel is clear, or as good as (the rim touches the sides).
            Assert.True(img.GetPixel(i, 0).a < 0.02f && img.GetPixel(i, n - 1).a < 0.02f, "a bottom or top texel shows at " + i);
            Assert.True(img.GetPixel(0, i).a < 0.02f && img.GetPixel(n - 1, i).a < 0.02f, "a side texel shows at " + i);
        }
        // No seams between the sectors it was shaded from: neighbours differ by little.
        float worst = 0f;
        for (int y = 0; y < n - 1; y++)
            for (int x = 0; x < n - 1; x++)
            {
                var c = img.GetPixel(x, y);
                worst = MathF.Max(worst, MathF.Abs(c.a - img.GetPixel(x + 1, y).a));
                worst = MathF.Max(worst, MathF.Abs(c.a - img.GetPixel(x, y + 1).a));
                worst = MathF.Max(worst, MathF.Abs(c.r - img.GetPixel(x + 1, y).r));
            }
        Assert.True(worst < 0.06f, "a step of " + worst + " between neighbouring texels");
        var middle = img.GetPixel(n / 2, n / 2 + n / 10);
        Assert.InRange(middle.a, 0.9f, 0.96f);
        var top = img.GetPixel(n / 2, n * 3 / 4);
        var bottom = img.GetPixel(n / 2, n / 4);
        Assert.True(top.r > bottom.r, $"top {top.r} should be lighter than the base {bottom.r}");
    }
}
