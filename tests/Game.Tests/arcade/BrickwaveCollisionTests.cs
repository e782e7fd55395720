/*
 * Checks Brickwave's collision geometry with boxes whose contacts can be worked out by hand. The
 * first tests put a ball box or a padded segment against one shared block and read the hit, its
 * normal and the place where the ball stops. The last two use a detector, which is given its field
 * by Setup before walls are asked about, and its block list before blocks are swept. Boxes are
 * built from a centre and a full size, and y grows upwards.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Arcade;

public sealed class BrickwaveCollisionTests
{
    /// <summary>
    /// Spans x -48 to 48 and y 80 to 120. Grown by the ball's half size of 12, it reaches x -60 to
    /// 60 and y 68 to 132.
    /// </summary>
    private static readonly CollisionBox Block = new(new Vector3(0f, 100f, 0f), new Vector3(96f, 40f, 0f));

    private static CollisionBox Ball(float x, float y) => new(new Vector3(x, y, 0f), new Vector3(24f, 24f, 0f));

    [Fact]
    public void ANextBoxAlreadyOverlappingABlock_HasAContactAtTimeZero_AndStopsWhereItIs()
    {
        // The ball spans y 73 to 97, so it already overlaps the block's lower edge at 80. It must
        // stay where it is rather than be pushed out, and the normal still faces against the
        // movement.
        var sweep = Block.Sweep(Ball(10f, 85f), new Vector2(0f, 1f));

        Assert.True(sweep.HasContact);
        Assert.Equal(0f, sweep.Time);
        Assert.Equal(new Vector3(10f, 85f, 0f), sweep.StopPosition);
        Assert.Equal(new Vector2(0f, -1f), sweep.Contact.Normal);
    }

    [Theory]
    [InlineData(0f, 79.5f, true)] // straight ahead: the grown box starts at y 80
    [InlineData(61f, 79.5f, false)] // beside the path: past the grown half-width 60
    [InlineData(60f, 79.5f, true)] // on the grown box's edge
    [InlineData(-60f, 79.5f, true)]
    public void AnAxisParallelSegment_FindsBoxesAheadAndOnItsEdge_AndMissesThoseBeside(float x, float y, bool hit)
    {
        bool found = Block.TestSegment(new Vector2(x, y), new Vector2(0f, 1f), 12f, 12f, out var contact);

        Assert.Equal(hit, found);
        if (!hit) return;
        // The x movement is zero, so dividing by it gives infinity, and on the exact edge zero
        // times infinity would be NaN.
        Assert.False(float.IsNaN(contact.Time));
        Assert.Equal(new Vector2(0f, -1f), contact.Normal);
    }

    [Fact]
    public void ASegmentThatEndsShortOfTheBox_FindsNothing()
    {
        // The point only travels from y 40 to 41, well below the grown edge at 68.
        Assert.False(Block.TestSegment(new Vector2(0f, 40f), new Vector2(0f, 1f), 12f, 12f, out _));
    }

    [Fact]
    public void ZeroMovement_IsAnOverlapTest()
    {
        // This ball's top is at 82, two units into the block; the other's is at 12. A miss reports
        // time 1, the whole movement.
        var touching = Block.Sweep(Ball(0f, 70f), Vector2.Zero);
        var apart = Block.Sweep(Ball(0f, 0f), Vector2.Zero);

        Assert.True(touching.HasContact);
        Assert.Equal((0f, new Vector3(0f, 70f, 0f)), (touching.Time, touching.StopPosition));
        Assert.False(apart.HasContact);
        Assert.Equal(1f, apart.Time);
    }

    [Fact]
    public void ASideHit_TurnsTheNormalToX_AndMovesThePointToTheLeadingEdge()
    {
        // The ball's right edge starts at -48.5, half a unit from the block's side, so its centre
        // stops at -60 while the contact point lies at -48.
        var sweep = Block.Sweep(Ball(-60.5f, 100f), new Vector2(1f, 0f));

        Assert.True(sweep.HasContact);
        Assert.Equal(new Vector2(-1f, 0f), sweep.Contact.Normal);
        Assert.Equal(-48f, sweep.Contact.Point.X, 3);
        Assert.Equal(new Vector3(-60f, 100f, 0f), sweep.StopPosition);
    }

    /// <summary>
    /// The walls stand at x ±500 and y ±750, so a ball with a half size of 12 touches them at 488
    /// and 738.
    /// </summary>
    [Theory]
    [InlineData(-488f, 0f, CollisionType.Vertical)] // minimum x equal to the field's
    [InlineData(488f, 0f, CollisionType.Vertical)]
    [InlineData(0f, 738f, CollisionType.Horizontal)]
    [InlineData(488f, 738f, CollisionType.Vertical)] // a wall test never gives a corner
    [InlineData(0f, 0f, CollisionType.None)]
    public void WallContacts_AreVerticalBeforeHorizontal(float x, float y, CollisionType expected)
    {
        var detector = new BrickwaveCollisionDetector();
        detector.Setup(new BrickwaveGameFieldData(JsonNode.Parse("""{"game_field_bounds":{"center":[0,0,0],"size":[1000,1500,0]}}""")));

        Assert.Equal(expected, detector.GetWallCollision(Ball(x, y)));
    }

    [Fact]
    public void ContactsAtEqualDistances_KeepTheBlocksOrder()
    {
        var data = new BrickwaveGameData(BrickwaveFixtures.WithLevels("""[{"logic_position":[4,0]},{"logic_position":[3,0]},{"logic_position":[5,0]}]"""));
        var blocks = new Coastborne.Game.Arcade.Brickwave.BrickwaveBlocksController();
        blocks.Build(data, 1);
        var detector = new BrickwaveCollisionDetector { Blocks = blocks.Blocks };
        detector.Setup(data.GameField!);
        var contacts = new List<BlockCollision>();
        // Straight up under the gap between columns 3 and 4: both blocks are as near.
        var ball = Ball(-52f, 565f);

        detector.SweepBlocks(ball, new Vector2(0f, 1f), ball.Center, contacts);

        Assert.Equal(2, contacts.Count);
        // The distances are compared without a tolerance: only a true tie shows that the list
        // order decides, here column 4 before column 3.
        Assert.Equal(contacts[0].DistanceSquared, contacts[1].DistanceSquared);
        Assert.Equal([0, 1], contacts.Select(c => c.Order));
        Assert.Equal([4, 3], contacts.Select(c => c.Block.Definition.Column));
    }
}
