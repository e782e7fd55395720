using System.Numerics;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Inventory.Ui.Items;

public sealed class BigItemDropPointTests : PlayerEngineTest
{
    public static TheoryData<float?, Vector3> Grounds => new()
    {
        // The ground five metres ahead rises 2 m up a slope, or falls 4 m: the item lands a metre above it there.
        { 2f, new Vector3(0f, 3f, 5f) },
        { -4f, new Vector3(0f, -3f, 5f) },
        { 0f, new Vector3(0f, 1f, 5f) },
        // No ground ahead at all: the item stays with the player rather than falling for ever.
        { null, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void ABigItemDropped_LandsAMetreAboveTheGroundAhead_OrAtThePlayerWithoutGround(float? groundHeight, Vector3 expected)
    {
        if (groundHeight is { } height) Block(new Vector3(0f, height, 5f), new Vector3(4f, 1f, 4f));

        var at = UiPlayerBigItemsInboxPanel.DropPoint(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(expected.X, at.X, 3);
        Assert.Equal(expected.Y, at.Y, 3);
        Assert.Equal(expected.Z, at.Z, 3);
    }
}
