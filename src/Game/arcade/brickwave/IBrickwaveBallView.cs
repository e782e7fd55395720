/*
 * Contract for a ball's on-screen counterpart, placed by its bounds.
 */
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

public interface IBrickwaveBallView
{
    BrickwaveBounds GetBounds();

    void SetBounds(BrickwaveBounds bounds);

    void DestroyView();
}
