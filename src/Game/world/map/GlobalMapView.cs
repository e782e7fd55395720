using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.World.Map;

/// <summary>
/// The miniature of the world shown full screen by M: the place pictures, the player's arrow, the dropped bags and
/// the icons entities put on the map, filtered by the marker layers the player chose. Map space is the level's space
/// in thousandths, drawn by the map screen in level metres (<see cref="MetresPerMapUnit"/> UI units per map unit before its scale).
/// </summary>
public sealed partial class GlobalMapView : Component, IGlobalMapView, IEventBusListener
{
    public const string MarkersLayerMaskKey = "b_map_markers_layer_mask";
    public const string GlobalMapViewClosed = MessageNames.GlobalMapViewEvents.GlobalMapViewClosed;
    public const string MapMarkerLayerAdded = MessageNames.GlobalMapViewEvents.MapMarkerLayerAdded;
    public const string MapMarkerLayerRemoved = MessageNames.GlobalMapViewEvents.MapMarkerLayerRemoved;
    public const string MapMarkerLayerMaskChanged = MessageNames.GlobalMapViewEvents.MapMarkerLayerMaskChanged;
    public const float MetresPerMapUnit = GlobalMapPlace.MetresPerMapUnit;
    public const string OpenedMessage = "Global map opened";
    public const string ClosedMessage = "Global map closed";

    private readonly List<GlobalMapPlaceView> placeViews = new();
    private readonly List<GlobalMapBackpackView> bagViews = new();
    private readonly List<GlobalMapEntityView> entityIcons = new();
    private readonly List<GlobalMapEntityView> dynamicIcons = new();
    private readonly MapLabelGiveWay labels = new();
    private Engine.Ui.UiRoot? uiRoot;
    private GlobalWorldController? world;
    private GlobalMapPlayerView? playerView;
    private PlayerBagsRegistry? bags;
    private bool cameraReady;

    public SceneObject? MapRoot { get; set; }

    public SceneObject? MapLocationsRoot { get; set; }

    public SceneObject? MapObjectsRoot { get; set; }

    public SceneObject? TextRoot { get; set; }

    public GlobalMapCameraView? CameraView { get; set; }

    public MapCloudsManager? Clouds { get; set; }

    public GlobalMapPanelController PanelController { get; } = new();

    /// <summary>Height of the map plane in map space; the branch itself is moved about by the map screen, so it is not read from there.</summary>
    public float MapPlaneHeight { get; set; }

    public int LayerMask { get; private set; } = -1;

    public float CurrentZoom { get; private set; }

    public bool IsOpen { get; private set; }

    public GlobalMapOpenRequest? CurrentRequest { get; set; }

    public IReadOnlyList<GlobalMapPlaceView> GetPlaceViews() => placeViews;

    public IReadOnlyList<GlobalMapEntityView> EntityIcons => entityIcons;

    public GlobalMapPlayerView? PlayerMarker => playerView;

    public IReadOnlyList<GlobalMapBackpackView> BagViews => bagViews;

    public static GlobalMapView? Instance => GlobalWorldController.Instance?.MapView as GlobalMapView;

    public void Initialize(GlobalWorldController controller)
    {
        world = controller;
        MapTemplates.RegisterAll();
        BuildBranch();
        if (!cameraReady)
        {
            CameraView!.Init(this);
            cameraReady = true;
        }
        LoadLayerMask();
        playerView = MapTemplates.CreatePlayerMarker(MapObjectsRoot!);
        CreatePlaceViews(controller.MapPlaces);
        var camera = CameraView!;
        camera.MoveBounds = MapCameraBounds.For(placeViews);
        camera.SetHeight(camera.MoveBounds.MaxY);
        Clouds?.Init(camera, MapPlaneHeight);
        bags = controller.GlobalEntities.Bags;
        foreach (var bag in bags.Bags) AddBagIcon(bag);
        bags.BagAdded += AddBagIcon;
        SceneManager.SceneUnloading += OnSceneUnloading;
        MapRoot!.SetActive(false);
    }

    public void Open()
    {
        MapRoot!.SetActive(true);
        CenterOnPlayer();
        EventBus.Instance.Subscribe(Topic.Camera, this);
        PanelController.Show(this);
        ApplyZoom(CameraView!.ZoomValue);
        playerView?.Refresh(this);
        Clouds?.Show();
        IsOpen = true;
        Log.Info(OpenedMessage);
    }

    public void Close()
    {
        if (!IsOpen) return;
        CurrentRequest = null;
        EventBus.Instance.Unsubscribe(Topic.Camera, this);
        CameraView?.Deactivate();
        Clouds?.Hide();
        MapRoot!.SetActive(false);
        PanelController.Hide();
        IsOpen = false;
        Log.Info(ClosedMessage);
        EventBus.Instance.Publish(Topic.GlobalMapViewEvents, GlobalMapViewClosed);
    }

    public void Tick(float deltaTime)
    {
        if (!IsOpen) return;
        playerView?.Refresh(this);
        for (int i = 0; i < dynamicIcons.Count; i++) dynamicIcons[i].Tick(deltaTime);
        Clouds?.Tick(deltaTime);
    }

    /// <summary>The layers the player chose, from the stored preferences: every layer on a first start.</summary>
    public void LoadLayerMask() => LayerMask = Preferences.Instance.GetInt(MarkersLayerMaskKey, -1);

    /// <summary>False when the mask is already this; otherwise stored, saved and told to everyone.</summary>
    public bool SetLayerMask(int mask)
    {
        if (mask == LayerMask) return false;
        LayerMask = mask;
        Preferences.Instance.SetInt(MarkersLayerMaskKey, mask);
        Preferences.Instance.Save();
        EventBus.Instance.Publish(Topic.GlobalMapViewEvents, MapMarkerLayerMaskChanged, mask);
        return true;
    }

    public void AddLayer(MapMarkerLayer layer)
    {
        if (SetLayerMask(LayerMask | (int)layer)) EventBus.Instance.Publish(Topic.GlobalMapViewEvents, MapMarkerLayerAdded, layer);
    }

    /// <summary>The legend turning a layer off: the mask loses it and its icons go.</summary>
    public void RemoveLayer(MapMarkerLayer layer)
    {
        if (SetLayerMask(LayerMask & ~(int)layer)) EventBus.Instance.Publish(Topic.GlobalMapViewEvents, MapMarkerLayerRemoved, layer);
    }

    public void AddMarkerLayer(int layerFlags) => AddLayer((MapMarkerLayer)layerFlags);

    public bool IsLayerShown(MapMarkerLayer layer) => (LayerMask & (int)layer) != 0;

    public GlobalMapOpenRequest? GetOpenRequest() => CurrentRequest;

    public GlobalMapCameraView? GetCameraView() => CameraView;

    public GlobalMapPlaceView? FindPlaceView(GlobalMapPlace? place)
    {
        for (int i = 0; i < placeViews.Count; i++) if (placeViews[i].Place == place) return placeViews[i];
        return null;
    }

    /// <summary>Level position to map position: thousandths plus the place's origin on the map.</summary>
    public Vector3 WorldToMapPosition(GlobalMapPlace? place, Vector3 levelPosition)
    {
        var origin = FindPlaceView(place)?.Origin ?? (place is null ? Vector2.Zero : place.MapOffset);
        return new Vector3(levelPosition.X / MetresPerMapUnit + origin.X, 0f, levelPosition.Z / MetresPerMapUnit + origin.Y);
    }

    /// <summary>The inverse for the player's place: map point to level point, on the terrain where there is one.</summary>
    public Vector3 MapToLevelPosition(Vector3 mapPoint)
    {
        var origin = FindPlaceView(world?.Player.Place)?.Origin ?? Vector2.Zero;
        float x = (mapPoint.X - origin.X) * MetresPerMapUnit, z = (mapPoint.Z - origin.Y) * MetresPerMapUnit;
        MapTerrain.TrySampleHeight(x, z, out float y);
        return new Vector3(x, y, z);
    }

    public Vector3 ScreenToLevelPosition(Vector2 screenPoint) =>
        MapToLevelPosition(CameraView!.ScreenToWorld(screenPoint, MapPlaneHeight));

    /// <summary>A marker of another system (a job's destination), never saved; none without a markers controller in the level.</summary>
    public NavMarkerLogicComponent? PlaceCustomMarker(Vector3 levelPosition)
    {
        var markers = LevelManager.Instance?.GetLevelLogic<CustomMarkersController>();
        if (markers is null) return null;
        var (_, marker) = markers.PlaceMarker(levelPosition, byPlayer: false);
        return marker;
    }

    /// <summary>A tap on the map away from icons: the player's marker moves there.</summary>
    public void PlacePlayerMarkerAt(Vector2 screenPoint)
    {
        var markers = LevelManager.Instance?.GetLevelLogic<CustomMarkersController>();
        if (markers is null) return;
        markers.FindPlayerMarker()?.Remove();
        markers.PlaceMarker(ScreenToLevelPosition(screenPoint), byPlayer: true);
    }

    /// <summary>Keeps the zoom; place names show only when zoomed out, and every icon takes its size.</summary>
    public void ApplyZoom(float zoom)
    {
        CurrentZoom = zoom;
        TextRoot?.SetActive(zoom < 0.5f);
        for (int i = 0; i < entityIcons.Count; i++) entityIcons[i].ApplyZoom(zoom);
        labels.Apply(entityIcons, UiUnitsPerMetre());
        playerView?.ApplyZoom(this);
        for (int i = 0; i < bagViews.Count; i++) bagViews[i].ApplyZoom(this);
        Clouds?.ApplyZoom(zoom);
    }

    /// <summary>UI units per level metre of the drawn map: the map camera's view fills the UI's height.</summary>
    public float UiUnitsPerMetre()
    {
        float uiHeight = UiRoot()?.ManualHeight ?? 1080;
        return uiHeight / MathF.Max(CameraView?.ViewHeight ?? 1f, 1e-4f) / MetresPerMapUnit;
    }

    // Kept: every icon asks as it is added, and finding the root walks the whole scene (thousands of producers on a restore).
    private Engine.Ui.UiRoot? UiRoot()
    {
        if (uiRoot is null || uiRoot.IsDestroyed) uiRoot = Engine.Ui.UiRoot.FindFirst();
        return uiRoot;
    }

    /// <summary>How much bigger than zoomed-out an icon's map size is drawn, so icons keep their screen size as the camera comes down.</summary>
    public float IconScale(float fullZoomScale)
    {
        var camera = CameraView!;
        float heightShare = camera.GetLocalPosition().Y / MathF.Max(camera.MoveBounds.MaxY, 1e-3f);
        return float.Lerp(1.25f, fullZoomScale, CurrentZoom) * heightShare;
    }

    public void AddBagIcon(PlayerBagGlobalEntity bag)
    {
        var view = MapTemplates.CreateBagMarker(MapObjectsRoot!);
        view.Bind(this, bag);
        bagViews.Add(view);
    }

    internal void ForgetBag(GlobalMapBackpackView view) => bagViews.Remove(view);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.Camera && message.Name == MessageNames.Camera.FullScreenPanelMode && message.Payload is true) CameraView?.Activate();
    }

    protected override void OnDestroy()
    {
        if (bags is not null) bags.BagAdded -= AddBagIcon;
        SceneManager.SceneUnloading -= OnSceneUnloading;
        EventBus.Instance.Unsubscribe(Topic.Camera, this);
    }

    // A level's entities go with their scene without their own destroy step, so their icons are taken down here.
    private void OnSceneUnloading(string sceneName) => RemoveAllEntityIcons();

    private void CenterOnPlayer()
    {
        if (world is null) return;
        var player = world.Player;
        var position = MapPlayerPose.TryGet(out var live, out _) ? live : player.WorldPosition;
        var map = WorldToMapPosition(player.Place, position);
        CameraView!.SetPosition(map.X, map.Z);
    }

    private void CreatePlaceViews(GlobalMapPlacesRegistry places)
    {
        foreach (var place in places.Places)
        {
            if (place.Scene.PrefabName.Length == 0) continue;
            var view = MapTemplates.CreatePlaceView(place, MapLocationsRoot!);
            if (view is null) continue;
            view.Transform.LocalPosition = new Vector3(place.MapOffset.X, place.MapOffset.Y, 0f) * MetresPerMapUnit;
            placeViews.Add(view);
        }
    }

    /// <summary>The map's branch is built here unless a template set it: roots for places, objects, names and clouds, and the camera.</summary>
    private void BuildBranch()
    {
        MapRoot ??= new SceneObject("MapRoot", SceneObject);
        MapLocationsRoot ??= new SceneObject("MapLocations", MapRoot);
        MapObjectsRoot ??= new SceneObject("MapObjects", MapRoot);
        TextRoot ??= new SceneObject("MapTexts", MapRoot);
        if (CameraView is null)
        {
            var cameraObject = new SceneObject("MapCamera", SceneObject);
            CameraView = cameraObject.AddComponent<GlobalMapCameraView>();
        }
        if (Clouds is null)
        {
            var cloudsObject = new SceneObject("MapClouds", MapRoot);
            Clouds = cloudsObject.AddComponent<MapCloudsManager>();
        }
    }
}
