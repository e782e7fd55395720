/*
 * Builds a hut and a separate shed from boxes, then hangs the doors, keypad and lamps in them.
 * Build places and turns one root from the island layout, and the rest is set out in that root's
 * local space, with the fronts facing -Z. BuildHouse and BuildShed leave the doorways open through
 * WallWithOpening, and Build fills them with doors at the same coordinates. Those numbers are
 * written in both places, so a doorway and its door have to be moved together.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terminals;

namespace Coastborne.Game.World.Props;

/// <summary>
/// The two-room hut by the landing beach and its shed: a front door, a storeroom locked by a keypad whose code
/// lies on a note on the table, a shed door that slides open as one walks up, and lamps lit from evening to morning.
/// </summary>
public static class LandingHut
{
    public const string ObjectName = "LandingHut";
    public const string FrontDoorId = "door_wooden@1";
    public const string StoreroomDoorId = "door_wooden@2";
    public const string ShedDoorId = "door_sliding@1";
    public const string TerminalId = "door_terminal@1";
    public const float WallHeight = 2.6f;
    /// <summary>
    /// Shared by the doors and the openings. It has to stay below WallHeight, or the lintel above
    /// the doorway gets no height.
    /// </summary>
    public const float DoorHeight = 2.2f;
    /// <summary>
    /// The wall extents written as numbers below (3.1, 2.9, 5.4, 8.6) include half of this, 0.1, so
    /// a new thickness means new extents too.
    /// </summary>
    private const float Wall = 0.2f;

    private static readonly Color32 Planks = new(176, 132, 86);
    private static readonly Color32 Floor = new(120, 92, 64);
    private static readonly Color32 Roof = new(96, 78, 70);
    private static readonly Color32 Tin = new(150, 156, 160);

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        root.Transform.Position = layout.HutPad;
        root.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, layout.HutYaw, 0f));

        BuildHouse(root);
        BuildShed(root);
        DoorObjects.Rotated(root, FrontDoorId, new Vector3(0f, 0f, -3f), 0f, 1.4f, DoorHeight, locked: false);
        // Kept in a variable because the keypad below is given this door, so the door has to be
        // created first.
        var storeroom = DoorObjects.Rotated(root, StoreroomDoorId, new Vector3(1.8f, 0f, 1f), 0f, 1.2f, DoorHeight, locked: true);
        DoorObjects.Sliding(root, ShedDoorId, new Vector3(7f, 0f, -2f), 0f, 1.4f, DoorHeight);
        // Goes through the root's transform, so position and rotation must be set before this. The
        // table's upper face is at 0.78, which puts the point 2 cm above it.
        var tableTop = root.Transform.TransformPoint(new Vector3(-1.9f, 0.8f, -0.8f));
        // The partition stands at z = 1 with its front face at 0.9; the keypad sits 3 cm before it
        // at 0.87, on the solid stretch left of the doorway.
        TerminalObjects.Keypad(root, TerminalId, new Vector3(0f, 1.65f, 1f - Wall * 0.5f - 0.03f), 0f, storeroom, [tableTop]);
        LampObjects.HutLamp(root, "hut_lamp@1", new Vector3(1.2f, 2.3f, -3.3f));
        LampObjects.HutLamp(root, "hut_lamp@2", new Vector3(-1f, 2.4f, -1f));
        return root;
    }

    /// <summary>
    /// The side walls run from z = -3 to 4, and the partition at z = 1 splits them into a front
    /// room with the table and a storeroom with the shelf. The front wall spans the outer faces of
    /// the side walls, the partition their inner faces.
    /// </summary>
    private static void BuildHouse(SceneObject root)
    {
        PropParts.Box(root, "Floor", new Vector3(0f, 0.05f, 0.5f), new Vector3(6.2f, 0.1f, 7.2f), Floor);
        PropParts.Box(root, "Roof", new Vector3(0f, WallHeight + 0.1f, 0.5f), new Vector3(6.8f, 0.2f, 7.8f), Roof);
        PropParts.Box(root, "WallLeft", new Vector3(-3f, WallHeight * 0.5f, 0.5f), new Vector3(Wall, WallHeight, 7f), Planks);
        PropParts.Box(root, "WallRight", new Vector3(3f, WallHeight * 0.5f, 0.5f), new Vector3(Wall, WallHeight, 7f), Planks);
        PropParts.Box(root, "WallBack", new Vector3(0f, WallHeight * 0.5f, 4f), new Vector3(6.2f, WallHeight, Wall), Planks);
        WallWithOpening(root, "WallFront", -3f, -3.1f, 3.1f, 0f, 1.4f);
        WallWithOpening(root, "Partition", 1f, -2.9f, 2.9f, 1.8f, 1.2f);

        PropParts.Box(root, "TableTop", new Vector3(-1.9f, 0.75f, -0.8f), new Vector3(1.2f, 0.06f, 0.8f), Floor);
        PropParts.Box(root, "TableLegs", new Vector3(-1.9f, 0.36f, -0.8f), new Vector3(1f, 0.72f, 0.6f), Planks, solid: false);
        PropParts.Box(root, "Shelf", new Vector3(2f, 0.9f, 3.6f), new Vector3(1.6f, 1.8f, 0.5f), Planks);
    }

    /// <summary>
    /// Stands apart from the house, its outer faces at x = 5.4 and 8.6, and passes Tin to the front
    /// wall, which would otherwise be Planks.
    /// </summary>
    private static void BuildShed(SceneObject root)
    {
        PropParts.Box(root, "ShedFloor", new Vector3(7f, 0.05f, -0.5f), new Vector3(3.2f, 0.1f, 3.2f), Floor);
        PropParts.Box(root, "ShedRoof", new Vector3(7f, WallHeight + 0.1f, -0.5f), new Vector3(3.6f, 0.2f, 3.6f), Tin);
        PropParts.Box(root, "ShedLeft", new Vector3(5.5f, WallHeight * 0.5f, -0.5f), new Vector3(Wall, WallHeight, 3f), Tin);
        PropParts.Box(root, "ShedRight", new Vector3(8.5f, WallHeight * 0.5f, -0.5f), new Vector3(Wall, WallHeight, 3f), Tin);
        PropParts.Box(root, "ShedBack", new Vector3(7f, WallHeight * 0.5f, 1f), new Vector3(3.2f, WallHeight, Wall), Tin);
        WallWithOpening(root, "ShedFront", -2f, 5.4f, 8.6f, 7f, 1.4f, Tin);
    }

    /// <summary>A wall along X at <paramref name="z"/> from <paramref name="fromX"/> to <paramref name="toX"/>, with a doorway.</summary>
    private static void WallWithOpening(SceneObject root, string name, float z, float fromX, float toX, float doorX, float doorWidth, Color32? colour = null)
    {
        var wood = colour ?? Planks;
        float left = doorX - doorWidth * 0.5f;
        float right = doorX + doorWidth * 0.5f;
        // Two full-height pieces flank the doorway and a lintel closes the top. For the partition
        // the doorway runs from 1.2 to 2.4, so piece A is 4.1 wide and B 0.5. The doorway has to
        // lie inside the wall, or a piece gets a negative width.
        PropParts.Box(root, name + "A", new Vector3((fromX + left) * 0.5f, WallHeight * 0.5f, z), new Vector3(left - fromX, WallHeight, Wall), wood);
        PropParts.Box(root, name + "B", new Vector3((right + toX) * 0.5f, WallHeight * 0.5f, z), new Vector3(toX - right, WallHeight, Wall), wood);
        float lintel = WallHeight - DoorHeight;
        PropParts.Box(root, name + "Lintel", new Vector3(doorX, DoorHeight + lintel * 0.5f, z), new Vector3(doorWidth, lintel, Wall), wood);
    }
}
