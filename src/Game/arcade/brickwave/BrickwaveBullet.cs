/*
 * Holds a bullet's current box, the box it is about to move to and the contacts found there, with
 * an optional view that mirrors the current box. The laser fills NextBox, the detector fills
 * Sweep, and the laser then either calls SetPosition or removes the bullet.
 */
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;
using System.Numerics;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>A laser bullet flying straight up.</summary>
public sealed class BrickwaveBullet
{
    public BrickwaveBullet(BrickwaveBounds bounds)
    {
        Box = new CollisionBox(bounds);
        NextBox = new CollisionBox(bounds);
    }

    public CollisionBox Box { get; }

    public CollisionBox NextBox { get; }

    public IBrickwaveBulletView? View { get; private set; }

    internal BrickwaveBulletSweep Sweep { get; } = new();

    public void SetPosition(Vector3 position)
    {
        Box.SetCenter(position);
        View?.SetBounds(Box.Bounds);
    }

    public void BindView(IBrickwaveBulletView? view)
    {
        // A null view leaves the current binding alone; DestroyView is what releases it.
        if (view is null) return;
        View = view;
        view.SetBounds(Box.Bounds);
    }

    public void DestroyView()
    {
        View?.DestroyView();
        View = null;
    }
}
