/*
 * Holds one block's place and remaining hits and mirrors them to a view, which may be absent. The
 * constructor derives hits and score from the preset, so the definition must carry one. The blocks
 * controller then calls Damage for a hit and asks IsBroken to decide on removal.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>A block of the level: its hits left, whether it ever breaks, and its score, fixed by its preset and the level.</summary>
public sealed class BrickwaveBlock
{
    public BrickwaveBlock(BrickwaveBlockDefinition definition, BrickwaveBounds bounds, int level)
    {
        Definition = definition;
        Box = new CollisionBox(bounds);
        Setup(level);
    }

    public int HitPoints { get; private set; }

    /// <summary>
    /// HitPoints and Score stay 0 for such a block, so IsBroken has to test this flag first.
    /// </summary>
    public bool IsIndestructible { get; private set; }

    public int Score { get; private set; }

    public CollisionBox Box { get; }

    public BrickwaveBlockDefinition Definition { get; }

    public IBrickwaveBlockView? View { get; private set; }

    public BrickwaveBonusType GetBonusType() => Definition.Bonus;

    public void SetPosition(Vector3 position)
    {
        Box.SetCenter(position);
        if (View is null) return;
        View.SetPosition(position);
        View.SetBounds(Box.Bounds);
    }

    public void BindView(IBrickwaveBlockView? view)
    {
        // Null keeps the view already bound.
        if (view is null) return;
        View = view;
        view.SetPosition(Box.Center);
        view.SetColor(Definition.Preset!.Color);
        view.SetDurability(HitPoints, IsIndestructible);
        view.SetBounds(Box.Bounds);
    }

    /// <summary>Blinks the view and takes a hit off; a block with 0 or 1 hit points breaks at its first hit.</summary>
    public void Damage()
    {
        // The view gets the hits left before this one is taken off.
        View?.OnHit(IsIndestructible, HitPoints);
        if (!IsIndestructible && HitPoints > 0) HitPoints--;
    }

    public bool IsBroken => !IsIndestructible && HitPoints <= 0;

    public void DestroyView()
    {
        View?.DestroyView();
        View = null;
    }

    /// <summary>
    /// A level-scaled block in level 3 with a preset score of 50 takes 3 hits and is worth 150.
    /// </summary>
    private void Setup(int level)
    {
        var preset = Definition.Preset!;
        switch (preset.LifePoints)
        {
            case BrickwaveBlockPreset.LevelScaledLifePoints:
                HitPoints = level;
                Score = level * preset.Score;
                break;
            case BrickwaveBlockPreset.IndestructibleLifePoints:
                IsIndestructible = true;
                break;
            default:
                HitPoints = preset.LifePoints;
                Score = preset.Score;
                break;
        }
    }
}
