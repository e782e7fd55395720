/*
 * Lays out a level's blocks from its definitions and turns the contacts found by ball and bullet
 * sweeps into damage. Build fills the list; CollectHits then reads each sweep, passes the chosen
 * contacts to HitBlock, and reports the blocks that broke. The report is one list reused by each
 * call, so it must be read before the next one.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>The blocks of the current level, laid on the grid, and the step's hits on them.</summary>
public sealed class BrickwaveBlocksController
{
    public const string TooManyContactsMessage = "One sweep object have more than 3 collisions";

    private readonly List<BrickwaveBlock> blocks = new();
    private readonly List<BrickwaveBlockHit> hits = new();

    public IReadOnlyList<BrickwaveBlock> Blocks => blocks;

    public int IndestructibleCount { get; private set; }

    /// <summary>More than three contacts in one sweep happen in play (a ball in a corner of blocks); told once a game.</summary>
    public bool ContactsWarned { get; set; }

    public void Build(BrickwaveGameData data, int level)
    {
        // Levels count from 1. Blocks still listed are dropped without DestroyView, which
        // RemoveAll calls.
        var definitions = data.Levels[level - 1].BlocksData;
        blocks.Clear();
        IndestructibleCount = 0;
        var field = data.GameField!;
        var bounds = data.Blocks!.BlockBounds;
        var size = bounds.Size;
        for (int i = 0; i < definitions.Count; i++)
        {
            var definition = definitions[i];
            var block = new BrickwaveBlock(definition, bounds, level);
            // With MinX 0, grid offset 10, width 40 and gap 2, column 3 is centred at 10 + 20 + 42
            // * 3 = 156.
            float x = field.BlocksGridOffset.X + field.GameFieldBounds.MinX + size.X * 0.5f + (size.X + field.BetweenBlocksOffset.X) * definition.Column;
            // Rows count downwards from the top edge.
            float y = field.GameFieldBounds.MaxY - size.Y * 0.5f - field.BlocksGridOffset.Y - (size.Y + field.BetweenBlocksOffset.Y) * definition.Row;
            block.SetPosition(new Vector3(x, y, 0f));
            if (block.IsIndestructible) IndestructibleCount++;
            blocks.Add(block);
        }
    }

    public List<BrickwaveBlockHit> CollectHits(IReadOnlyList<BrickwaveBall> sweptBalls, IReadOnlyList<BrickwaveBullet> sweptBullets)
    {
        hits.Clear();
        for (int i = 0; i < sweptBalls.Count; i++) CollectHitsOfSweep(sweptBalls[i].Sweep.Blocks);
        for (int i = 0; i < sweptBullets.Count; i++) CollectHitsOfSweep(sweptBullets[i].Sweep.Blocks);
        return hits;
    }

    public void RemoveAll()
    {
        for (int i = blocks.Count - 1; i >= 0; i--) blocks[i].DestroyView();
        blocks.Clear();
        IndestructibleCount = 0;
    }

    /// <summary>
    /// Damage doesn't follow the contact count: one or two contacts hit the first block, three hit
    /// the first two, four or more hit none.
    /// </summary>
    private void CollectHitsOfSweep(List<BlockCollision> contacts)
    {
        switch (contacts.Count)
        {
            case 0:
                return;
            case 1:
            case 2:
                HitBlock(contacts[0].Block);
                return;
            case 3:
                HitBlock(contacts[0].Block);
                HitBlock(contacts[1].Block);
                return;
            default:
                if (!ContactsWarned) Log.Warning(TooManyContactsMessage);
                ContactsWarned = true;
                return;
        }
    }

    private void HitBlock(BrickwaveBlock block)
    {
        // A block two sweeps broke in one step is gone by the second.
        int index = blocks.IndexOf(block);
        if (index < 0) return;
        block.Damage();
        // An indestructible block never gets past this line, so IndestructibleCount needs no
        // update on removal.
        if (!block.IsBroken) return;
        blocks.RemoveAt(index);
        block.DestroyView();
        hits.Add(new BrickwaveBlockHit { Position = block.Box.Center, Bonus = block.GetBonusType(), Score = block.Score, Color = block.Definition.Color });
    }
}
