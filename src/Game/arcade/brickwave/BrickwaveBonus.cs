/*
 * Carries a capsule's kind, its current box and the box it is tried at next, and passes position
 * changes to an optional view. The bonus controller sets NextBox each step and calls SetPosition
 * only when the sweep met neither wall nor bat.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>A falling capsule of one bonus kind.</summary>
public sealed class BrickwaveBonus
{
    public BrickwaveBonus(BrickwaveBonusType kind, Vector3 position, Vector3 size)
    {
        Kind = kind;
        Box = new CollisionBox(position, size);
        NextBox = new CollisionBox(position, size);
    }

    public BrickwaveBonusType Kind { get; }

    public CollisionBox Box { get; }

    public CollisionBox NextBox { get; }

    public IBrickwaveBonusView? View { get; private set; }

    internal BrickwaveBonusSweep Sweep { get; } = new();

    public Vector3 GetPosition() => Box.Center;

    public void SetPosition(Vector3 position)
    {
        Box.SetCenter(position);
        View?.SetPosition(position);
    }

    public void BindView(IBrickwaveBonusView? view)
    {
        // Null is ignored; a view bound late receives the kind and present position at once.
        if (view is null) return;
        View = view;
        view.SetType(Kind);
        view.SetPosition(Box.Center);
    }

    public void DestroyView()
    {
        View?.DestroyView();
        View = null;
    }
}
