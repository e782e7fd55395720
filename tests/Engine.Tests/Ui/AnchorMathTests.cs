/*
 * Checks how UiAnchorMath.Resolve turns four anchor sides, given as left, bottom, right and top,
 * into a position and size. A side is a fraction of the target rectangle plus an offset in units,
 * and a default side leaves that edge free. The returned position is where the pivot lands, with y
 * pointing up.
 */
using System.Numerics;
using Coastborne.Engine.Ui;

namespace Coastborne.Engine.Tests.Ui;

public class AnchorMathTests
{
    // A 1280 x 720 and a 1920 x 1080 screen both give a 1080-unit design height; the width follows the aspect.
    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1440f, 1080f)]
    public void StretchWithMargins_FollowsTheScreen(float width, float height)
    {
        var screen = UiRect.FromCenter(Vector2.Zero, new Vector2(width, height));
        var (position, size) = UiAnchorMath.Resolve(screen,
            new UiAnchorSide(0f, 130f), new UiAnchorSide(0f, 22f), new UiAnchorSide(1f, -130f), new UiAnchorSide(1f, 0f),
            UiPivot.Center.Offset(), Vector2.Zero, new Vector2(10f, 10f));

        // Left and right margins of 130 take 260 off the width. The bottom margin of 22 takes 22
        // off the height and lifts the centre by 11.
        Assert.Equal(new Vector2(width - 260f, height - 22f), size);
        Assert.Equal(new Vector2(0f, 11f), position);
    }

    [Theory]
    [InlineData(1920f, 1080f, -920f, 500f)]
    [InlineData(1440f, 1080f, -680f, 500f)]
    public void CornerAnchor_KeepsSizeAndHugsTheCorner(float width, float height, float expectedX, float expectedY)
    {
        var screen = UiRect.FromCenter(Vector2.Zero, new Vector2(width, height));
        var (position, size) = UiAnchorMath.Resolve(screen,
            new UiAnchorSide(0f, 40f), default, default, new UiAnchorSide(1f, -40f),
            UiPivot.TopLeft.Offset(), new Vector2(3f, 3f), new Vector2(300f, 80f));

        // With one side anchored per axis the size is kept. For 1920 the left edge is -960 + 40 =
        // -920 and the top 540 - 40 = 500.
        Assert.Equal(new Vector2(300f, 80f), size);
        Assert.Equal(new Vector2(expectedX, expectedY), position);
    }

    [Fact]
    public void CentredRelativeAnchor_WithPivotOffset()
    {
        var target = new UiRect(0f, 0f, 400f, 200f);
        var (position, size) = UiAnchorMath.Resolve(target,
            new UiAnchorSide(0.25f, 0f), new UiAnchorSide(0f, 0f), new UiAnchorSide(0.75f, 0f), new UiAnchorSide(0.5f, 0f),
            UiPivot.BottomLeft.Offset(), Vector2.Zero, Vector2.Zero);
        // Left is 0.25 * 400 = 100 and right 300; bottom is 0 and top 100.
        Assert.Equal(new Vector2(100f, 0f), position);
        Assert.Equal(new Vector2(200f, 100f), size);
    }

    [Fact]
    public void CrossedSides_GiveZeroSizeNotNegative()
    {
        var target = new UiRect(0f, 0f, 100f, 100f);
        var (_, size) = UiAnchorMath.Resolve(target,
            new UiAnchorSide(0f, 80f), default, new UiAnchorSide(1f, -80f), default,
            UiPivot.Center.Offset(), Vector2.Zero, new Vector2(5f, 5f));
        // Left lands at 80 and right at 20, so the width of -60 becomes 0. The height has no
        // anchors and stays 5.
        Assert.Equal(new Vector2(0f, 5f), size);
    }
}
