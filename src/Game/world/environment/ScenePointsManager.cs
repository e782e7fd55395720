using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Environment;

/// <summary>Indexes the scene's named points at level start; the index is emptied when the level goes, so no point of an old scene is found.</summary>
public sealed class ScenePointsManager : LevelLogicPreplacedController
{
    private static readonly Dictionary<string, ScenePoint> Points = new(StringComparer.Ordinal);

    public static ScenePoint? GetPoint(string id)
    {
        if (Points.TryGetValue(id, out var point) && !point.IsDestroyed) return point;
        Log.Error($"Can't find scene point with id {id}");
        return null;
    }

    protected override void OnLevelInit()
    {
        var found = new List<ScenePoint>();
        SceneManager.FindAll(found, includeInactive: true);
        // A later point with the same id replaces an earlier one.
        foreach (var point in found) Points[point.GetId()] = point;
    }

    protected override void OnLevelUnload() => Points.Clear();

    protected override void OnDestroy() => Points.Clear();

    internal static void ResetForTests() => Points.Clear();
}
