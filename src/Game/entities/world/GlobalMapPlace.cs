using System.Numerics;
using Coastborne.Game.Core.Records;

namespace Coastborne.Game.Entities.World;

/// <summary>One static scene as a place on the global map.</summary>
public sealed class GlobalMapPlace
{
    public const float MetresPerMapUnit = 1000f;

    public GlobalMapPlace(SceneData scene)
    {
        Scene = scene;
        MapOffset = scene.MapPosition;
        MapBounds = scene.GetLevelContent(LevelContentType.MapBounds) is MapBoundsRect bounds ? bounds : default;
    }

    /// <summary>The scene's playable rectangle in level metres; zero when it has none.</summary>
    public MapBoundsRect MapBounds { get; }

    public SceneData Scene { get; }

    public string Name => Scene.SceneName;

    public Vector2 MapOffset { get; }

    public Vector3 ToMapPosition(Vector3 scenePosition) =>
        new(scenePosition.X / MetresPerMapUnit + MapOffset.X, scenePosition.Y / MetresPerMapUnit, scenePosition.Z / MetresPerMapUnit + MapOffset.Y);
}
