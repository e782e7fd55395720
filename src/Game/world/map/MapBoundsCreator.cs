using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Map;

/// <summary>Closes the level's playable rectangle with invisible walls 30 m outside it and a ceiling at 1000 m.</summary>
public sealed class MapBoundsCreator : LevelLogicPreplacedController
{
    public const string RootName = "MapBounds";
    public const string WallName = "ColliderBound";
    public const float WallGap = 30f;
    public const float WallHeight = 2000f;
    public const float WallThickness = 20f;
    public const float CeilingHeight = 1000f;

    public SceneObject? Walls { get; private set; }

    protected override void OnLevelInit()
    {
        if (LevelManager.Instance?.CurrentScene?.GetLevelContent(LevelContentType.MapBounds) is MapBoundsRect bounds) Build(bounds);
    }

    /// <summary>The x walls run along z and the z walls along x, each long enough to meet the others at the corners.</summary>
    public void Build(MapBoundsRect bounds)
    {
        float w = bounds.Width, h = bounds.Height;
        Walls = new SceneObject(RootName, SceneObject);
        Walls.Transform.Position = new Vector3(bounds.X, 0f, bounds.Y);
        Wall(new Vector3(-(w / 2f + WallGap), 0f, 0f), new Vector3(WallThickness, WallHeight, h + 40f));
        Wall(new Vector3(w / 2f + WallGap, 0f, 0f), new Vector3(WallThickness, WallHeight, h + 40f));
        Wall(new Vector3(0f, 0f, h / 2f + WallGap), new Vector3(w + 40f, WallHeight, WallThickness));
        Wall(new Vector3(0f, 0f, -(h / 2f + WallGap)), new Vector3(w + 40f, WallHeight, WallThickness));
        Wall(new Vector3(0f, CeilingHeight, 0f), new Vector3(w, WallThickness, h));
    }

    private void Wall(Vector3 localPosition, Vector3 size)
    {
        var wall = new SceneObject(WallName, Walls);
        wall.Transform.LocalPosition = localPosition;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
