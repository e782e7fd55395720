using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Stations.City;

/// <summary>
/// One window of a city building: far off a flat window picture, nearer a framed window block, nearer still the room
/// behind it. Blocks and rooms are pooled by template name and shared by every building of the level.
/// </summary>
public sealed class BuildingRoomStateManager : Component
{
    public const string PrefabSuffix = "_prefab";
    public const string LodPrefabSuffix = "_lod_prefab";

    private string windowTemplate = string.Empty;
    private string roomTemplate = string.Empty;

    public string _windowType { get; set; } = string.Empty;

    public string _roomType { get; set; } = string.Empty;

    public SceneObject? _windowLodPlacer { get; set; }

    public SceneObject? LodWindow { get; set; }

    public SceneObject? _windowDetailedPlacer { get; set; }

    public SceneObject? _roomPlacer { get; set; }

    public BuildingDetailedWindowController? Window { get; private set; }

    public BuildingRoomController? Room { get; private set; }

    /// <summary>The pool name of the framed window block this slot takes; set by <see cref="Init"/>.</summary>
    public string WindowTemplate => windowTemplate;

    /// <summary>The pool name of the room this slot takes; set by <see cref="Init"/>.</summary>
    public string RoomTemplate => roomTemplate;

    /// <summary>Where blocks and rooms go back to; none destroys them instead.</summary>
    public ObjectPool? Pool { get; set; }

    public void Init()
    {
        windowTemplate = _windowType + PrefabSuffix;
        roomTemplate = _roomType + PrefabSuffix;
        if (LodWindow is null && _windowLodPlacer is not null)
            LodWindow = AssetResourcesManager.InstantiateUnder(_windowType + LodPrefabSuffix, _windowLodPlacer, true);
    }

    public void ApplyDrawState(BuildingDrawState state)
    {
        _windowLodPlacer?.SetActive(state == BuildingDrawState.NoDetails);
        if (state == BuildingDrawState.NoDetails)
        {
            GiveBackWindow();
            GiveBackRoom();
            return;
        }
        TakeWindow();
        if (state == BuildingDrawState.OnlyDetails) GiveBackRoom();
        else TakeRoom();
    }

    public void SetGlassMaterial(Material material) => Window?.SetGlassMaterial(material);

    private void TakeWindow()
    {
        if (Window is not null || _windowDetailedPlacer is null) return;
        Window = Take<BuildingDetailedWindowController>(windowTemplate, _windowDetailedPlacer);
    }

    private void TakeRoom()
    {
        if (Room is not null || _roomPlacer is null) return;
        Room = Take<BuildingRoomController>(roomTemplate, _roomPlacer);
    }

    private T? Take<T>(string template, SceneObject placer) where T : Component, IPoolable
    {
        var taken = Pool?.Take(template) as T ?? Make<T>(template, placer, Name);
        if (taken is null) return null;
        taken.Transform.SetParent(placer.Transform, keepWorldPose: false);
        taken.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        return taken;
    }

    /// <summary>A new window block or room from its template under the parent; null, logged, when it has no <typeparamref name="T"/>.</summary>
    internal static T? Make<T>(string template, SceneObject parent, string buildingName) where T : Component
    {
        var made = AssetResourcesManager.InstantiateUnder(template, parent, true);
        var component = made?.GetComponent<T>();
        if (made is not null && component is null) Log.Error($"City building {buildingName}: \"{template}\" has no {typeof(T).Name}");
        return component;
    }

    private void GiveBackWindow()
    {
        if (Window is null) return;
        GiveBack(windowTemplate, Window);
        Window = null;
    }

    private void GiveBackRoom()
    {
        if (Room is null) return;
        GiveBack(roomTemplate, Room);
        Room = null;
    }

    private void GiveBack(string template, IPoolable taken)
    {
        if (Pool is not null) Pool.Return(template, taken, underRoot: true);
        else taken.GetTransform().SceneObject.Destroy();
    }
}
