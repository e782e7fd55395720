using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Building.Power;

/// <summary>A petrol generator right of the landing, clear of the starter camp and of the base plot's pad ahead of it, feeding two floor lamps beside it.</summary>
public static class LandingPowerSpot
{
    public const string ObjectName = "LandingPowerSpot";
    public const string GeneratorId = PowerObjects.GeneratorTemplate + "@1";
    public const float AheadOfStart = 2.5f;
    public const float RightOfStart = 19f;

    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var forward = PracticeGround.Direction(layout.HutYaw);
        var right = PracticeGround.Direction(layout.HutYaw + 90f);
        var root = new SceneObject(ObjectName, parent);
        var spot = layout.RespawnPosition + forward * AheadOfStart + right * RightOfStart;
        var generator = PowerObjects.Generator(root, GeneratorId, OnGround(spot, ground), layout.HutYaw + 180f);
        // The entity is not set up yet, so its component is taken from its object.
        var hub = generator.SceneObject.GetComponent<ElectricPowerHubLogicComponent>();
        PowerObjects.FloorLampAt(root, PowerObjects.FloorLampTemplate + "@1", OnGround(spot - right * 1.4f, ground), hub);
        PowerObjects.FloorLampAt(root, PowerObjects.FloorLampTemplate + "@2", OnGround(spot + right * 1.4f + forward * 0.6f, ground), hub);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Landing power spot: a generator and 2 floor lamps at ({0:0.0}, {1:0.0})", spot.X, spot.Z));
        return root;
    }

    private static Vector3 OnGround(Vector3 point, HeightSampler ground) => new(point.X, ground.GetHeight(point.X, point.Z), point.Z);
}
