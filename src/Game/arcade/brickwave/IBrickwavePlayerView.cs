/*
 * Contract through which the bat pushes its box, movement hull, lives and guns to the screen; the
 * bat skips these calls while no view is bound.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

public interface IBrickwavePlayerView
{
    BrickwaveBounds GetBounds();

    void SetBounds(BrickwaveBounds bounds);

    BrickwaveBounds GetHullBounds();

    void SetHullBounds(BrickwaveBounds bounds);

    void AnimateWidth();

    void SetLives(int lives);

    void ShowGuns();

    void HideGuns();

    void SetGunOffset(Vector3 offset);

    void DestroyView();
}
