using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Spins its object in place about the world axes, in degrees per second.</summary>
public sealed class ParticleSystemRotator : Component, IFrameTicker
{
    public float _xSpeed { get; set; }

    public float _ySpeed { get; set; }

    public float _zSpeed { get; set; }

    // The speeds are named for the axis they turn on screen, not the axis they turn about: _ySpeed tilts about x, _xSpeed turns about y.
    public void Tick(float deltaTime)
    {
        Transform.Rotate(new Vector3(deltaTime * _ySpeed, 0f, 0f), worldSpace: true);
        Transform.Rotate(new Vector3(0f, deltaTime * _xSpeed, 0f), worldSpace: true);
        Transform.Rotate(new Vector3(0f, 0f, deltaTime * _zSpeed), worldSpace: true);
    }
}
