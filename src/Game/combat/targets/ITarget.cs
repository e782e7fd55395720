using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;

namespace Coastborne.Game.Combat.Targets;

/// <summary>Anything that can be aimed at, attacked or watched; it is in the active-target list while enabled.</summary>
public interface ITarget
{
    Transform GetTransform();

    IHitable GetHitable();

    Vector3 GetAimPoint();

    TargetType GetTargetType();

    bool IsRegistered();

    bool IsHostile();

    void SendEvent(string name, object? payload);

    void Register();

    void Unregister();

    IReadOnlyList<Transform> GetCustomPoints();

    Transform? GetNearestCustomPoint(Vector3 position);

    void SetCustomPoints(IReadOnlyList<Transform>? points);
}
