using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Settings kept on rain particle objects; nothing reacts to rain hitting the ground.</summary>
public sealed class RainParticlesCollideProcessor : Component
{
    public float _burstEnergy { get; set; } = 10f;

    public Transform? _explosionObject { get; set; }
}
