using Coastborne.Engine.Scene;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.People;

/// <summary>Sits on a citizen's body collider so a car that strikes it hands its speed to the citizen.</summary>
public sealed class SimpleHumanoidCollisionPoint : Component, ICarHitReceiver
{
    public SimpleHumanoidLogicComponent? _targetLogicComponent { get; set; }

    public void OnCarHit(float kmh) => _targetLogicComponent?.OnCarHit(kmh);
}
