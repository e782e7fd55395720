using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Environment;

/// <summary>A named place in a scene that other parts find by its id (where a car is put back, for one).</summary>
public sealed class ScenePoint : Component
{
    private Transform? cached;

    public string PointId { get; set; } = string.Empty;

    public string GetId() => PointId;

    public Transform GetTransform() => cached ??= Transform;
}
