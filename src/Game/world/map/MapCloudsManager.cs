/*
 * Keeps a pool of clouds moving across the open map. Init derives a box from the camera's move
 * bounds, fills the pool with scattered clouds and leaves them hidden, so Show must follow before
 * Tick does anything. Tick shifts the clouds with the wind, parks those that leave the box and
 * asks Spawn for one cloud per interval, which reuses a parked cloud before creating another.
 * Positions are reckoned in map units and converted by ToLocal and ToMap when a transform is
 * written or read.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.World.Map;

/// <summary>
/// Clouds drifting with the wind over the open map, inside the camera's box. Each cloud's height is kept between the
/// map plane and the camera's lowest point, so a box whose height range is smaller than the spacing still works.
/// </summary>
public sealed class MapCloudsManager : Component
{
    public const string CloudTemplatePrefix = "TopDownCloud";
    public const int CloudTemplateCount = 4;

    private readonly List<GlobalMapCloudView> clouds = new();
    private Vec3Bounds box;
    private float radius;
    private float spawnTimer;
    private SceneObject? cloudsRoot;

    public float CloudBoundsEps { get; set; } = 0.3f;

    /// <summary>Map units per second.</summary>
    public float WindSpeed { get; set; } = 0.02f;

    public float SpawnTime { get; set; } = 1f;

    /// <summary>
    /// Upper limit on creating clouds. Lowering it after Init removes none of those already made.
    /// </summary>
    public int PoolCount { get; set; } = 10;

    public bool IsActive { get; private set; }

    public IReadOnlyList<GlobalMapCloudView> Clouds => clouds;

    /// <summary>How opaque the clouds are: they thin out as the camera comes down, so a close view is not hidden.</summary>
    public float Opacity { get; private set; } = 1f;

    public Vec3Bounds CloudBox => box;

    public void Init(GlobalMapCameraView camera, float planeHeight)
    {
        var b = camera.GetMoveBounds();
        float eps = CloudBoundsEps;
        // Example: with the plane at 0 and MinY at 0.015, top would be 0.005, below bottom, so it
        // is raised to 0.01 and the clouds share one height.
        float bottom = planeHeight + 0.01f, top = MathF.Max(bottom, b.MinY - 0.01f);
        box = new Vec3Bounds(b.MinX - eps, b.MaxX + eps, bottom, top, b.MinZ - eps, b.MaxZ + eps);
        // Half the diagonal of the box on the ground: a 6 by 8 box gives 5.
        radius = 0.5f * Vector2.Distance(new Vector2(box.MinX, box.MinZ), new Vector2(box.MaxX, box.MaxZ));
        cloudsRoot = new SceneObject("CloudsRoot", SceneObject.Parent);
        for (int i = 0; i < PoolCount; i++) Spawn(scattered: true);
        Hide();
    }

    public void Show()
    {
        IsActive = true;
        cloudsRoot?.SetActive(true);
    }

    public void Hide()
    {
        IsActive = false;
        cloudsRoot?.SetActive(false);
    }

    public void ApplyZoom(float zoom)
    {
        Opacity = 1f - zoom;
        // Parked clouds are updated too, so one reused later already has the right opacity.
        for (int i = 0; i < clouds.Count; i++) clouds[i].SetOpacity(Opacity);
    }

    public void Tick(float deltaTime)
    {
        // While hidden, the spawn timer stands still as well.
        if (!IsActive) return;
        // The wind blows toward the north-east on the map.
        var wind = Vector3.Normalize(new Vector3(1f, 0f, 0.6f)) * (WindSpeed * deltaTime);
        for (int i = 0; i < clouds.Count; i++)
        {
            var cloud = clouds[i];
            if (cloud.IsParked) continue;
            var map = ToMap(cloud.Transform.LocalPosition) + wind;
            if (!Inside(map)) cloud.Park();
            else cloud.Transform.LocalPosition = ToLocal(map);
        }
        spawnTimer += deltaTime;
        if (spawnTimer < SpawnTime) return;
        // The remainder is dropped: a 2.5 s frame with SpawnTime 1 brings one cloud, not two.
        spawnTimer = 0f;
        Spawn(scattered: false);
    }

    private void Spawn(bool scattered)
    {
        GlobalMapCloudView? cloud = null;
        for (int i = 0; i < clouds.Count; i++)
        {
            if (!clouds[i].IsParked) continue;
            cloud = clouds[i];
            cloud.Unpark();
            break;
        }
        if (cloud is null)
        {
            // With the pool full and no cloud parked, this spawn is skipped until the next
            // interval.
            if (clouds.Count >= PoolCount || cloudsRoot is null) return;
            cloud = MapTemplates.CreateCloud(CloudTemplatePrefix + GameRandom.Range(1, CloudTemplateCount + 1), cloudsRoot);
            if (cloud is null) return;
            clouds.Add(cloud);
            cloud.SetOpacity(Opacity);
        }
        Place(cloud, scattered);
    }

    private void Place(GlobalMapCloudView cloud, bool scattered)
    {
        var centre = new Vector3((box.MinX + box.MaxX) * 0.5f, box.MaxY, (box.MinZ + box.MaxZ) * 0.5f);
        Vector3 point;
        // The offset can pass the box's sides (5 against a half width of 3 in a 6 by 8 box); the
        // clamp below then puts the cloud on the edge.
        if (scattered) point = centre + new Vector3(GameRandom.Range(-1f, 1f), 0f, GameRandom.Range(-1f, 1f)) * radius;
        else
        {
            // New clouds come in over the windward (south-west) edge.
            float along = GameRandom.Range(0f, radius);
            point = GameRandom.Value < 0.5f ? new Vector3(box.MinX, 0f, centre.Z + GameRandom.Range(-1f, 1f) * along) : new Vector3(centre.X + GameRandom.Range(-1f, 1f) * along, 0f, box.MinZ);
        }
        point.X = Math.Clamp(point.X, box.MinX, box.MaxX);
        point.Z = Math.Clamp(point.Z, box.MinZ, box.MaxZ);
        point.Y = box.MaxY - GameRandom.Range(0f, box.MaxY - box.MinY);
        cloud.Transform.LocalPosition = ToLocal(point);
        float s = GameRandom.Range(0.2f, 1f);
        cloud.Transform.LocalScale = new Vector3(s, s / 2f, 1f);
    }

    /// <summary>
    /// The limits are inclusive, so a cloud placed exactly on an edge is not parked at once.
    /// </summary>
    private bool Inside(Vector3 map) => map.X >= box.MinX && map.X <= box.MaxX && map.Z >= box.MinZ && map.Z <= box.MaxZ;

    /// <summary>
    /// The map's ground plane becomes local x and y in metres; height goes to local z unscaled.
    /// ToMap must stay its exact inverse.
    /// </summary>
    private static Vector3 ToLocal(Vector3 map) => new(map.X * GlobalMapView.MetresPerMapUnit, map.Z * GlobalMapView.MetresPerMapUnit, map.Y);

    private static Vector3 ToMap(Vector3 local) => new(local.X / GlobalMapView.MetresPerMapUnit, local.Z, local.Y / GlobalMapView.MetresPerMapUnit);
}
