using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.World.Island;

/// <summary>
/// The island scene's root component: when the scene file creates it, it builds the generated island under its
/// object, and a view camera when the scene has no camera yet.
/// </summary>
public sealed class IslandSceneRoot : Component
{
    public const string SceneName = "PlayerBigIsland";

    /// <summary>Hour the sky shows until a clock drives it.</summary>
    public float StartHour { get; set; } = 10f;

    public bool CreateViewCamera { get; set; } = true;

    public IslandScene? Built { get; private set; }

    protected override void Awake()
    {
        if (Built is not null) return;
        var layout = IslandLayouts.PlayerBigIsland;
        Built = IslandBuilder.Build(SceneObject, layout, new FixedTimeOfDay(StartHour / SkyCycle.HoursPerDay), IslandPrebuild.Take(layout));
        if (CreateViewCamera && Camera.Main is null) IslandViewCamera.Create(SceneObject, layout.Viewpoint);
        Log.Info($"Island \"{SceneName}\" built: {layout.Trees.Count} trees, {layout.Buildings.Count} buildings, {Built.Terrain.Chunks.Count} terrain chunks");
    }

    // The colliders live in the physics world, not under this object: they leave with the scene only when taken out.
    protected override void OnDestroy() => Built?.RemoveColliders();
}
