/*
 * Builds a garage of solid boxes with an animated door beside one house of the layout. Build asks
 * FirstTownHouse for a house and its lot, works out the garage's centre from the footprint and the
 * lot's front yaw, then places walls, roof and door in the root's local space, where +Z is the
 * front. Without a matching house nothing is created and Build returns null.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Props;

/// <summary>A garage beside the first town's first house, its front in line with the house's; Use rolls its door up.</summary>
public static class TownHouseGarage
{
    public const string ObjectName = "TownHouseGarage";
    /// <summary>
    /// Follows the "template@n" form of scene ids, by which saves know a placed entity, so a
    /// changed id would no longer match the door in existing saves.
    /// </summary>
    public const string DoorId = DoorObjects.AnimatedGarageTemplate + "@1";
    public const float Width = 3.6f;
    public const float Depth = 6f;
    public const float Height = 2.8f;
    public const float DoorWidth = 3f;
    public const float DoorHeight = 2.3f;
    public const float Wall = 0.2f;
    public const float GapToHouse = 0.6f;

    private static readonly Color32 Walls = new(214, 206, 190);
    private static readonly Color32 Roof = new(120, 70, 56);

    public static SceneObject? Build(SceneObject parent, IslandLayout layout)
    {
        if (FirstTownHouse(layout) is not var (house, lot)) return null;
        float yaw = lot.FrontYaw * MathF.PI / 180f;
        var front = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var across = new Vector2(front.Y, -front.X);
        // Chooses which footprint side runs along the front direction; this expects yaws near
        // quarter turns, as the footprint is measured along the world axes.
        bool frontAlongX = MathF.Abs(front.X) > 0.5f;
        float halfFront = (frontAlongX ? house.Footprint.Width : house.Footprint.Depth) * 0.5f;
        float halfAcross = (frontAlongX ? house.Footprint.Depth : house.Footprint.Width) * 0.5f;
        // At yaw 0, a house 10 wide and 8 deep gives 5 + 0.6 + 1.8 = 7.4 sideways and 4 - 3 = 1
        // forward, so the garage's front lies at 1 + 3 = 4, level with the house's.
        var spot = house.Footprint.Center + across * (halfAcross + GapToHouse + Width * 0.5f) + front * (halfFront - Depth * 0.5f);

        var root = new SceneObject(ObjectName, parent);
        root.Transform.Position = new Vector3(spot.X, lot.GroundHeight, spot.Y);
        root.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, lot.FrontYaw, 0f));
        float half = Width * 0.5f, frontZ = Depth * 0.5f;
        PropParts.Box(root, "LeftWall", new Vector3(-half, Height * 0.5f, 0f), new Vector3(Wall, Height, Depth), Walls);
        PropParts.Box(root, "RightWall", new Vector3(half, Height * 0.5f, 0f), new Vector3(Wall, Height, Depth), Walls);
        PropParts.Box(root, "BackWall", new Vector3(0f, Height * 0.5f, -frontZ), new Vector3(Width, Height, Wall), Walls);
        // Fills the space above the door: 0.5 high, centred at 2.55, so it spans 2.3 to 2.8.
        PropParts.Box(root, "Lintel", new Vector3(0f, (Height + DoorHeight) * 0.5f, frontZ), new Vector3(Width, Height - DoorHeight, Wall), Walls);
        // Each jamb takes half of what the door leaves of the width, (3.6 - 3) / 2 = 0.3.
        float jamb = (Width - DoorWidth) * 0.5f;
        PropParts.Box(root, "LeftJamb", new Vector3(-half + jamb * 0.5f, DoorHeight * 0.5f, frontZ), new Vector3(jamb, DoorHeight, Wall), Walls);
        PropParts.Box(root, "RightJamb", new Vector3(half - jamb * 0.5f, DoorHeight * 0.5f, frontZ), new Vector3(jamb, DoorHeight, Wall), Walls);
        PropParts.Box(root, "Roof", new Vector3(0f, Height + 0.1f, 0f), new Vector3(Width + 0.3f, 0.2f, Depth + 0.3f), Roof);
        // One wall thickness ahead of the front wall's centre, which puts the door 0.1 beyond that
        // wall's outer face.
        DoorObjects.AnimatedGarage(root, DoorId, new Vector3(0f, 0f, frontZ + Wall), 0f, DoorWidth, DoorHeight);

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Town house garage beside {0} at ({1:0.0}, {2:0.0}, {3:0.0})",
            house.Id, spot.X, lot.GroundHeight, spot.Y));
        return root;
    }

    private static (CityBuilding House, BuildingLot Lot)? FirstTownHouse(IslandLayout layout)
    {
        // The town is taken from index 1, so a layout needs at least two.
        if (layout.Towns.Count < 2) return null;
        string town = layout.Towns[1].Id;
        foreach (var building in layout.Buildings)
        {
            if (!building.IsHouse) continue;
            var lot = layout.Lots.FirstOrDefault(candidate => candidate.Id == building.LotId);
            // A house whose lot is missing, belongs to another owner or has another use is passed
            // over; the first match in building order wins.
            if (lot is not null && lot.OwnerId == town && lot.Use == LotUse.Building) return (building, lot);
        }
        return null;
    }
}
