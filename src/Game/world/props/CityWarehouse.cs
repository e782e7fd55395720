/*
 * Puts the warehouse together from boxes and doors under one root placed on the layout's lot.
 * Build works in the root's local space, where the floor is at Y 0, the street lies towards +Z and
 * the yard towards -Z. The helpers split a wall around its opening into two side pieces and a
 * lintel, and the doors are then set into those gaps. Door and wall share the same size constants,
 * which keeps the openings and the leaves matched.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Props;

/// <summary>
/// A brick warehouse in the city behind the shops: a wide double sliding door onto the street, a double door in its
/// side wall, and a fenced yard behind it whose gate opens only from the terminal beside it.
/// </summary>
public static class CityWarehouse
{
    public const string ObjectName = "CityWarehouse";
    public const string LoadingDoorId = DoorObjects.DoubleSlidingTemplate + "@1";
    public const string SideDoorId = DoorObjects.DoubleRotatedTemplate + "@1";
    public const string GateName = "WarehouseYardGate";
    public const float Width = 12f;
    public const float Depth = 10f;
    public const float WallHeight = 5f;
    public const float Wall = 0.3f;
    public const float LoadingWidth = 4f;
    public const float LoadingHeight = 3.2f;
    public const float SideWidth = 2.4f;
    public const float SideHeight = 2.3f;
    public const float YardDepth = 5f;
    public const float GateWidth = 3f;
    public const float FenceHeight = 2f;

    /// <summary>How far the front wall stands forward of the lot's middle, towards the street.</summary>
    public const float FrontOfMiddle = 7f;

    private static readonly Color32 Brick = new(150, 84, 62);
    private static readonly Color32 Roof = new(90, 92, 96);
    private static readonly Color32 Fence = new(110, 116, 110);

    public static SceneObject? Build(SceneObject parent, IslandLayout layout)
    {
        // A layout without a warehouse lot yields null, before a root object is created.
        if (layout.Warehouse is not { } lot) return null;
        var root = new SceneObject(ObjectName, parent);
        var centre = lot.Bounds.Center;
        // The lot's centre is a flat point, so its Y becomes the world's Z and the height comes
        // from the lot's ground.
        root.Transform.Position = new Vector3(centre.X, lot.GroundHeight, centre.Y);
        root.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, lot.FrontYaw, 0f));

        float front = FrontOfMiddle, back = FrontOfMiddle - Depth, half = Width * 0.5f;
        // The side door's middle is at Z 4.5, so its 2.4 opening runs from 3.3 to 5.7, clear of
        // the front corner.
        float sideDoorZ = front - 2.5f;
        WallWithOpening(root, "FrontWall", new Vector3(0f, 0f, front), Width, LoadingWidth, LoadingHeight);
        PropParts.Box(root, "BackWall", new Vector3(0f, WallHeight * 0.5f, back), new Vector3(Width, WallHeight, Wall), Brick);
        PropParts.Box(root, "WestWall", new Vector3(-half, WallHeight * 0.5f, (front + back) * 0.5f), new Vector3(Wall, WallHeight, Depth), Brick);
        EastWall(root, half, front, back, sideDoorZ);
        // At 0.2 thick and centred 0.1 above the walls, the roof rests on their tops at 5. The
        // extra 0.4 carries it 0.2 past the wall centre lines on each side.
        PropParts.Box(root, "Roof", new Vector3(0f, WallHeight + 0.1f, (front + back) * 0.5f), new Vector3(Width + 0.4f, 0.2f, Depth + 0.4f), Roof);

        // Set one wall thickness forward of the wall's centre line, at Z 7.3, which is in front of
        // the outer face at 7.15.
        DoorObjects.DoubleSliding(root, LoadingDoorId, new Vector3(0f, 0f, front + Wall), 0f, LoadingWidth, LoadingHeight);
        DoorObjects.DoubleRotated(root, SideDoorId, new Vector3(half, 0f, sideDoorZ), 90f, SideWidth, SideHeight);

        // The yard behind: fences on three sides, the gate in the west one with its terminal outside.
        float yardBack = back - YardDepth;
        float gateZ = (back + yardBack) * 0.5f;
        PropParts.Box(root, "YardFenceBack", new Vector3(0f, FenceHeight * 0.5f, yardBack), new Vector3(Width, FenceHeight, 0.1f), Fence);
        PropParts.Box(root, "YardFenceEast", new Vector3(half, FenceHeight * 0.5f, gateZ), new Vector3(0.1f, FenceHeight, YardDepth), Fence);
        // What the gate leaves of the yard's side is shared equally: (5 - 3) / 2 = 1. The near
        // stub covers Z -4 to -3, the gate -7 to -4 and the far stub -8 to -7. A gate wider than
        // the yard is deep would make this negative.
        float stub = (YardDepth - GateWidth) * 0.5f;
        PropParts.Box(root, "YardFenceWestNear", new Vector3(-half, FenceHeight * 0.5f, back - stub * 0.5f), new Vector3(0.1f, FenceHeight, stub), Fence);
        PropParts.Box(root, "YardFenceWestFar", new Vector3(-half, FenceHeight * 0.5f, yardBack + stub * 0.5f), new Vector3(0.1f, FenceHeight, stub), Fence);
        // The last point is the terminal's: one unit outside the west fence and next to the near
        // stub, so it can be reached while the gate is shut.
        DoorObjects.RemoteGate(root, GateName, new Vector3(-half, 0f, gateZ), 90f, GateWidth, FenceHeight, new Vector3(-half - 1f, 0f, back - 0.4f));

        var at = root.Transform.Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "City warehouse on {0} at ({1:0.0}, {2:0.0}, {3:0.0}): a double sliding door, a double door and a yard gate worked from its terminal",
            lot.Id, at.X, at.Y, at.Z));
        return root;
    }

    private static void EastWall(SceneObject root, float x, float front, float back, float doorZ)
    {
        // The wall is cut at the door's edges. For the door at 4.5 the front piece is 7 - 5.7 =
        // 1.3 long and the back piece 3.3 + 3 = 6.3, which with the 2.4 opening make up the depth
        // of 10. The door must lie wholly between front and back, or a piece gets a negative
        // length.
        float frontPart = front - (doorZ + SideWidth * 0.5f);
        float backPart = (doorZ - SideWidth * 0.5f) - back;
        PropParts.Box(root, "EastWallFront", new Vector3(x, WallHeight * 0.5f, front - frontPart * 0.5f), new Vector3(Wall, WallHeight, frontPart), Brick);
        PropParts.Box(root, "EastWallBack", new Vector3(x, WallHeight * 0.5f, back + backPart * 0.5f), new Vector3(Wall, WallHeight, backPart), Brick);
        // Fills the wall from the door's top to the roof: 2.7 high, centred at 3.65.
        PropParts.Box(root, "EastLintel", new Vector3(x, (WallHeight + SideHeight) * 0.5f, doorZ), new Vector3(Wall, WallHeight - SideHeight, SideWidth), Brick);
    }

    /// <summary>
    /// Handles a wall running along X with its opening in the middle; the point given is the middle
    /// of its foot.
    /// </summary>
    private static void WallWithOpening(SceneObject root, string name, Vector3 at, float length, float opening, float openingHeight)
    {
        // For the front wall each side is (12 - 4) / 2 = 4 long and centred 2 + 2 = 4 from the
        // middle, so the left piece spans -6 to -2.
        float side = (length - opening) * 0.5f;
        float offset = opening * 0.5f + side * 0.5f;
        PropParts.Box(root, name + "Left", at + new Vector3(-offset, WallHeight * 0.5f, 0f), new Vector3(side, WallHeight, Wall), Brick);
        PropParts.Box(root, name + "Right", at + new Vector3(offset, WallHeight * 0.5f, 0f), new Vector3(side, WallHeight, Wall), Brick);
        PropParts.Box(root, name + "Lintel", at + new Vector3(0f, (WallHeight + openingHeight) * 0.5f, 0f), new Vector3(opening, WallHeight - openingHeight, Wall), Brick);
    }
}
