/*
 * Builds an enterable shop out of boxes on a lot and reports where its fittings stand. Build sets
 * a root on the floor's centre, turns it so that local +Z faces the street, then lays out each
 * part in that local frame. World carries the interior points through the root's matrix into
 * ShopPoints, so the root must be placed and turned before any point is read. DoorOf finds the
 * doorway from the lot alone, and its sums must stay in step with those in Build.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Stations.Placement;

/// <summary>Where things stand inside an enterable shop, in world space.</summary>
public sealed record ShopPoints(Vector3 Position, float Yaw, Vector3 Showcase, Vector3 WorkPoint, Vector3 RestPoint, IReadOnlyList<Vector3> CounterSpots,
    Vector3 ReserveSpot, Vector3 Street);

/// <summary>
/// A small shop on a lot's street front: walls with colliders, a doorway and a glass front on the street, a counter
/// across the back with its spots, a stock room behind a partition, and the vendor's rest corner at the aisle's far end.
/// </summary>
public static class ShopBuildingShell
{
    public const float Width = 10f;
    public const float Depth = 8f;
    public const float Height = 4f;
    public const float Setback = 3f;
    /// <summary>
    /// Walls are centred on the footprint's edges, so half of this, 0.125, stands outside Width and
    /// Depth.
    /// </summary>
    private const float Wall = 0.25f;
    private const float DoorWidth = 2f;
    private const float DoorHeight = 2.6f;
    private const int Spots = 3;

    /// <summary>
    /// One material shared by the panes of each shop: a change to it at run time shows in all of
    /// them.
    /// </summary>
    private static readonly Material Glass = new("ShopGlass") { Color = new Color(0.7f, 0.86f, 0.95f, 0.3f), Transparent = true };

    /// <summary>The middle of the doorway in the shop's street front, on the lot's ground.</summary>
    public static Vector3 DoorOf(BuildingLot lot)
    {
        var forward = PracticeGround.Direction(lot.FrontYaw);
        // Half the lot's size along the facing: Width when the front looks along X, Depth when it
        // looks along Z. This suits fronts square to the axes. With a Depth of 20 facing Z, reach
        // is 10 and the door lies 10 - 3 = 7 from the lot's centre.
        float reach = MathF.Abs(forward.X) > 0.5f ? lot.Bounds.Width * 0.5f : lot.Bounds.Depth * 0.5f;
        return new Vector3(lot.Bounds.Center.X, lot.GroundHeight, lot.Bounds.Center.Y) + forward * (reach - Setback);
    }

    public static ShopPoints Build(SceneObject parent, BuildingLot lot, string name, Color32 wallColor, Color32 counterColor)
    {
        var forward = PracticeGround.Direction(lot.FrontYaw);
        var lotCenter = new Vector3(lot.Bounds.Center.X, lot.GroundHeight, lot.Bounds.Center.Y);
        float reach = MathF.Abs(forward.X) > 0.5f ? lot.Bounds.Width * 0.5f : lot.Bounds.Depth * 0.5f;
        // Steps back from the lot's street edge by the setback and half the shop's depth, so the
        // front wall at local z = 4 lands on reach - Setback, the same line DoorOf returns.
        var position = lotCenter + forward * (reach - Setback - Depth * 0.5f);
        var root = new SceneObject(name, parent);
        root.Transform.Position = position;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, lot.FrontYaw * MathF.PI / 180f);

        float hw = Width * 0.5f, hd = Depth * 0.5f, mid = Height * 0.5f;
        PropParts.Box(root, "Floor", new Vector3(0f, 0.05f, 0f), new Vector3(Width, 0.1f, Depth), new Color32(150, 140, 126));
        PropParts.Box(root, "Roof", new Vector3(0f, Height + 0.1f, 0f), new Vector3(Width + 0.4f, 0.2f, Depth + 0.4f), new Color32(80, 80, 84));
        PropParts.Box(root, "BackWall", new Vector3(0f, mid, -hd), new Vector3(Width, Height, Wall), wallColor);
        PropParts.Box(root, "LeftWall", new Vector3(-hw, mid, 0f), new Vector3(Wall, Height, Depth), wallColor);
        PropParts.Box(root, "RightWall", new Vector3(hw, mid, 0f), new Vector3(Wall, Height, Depth), wallColor);
        // The street front: a doorway in the middle, glass either side, a lintel over all.
        float side = (Width - DoorWidth) * 0.5f;
        // Each side panel is (10 - 2) / 2 = 4 wide and centred at 1 + 2 = 3, so it spans x from 1
        // to 5 and leaves the middle 2 open.
        float sideCenter = DoorWidth * 0.5f + side * 0.5f;
        PropParts.Box(root, "Lintel", new Vector3(0f, (DoorHeight + Height) * 0.5f, hd), new Vector3(Width, Height - DoorHeight, Wall), wallColor);
        foreach (float x in new[] { -sideCenter, sideCenter })
        {
            // The pane fills the gap between the sill's top at 0.8 and the lintel's underside at
            // 2.6: 1.8 high, centred at 1.7. The 0.8 here must match the sill's height below.
            var glass = PropParts.Box(root, x < 0f ? "GlassLeft" : "GlassRight", new Vector3(x, (0.8f + DoorHeight) * 0.5f, hd), new Vector3(side, DoorHeight - 0.8f, 0.06f),
                new Color32(255, 255, 255));
            glass.GetComponent<MeshRenderer>()!.SharedMaterial = Glass;
            PropParts.Box(root, x < 0f ? "SillLeft" : "SillRight", new Vector3(x, 0.4f, hd), new Vector3(side, 0.8f, Wall), wallColor);
        }
        // Posts start at the doorway's edge and run outward, from 1 to 1.2, so the opening keeps
        // its full DoorWidth.
        PropParts.Box(root, "DoorPostLeft", new Vector3(-DoorWidth * 0.5f - 0.1f, DoorHeight * 0.5f, hd), new Vector3(0.2f, DoorHeight, Wall), wallColor);
        PropParts.Box(root, "DoorPostRight", new Vector3(DoorWidth * 0.5f + 0.1f, DoorHeight * 0.5f, hd), new Vector3(0.2f, DoorHeight, Wall), wallColor);

        // With hd at 4 the counter's middle is at z = -1.8. It is 7 wide in a shop of 10, which
        // leaves 1.5 at either end to walk round it.
        float counterZ = -hd + 2.2f;
        PropParts.Box(root, "Counter", new Vector3(0f, 0.5f, counterZ), new Vector3(Width - 3f, 1f, 0.8f), counterColor);
        PropParts.Box(root, "Partition", new Vector3(hw - 1.4f, mid, -hd + 1.1f), new Vector3(Wall, Height, 2.2f), wallColor);

        var spots = new List<Vector3>();
        // The offset i - 1 centres the row only for three spots, at x = -1.4, 0 and 1.4; another
        // count needs another offset. The height of 1.05 is just above the counter's top at 1.
        for (int i = 0; i < Spots; i++) spots.Add(World(root, new Vector3((i - 1) * 1.4f, 1.05f, counterZ)));
        return new ShopPoints(position, lot.FrontYaw,
            Showcase: World(root, new Vector3(0f, 1f, counterZ + 0.45f)),
            WorkPoint: World(root, new Vector3(0f, 0.1f, counterZ - 1f)),
            RestPoint: World(root, new Vector3(-hw + 1.2f, 0.1f, -hd + 1.0f)),
            CounterSpots: spots,
            ReserveSpot: World(root, new Vector3(-hw + 1f, 0.2f, counterZ + 1.2f)),
            Street: World(root, new Vector3(0f, 0.1f, hd + 3.5f)));
    }

    private static Vector3 World(SceneObject root, Vector3 local) => Vector3.Transform(local, root.Transform.LocalToWorldMatrix);
}
