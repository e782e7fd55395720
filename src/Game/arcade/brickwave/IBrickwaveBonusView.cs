/*
 * Contract for a capsule's on-screen counterpart, placed by position and not by bounds.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

public interface IBrickwaveBonusView
{
    Vector3 GetPosition();

    void SetPosition(Vector3 position);

    void SetType(BrickwaveBonusType kind);

    void DestroyView();
}
