using System.Numerics;

namespace Coastborne.Game.Core.Events;

/// <summary>The world's fixed geometry changed at a position (a construction or furniture placed, moved or removed).</summary>
public sealed class EnvironmentChangedMessage(Vector3 position) : EventBusMessage(Topic.EnvironmentChanged)
{
    public Vector3 Position { get; } = position;
}
