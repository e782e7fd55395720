/*
 * Finds what each mover would touch at its next position, without moving or damaging anything
 * itself. Setup stores the field's edges once; before the sweeps of a step, the simulation assigns
 * the current bat and blocks and has the movers' next boxes computed. Each sweep overwrites the
 * record held by the mover, and the block, ball and laser code reads those records later in the
 * same step. ClearTables drops the lists when a level's objects are removed.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>
/// Builds each step's contacts: every ball, capsule and bullet at its next position, swept one more field unit
/// along its way against the walls, the bat and every block. Each mover keeps its own record; the tables are
/// the lists of movers swept this step, both reused.
/// </summary>
public sealed class BrickwaveCollisionDetector
{
    private static readonly Vector2 Down = new(0f, -1f);
    private static readonly Vector2 Up = new(0f, 1f);

    private readonly List<BrickwaveBall> sweptBalls = new();
    private readonly List<BrickwaveBonus> sweptBonuses = new();
    private readonly List<BrickwaveBullet> sweptBullets = new();
    private float minX, maxX, minY, maxY;

    public BrickwavePlayer? Player { get; set; }

    public IReadOnlyList<BrickwaveBlock> Blocks { get; set; } = Array.Empty<BrickwaveBlock>();

    public IReadOnlyList<BrickwaveBall> SweptBalls => sweptBalls;

    public IReadOnlyList<BrickwaveBullet> SweptBullets => sweptBullets;

    public void Setup(BrickwaveGameFieldData field)
    {
        var bounds = field.GameFieldBounds;
        minX = bounds.MinX;
        maxX = bounds.MaxX;
        minY = bounds.MinY;
        maxY = bounds.MaxY;
    }

    public CollisionType GetWallCollision(CollisionBox box)
    {
        // Touching an edge counts as contact. The side walls are tested first, so a box in a
        // corner, such as one reaching both maxX and maxY, reports Vertical.
        if (box.MaxX >= maxX || box.MinX <= minX) return CollisionType.Vertical;
        if (box.MaxY >= maxY || box.MinY <= minY) return CollisionType.Horizontal;
        return CollisionType.None;
    }

    public SweepResult SweepPlayer(CollisionBox box, Vector2 movement) =>
        Player is { } player ? player.Box.Sweep(box, movement) : new SweepResult { Bounds = box.Bounds, Time = 1f };

    /// <summary>Contacts with the blocks, nearest to the origin first; equal distances keep the blocks' order.</summary>
    public void SweepBlocks(CollisionBox box, Vector2 movement, Vector3 origin, List<BlockCollision> into)
    {
        // The list is reused, so contacts left from the last step would otherwise count as new
        // hits.
        into.Clear();
        // Distances start from the mover's present centre, although the box swept is already at
        // its next position. They stay squared because only their order matters: a contact 3
        // across and 4 up gives 25.
        var from = new Vector2(origin.X, origin.Y);
        for (int i = Blocks.Count - 1; i >= 0; i--)
        {
            var block = Blocks[i];
            var sweep = block.Box.Sweep(box, movement);
            if (!sweep.HasContact) continue;
            // Order keeps the list index, because this backward loop adds the contacts in reverse.
            into.Add(new BlockCollision { Sweep = sweep, DistanceSquared = Vector2.DistanceSquared(from, sweep.Contact.Point), Block = block, Order = i });
        }
        SortByDistance(into);
    }

    public void SweepBalls(IReadOnlyList<BrickwaveBall> balls)
    {
        sweptBalls.Clear();
        for (int i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            // Cleared before the skip below, so a ball that is not moving does not present an old
            // record as this step's.
            ball.HasSweep = false;
            if (!ball.IsMoving) continue;
            var record = ball.Sweep;
            record.Wall = GetWallCollision(ball.NextBox);
            record.Bat = SweepPlayer(ball.NextBox, ball.Direction);
            SweepBlocks(ball.NextBox, ball.Direction, ball.Box.Center, record.Blocks);
            ball.HasSweep = true;
            sweptBalls.Add(ball);
        }
    }

    public void SweepBonuses(IReadOnlyList<BrickwaveBonus> bonuses)
    {
        sweptBonuses.Clear();
        for (int i = 0; i < bonuses.Count; i++)
        {
            var bonus = bonuses[i];
            bonus.Sweep.TouchesWall = GetWallCollision(bonus.NextBox) != CollisionType.None;
            // Capsules are swept straight down, whatever way the bat moved in this step.
            bonus.Sweep.TouchesBat = SweepPlayer(bonus.NextBox, Down).HasContact;
            sweptBonuses.Add(bonus);
        }
    }

    public void SweepBullets(IReadOnlyList<BrickwaveBullet> bullets)
    {
        sweptBullets.Clear();
        for (int i = 0; i < bullets.Count; i++)
        {
            var bullet = bullets[i];
            bullet.Sweep.Wall = GetWallCollision(bullet.NextBox);
            SweepBlocks(bullet.NextBox, Up, bullet.Box.Center, bullet.Sweep.Blocks);
            sweptBullets.Add(bullet);
        }
    }

    public void ClearTables()
    {
        // Withdraws the flag from the balls too, so none that outlives the level keeps a record of
        // removed blocks.
        for (int i = 0; i < sweptBalls.Count; i++) sweptBalls[i].HasSweep = false;
        sweptBalls.Clear();
        sweptBonuses.Clear();
        sweptBullets.Clear();
    }

    /// <summary>An insertion sort: stable, allocation-free, and the lists hold a handful of contacts.</summary>
    private static void SortByDistance(List<BlockCollision> contacts)
    {
        // Distances 9, 4 and 4 with orders 0, 5 and 2 first become 4 (order 5), 9, and then 4
        // (order 2), 4 (order 5), 9.
        for (int i = 1; i < contacts.Count; i++)
        {
            var item = contacts[i];
            int j = i - 1;
            while (j >= 0 && Before(item, contacts[j]))
            {
                contacts[j + 1] = contacts[j];
                j--;
            }
            contacts[j + 1] = item;
        }
    }

    /// <summary>
    /// Orders within one list are all different, so two contacts never tie and the result does not
    /// depend on the order they were added in.
    /// </summary>
    private static bool Before(in BlockCollision a, in BlockCollision b) =>
        a.DistanceSquared < b.DistanceSquared || (a.DistanceSquared == b.DistanceSquared && a.Order < b.Order);
}
