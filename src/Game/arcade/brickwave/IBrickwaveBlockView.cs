/*
 * Contract for a block's on-screen counterpart: its place and colour, plus the hit points and
 * indestructible flag that hits and durability updates carry.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

public interface IBrickwaveBlockView
{
    BrickwaveBounds GetBounds();

    void SetBounds(BrickwaveBounds bounds);

    void SetPosition(Vector3 position);

    void OnHit(bool indestructible, int hitPoints);

    void DestroyView();

    void SetColor(Color color);

    void SetDurability(int hitPoints, bool indestructible);
}
