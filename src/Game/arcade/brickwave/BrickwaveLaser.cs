/*
 * Keeps the bullets in flight and moves them in two phases. ComputeNextPositions sets each
 * NextBox, the detector then records what that box touches, and Resolve commits the move or
 * removes the bullet. Setup must supply the data before Fire or ComputeNextPositions is called.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>The bat's laser: the bullets in flight.</summary>
public sealed class BrickwaveLaser
{
    private readonly List<BrickwaveBullet> bullets = new();
    private BrickwaveBulletData? data;

    public IReadOnlyList<BrickwaveBullet> Bullets => bullets;

    public void Setup(BrickwaveBulletData bulletData) => data = bulletData;

    public BrickwaveBullet Fire(Vector3 point)
    {
        var bullet = new BrickwaveBullet(data!.BulletBounds);
        bullet.SetPosition(point);
        bullets.Add(bullet);
        return bullet;
    }

    public void ComputeNextPositions(float dt)
    {
        // At a speed of 100 and a step of 0.02, each bullet rises 2 units.
        float rise = data!.BulletSpeed * dt;
        for (int i = 0; i < bullets.Count; i++)
        {
            var bullet = bullets[i];
            bullet.NextBox.SetCenter(bullet.Box.Center + new Vector3(0f, rise, 0f));
        }
    }

    /// <summary>A bullet that touched nothing flies on; any other is gone (the blocks it struck were already damaged).</summary>
    public void Resolve()
    {
        // Runs backwards because Remove shifts the later bullets down one place.
        for (int i = bullets.Count - 1; i >= 0; i--)
        {
            var bullet = bullets[i];
            if (bullet.Sweep.Wall == CollisionType.None && bullet.Sweep.Blocks.Count == 0) bullet.SetPosition(bullet.NextBox.Center);
            else Remove(i);
        }
    }

    public void RemoveAll()
    {
        for (int i = bullets.Count - 1; i >= 0; i--) Remove(i);
    }

    private void Remove(int index)
    {
        var bullet = bullets[index];
        bullets.RemoveAt(index);
        // Taking a bullet out of the list does not take down its view, so that is done here.
        bullet.DestroyView();
    }
}
