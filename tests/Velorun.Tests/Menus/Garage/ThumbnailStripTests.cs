/*
 * Checks the strip of bike thumbnails: where it scrolls for a selection, how its scroll bounds are
 * corrected for width, and how its entries mirror the catalogue. The scroll formula is tested on
 * plain numbers through the static ScrollTarget, while the other tests build the garage and read
 * the live strip, its spring and the shared selected index.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class ThumbnailStripTests : IDisposable
{
    private readonly GarageHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The older menu aims at 611 - 200 x index and then applies the bounds: index 0 gives 611, cut
    /// to 100; index 3 gives 11; index 19 gives -3189, raised to -2876. The newer menu's targets
    /// follow 7175 - 200 x index and lie outside these bounds.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 100f)]
    [InlineData(false, 3, 11f)]
    [InlineData(false, 19, -2876f)]
    [InlineData(true, 0, 7175f)]
    [InlineData(true, 19, 3375f)]
    public void ScrollTargetsForTwentyBikes(bool newerMenu, int selected, float target)
    {
        const int count = 20;
        int min = 1124 - 200 * count, max = 100;
        Assert.Equal(-2876, min);
        Assert.Equal(target, MenuThumbnailManager.ScrollTarget(selected, count, newerMenu, 200f, min, max));
    }

    [Fact]
    public void WithCrossedBoundsTheLowerBoundWins()
    {
        // Three bikes: minScroll 524 is above maxScroll 100; a target below 524 becomes 524, one above it 100.
        Assert.Equal(100f, MenuThumbnailManager.ScrollTarget(0, 3, false, 200f, 524, 100));
        Assert.Equal(524f, MenuThumbnailManager.ScrollTarget(1, 3, false, 200f, 524, 100));
        Assert.Equal(524f, MenuThumbnailManager.ScrollTarget(2, 3, false, 200f, 524, 100));
    }

    /// <summary>
    /// Each bound moves by (width - 1152) / 2, truncated: 1280 gives 64, 1151 gives 0 and 1000
    /// gives -76, which widens the range.
    /// </summary>
    [Theory]
    [InlineData(1280, 64)]
    [InlineData(1151, 0)]
    [InlineData(1000, -76)]
    public void TheSizeSpriteCorrectsTheBoundsOnceByHalfItsExtraWidth(int width, int inward)
    {
        h.BuildGarage(0);
        var s = h.Strip;
        int max = s.maxScroll, min = s.minScroll;
        Assert.Equal(100, max);
        Assert.Equal(1124 - 200 * MotorManager.GetMotorCount(), min);
        s.scrollViewSizeHelper!.width = width;

        s.InitializeScrollView();
        // The repeated call must change nothing, or the bounds would creep inwards each time the
        // strip is set up.
        s.InitializeScrollView();

        Assert.Equal(max - inward, s.maxScroll);
        Assert.Equal(min + inward, s.minScroll);
        Assert.False(s.scrollViewSizeHelperObj!.activeSelf);
    }

    [Fact]
    public void TheStripHasEveryBikeInOrderSpringsToTheSelectionAndMovesTheGlowOnlyOnAChange()
    {
        h.Bike(4).isOwned = true;
        h.BuildGarage(4);
        var s = h.Strip;
        Assert.Equal(MotorManager.GetMotorCount(), s.thumbnails.Count);
        for (int i = 0; i < s.thumbnails.Count; i++)
        {
            Assert.Equal(i, s.thumbnails[i].sIndex);
            Assert.Equal(h.Bike(i).nickName, s.thumbnails[i].lblText!.text);
            Assert.Equal(!h.Bike(i).isOwned, s.thumbnails[i].imgLock!.activeSelf);
            Assert.Equal(new Vector3(200f * i, 0f, 0f), s.thumbnails[i].transform.LocalPosition);
        }
        Assert.True(s.thumbnails[4].imgGlow!.activeSelf);
        var spring = s.scrollViewPanel!.gameObject.GetComponent<Velorun.Engine.UI.SpringPanel>()!;
        // Bike 4 gives 611 - 4 x 200 = -189, which lies within the bounds and is used as it is.
        Assert.Equal(new Vector3(611f - 800f, 0f, 0f), spring.target);

        // Switches the glow off by hand. Scrolling to the same bike again must leave it off, which
        // shows that the glow is only touched when the selection changes.
        s.thumbnails[4].imgGlow!.SetActive(false);
        s.ScrollThumbnailsToSelectedMotor();
        Assert.False(s.thumbnails[4].imgGlow!.activeSelf);
        Assert.True(spring.enabled);

        // A click on a thumbnail has to change the shared selection, and the glow follows because
        // this time the index is new.
        s.thumbnails[6].OnClick();
        Assert.Equal(6, GameStateManager.selectedMotorIndex);
        Assert.True(s.thumbnails[6].imgGlow!.activeSelf);
    }
}
