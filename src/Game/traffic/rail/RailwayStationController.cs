using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>A station's stop: its transform is where the locomotive halts, for <see cref="_waitTime"/> seconds.</summary>
public sealed class RailwayStationController : Component
{
    public float _waitTime { get; set; } = 30f;

    public float GetWaitTime() => _waitTime;

    public string GetStationName() => SceneObject.Name;
}
