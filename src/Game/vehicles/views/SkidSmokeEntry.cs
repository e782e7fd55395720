using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>A smoke puffing at a skidding wheel: its axle, which wheel (0 left, 1 right) and the pooled effect.</summary>
public readonly record struct SkidSmokeEntry(int AxleIndex, int Wheel, PoolableParticleController? Effect);
