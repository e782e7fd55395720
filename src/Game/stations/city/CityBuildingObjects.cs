/*
 * Assembles city buildings and the window and room objects their slots use, all from code-made
 * meshes and boxes. RegisterTemplates has to run before a slot asks for a window or room by name,
 * because BuildingRoomStateManager builds those names from the type names and suffixes used here.
 * Building puts a near and a far model under one entity, adds the slots along the street side and
 * wires up the controller that later switches between them. Slots start as empty placers; their
 * contents arrive when they are initialised or the draw state changes.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World;
using Coastborne.Game.World.City;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Stations.City;

/// <summary>
/// Builds a city building as an entity: the plain block far off, near it the window bands with framed windows and
/// rooms on its two lowest street-facing floors; and the pooled window blocks and rooms those slots take.
/// </summary>
public static class CityBuildingObjects
{
    public const string Template = "city_building_detailed";
    public static readonly string[] WindowTypes = ["window_framed", "window_arched"];
    public static readonly string[] RoomTypes = ["room_office", "room_flat"];
    public const int DetailedFloors = 2;
    public const float SlotSpacing = 4.5f;
    public const float WindowWidth = 1.8f;
    public const float WindowHeight = 1.5f;
    // Rooms and frames sit just proud of the wall, so they never fight it for depth.
    private const float FrameDepth = 0.12f;
    private const float RoomDepth = 0.5f;

    private static readonly Material Settlements = WorldMaterials.Lit("CityBuildingDetailed");
    private static readonly Material Opaque = new("CityGlassOpaque") { Color = new Color(0.25f, 0.33f, 0.42f) };
    private static readonly Material Clear = new("CityGlassClear") { Color = new Color(0.7f, 0.85f, 0.95f, 0.2f), Transparent = true };
    private static readonly Color32 Frame = new(235, 232, 222);
    private static readonly Color32 LodPane = new(58, 70, 86);

    public static void RegisterTemplates()
    {
        // A building centred on the origin, so the template can be made by name without a city
        // layout.
        var sample = new CityBuilding(string.Empty, string.Empty, new LayoutRect(-8f, -8f, 8f, 8f), 0f, 14f, 0, false);
        WorldTemplates.Register(Template, () => Building(null, string.Empty, sample, 0f).SceneObject);
        for (int i = 0; i < WindowTypes.Length; i++)
        {
            // Worked out here rather than inside the lambda, which would capture the loop variable
            // itself and read its final value, 2, when run later.
            bool arched = i == 1;
            WorldTemplates.Register(WindowTypes[i] + BuildingRoomStateManager.PrefabSuffix, () => DetailedWindow(arched));
            WorldTemplates.Register(WindowTypes[i] + BuildingRoomStateManager.LodPrefabSuffix, LodWindow);
        }
        for (int i = 0; i < RoomTypes.Length; i++)
        {
            bool office = i == 0;
            WorldTemplates.Register(RoomTypes[i] + BuildingRoomStateManager.PrefabSuffix, () => Room(office));
        }
    }

    /// <summary>The building facing <paramref name="frontYaw"/> (its lot's street side).</summary>
    public static EntityController Building(SceneObject? parent, string uniqueId, CityBuilding building, float frontYaw)
    {
        var center = new Vector3(building.Footprint.Center.X, building.BaseHeight, building.Footprint.Center.Y);
        var entity = PropParts.Entity(parent, Template, uniqueId, center);
        var root = entity.SceneObject;
        var models = new SceneObject("Models", root);
        // The entity stands at the footprint's centre while the meshes use the layout's
        // coordinates; shifting back by the centre keeps it from being added twice.
        models.Transform.LocalPosition = -center;
        var near = new MeshData();
        BuildingMeshes.Add(near, building);
        var far = new MeshData();
        BuildingMeshes.AddLow(far, building);
        var lod = root.AddComponent<BuildingLodController>();
        lod._lod0Renderers.Add(MeshPieces.AddRenderer(models, "Near", near, Settlements));
        lod._lod1Renderers.Add(MeshPieces.AddRenderer(models, "Far", far, Settlements));
        // The controller finds its slots by searching its children, so they must hang below this
        // root.
        AddRoomSlots(root, building, frontYaw);
        var controller = root.AddComponent<CityBuildingController>();
        controller._buildingLodController = lod;
        // Both glass materials are shared by all buildings made here; the controller fades a copy
        // of the clear one.
        controller._buildingNonTransparentGlassMaterial = Opaque;
        controller._buildingTransparentGlassMaterial = Clear;
        return entity;
    }

    private static void AddRoomSlots(SceneObject root, CityBuilding building, float frontYaw)
    {
        var slots = new SceneObject("RoomSlots", root);
        // Turns the group so that its local +Z points to the street; slots can then be laid out as
        // if the front always faced +Z.
        slots.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, frontYaw * MathF.PI / 180f);
        // At a yaw of 90 or 270 the sine is 1 or -1, so the facade runs along the footprint's
        // depth and the wall lies half its width from the centre. The 0.5 threshold absorbs
        // rounding.
        bool sideways = MathF.Abs(MathF.Sin(frontYaw * MathF.PI / 180f)) > 0.5f;
        float facadeWidth = sideways ? building.Footprint.Depth : building.Footprint.Width;
        float halfDepth = (sideways ? building.Footprint.Width : building.Footprint.Depth) * 0.5f;
        // The cast rounds down: a facade of 16 gives 16 / 4.5 = 3 slots. One narrower than the
        // spacing still gets one.
        int perFloor = Math.Max(1, (int)(facadeWidth / SlotSpacing));
        int floors = Math.Min(DetailedFloors, Math.Max(1, (int)(building.Height / BuildingPlanner.FloorHeight)));
        // Runs on across floors, which keeps slot names unique and shifts the window pattern from
        // floor to floor.
        int n = 0;
        for (int floor = 0; floor < floors; floor++)
        {
            // The slot's height is the window's middle, so the ground floor's 1.5 high window
            // spans 1.0 to 2.5 above the base.
            float y = floor * BuildingPlanner.FloorHeight + 1.75f;
            for (int i = 0; i < perFloor; i++, n++)
            {
                // Centres the row on the facade: three slots land at -4.5, 0 and 4.5, a single one
                // at 0.
                float x = (i - (perFloor - 1) * 0.5f) * SlotSpacing;
                var slot = new SceneObject("Slot" + n, slots);
                slot.Transform.LocalPosition = new Vector3(x, y, halfDepth);
                var manager = slot.AddComponent<BuildingRoomStateManager>();
                manager._windowType = WindowTypes[(n + building.PaletteIndex) % WindowTypes.Length];
                // Integer division pairs neighbours and the floor shifts the pairs. With three
                // slots a floor, the first reads office, office, flat and the second office, flat,
                // flat.
                manager._roomType = RoomTypes[(n / 2 + floor) % RoomTypes.Length];
                manager._windowLodPlacer = new SceneObject("WindowLod", slot);
                manager._windowDetailedPlacer = new SceneObject("WindowDetailed", slot);
                manager._roomPlacer = new SceneObject("Room", slot);
                manager._roomPlacer.AddComponent<RoomPlaceHelper>();
            }
        }
    }

    private static SceneObject DetailedWindow(bool arched)
    {
        var root = new SceneObject("DetailedWindow");
        var window = root.AddComponent<BuildingDetailedWindowController>();
        // Puts the frame at 0.62, just in front of the room, which reaches 0.5 out from the wall.
        float w = WindowWidth, h = WindowHeight, z = RoomDepth + FrameDepth;
        // The arched kind differs only in this bar: 0.3 high instead of 0.12, it spans 0.66 to
        // 0.96 and covers the top 0.09 of the glass.
        PropParts.Box(root, "FrameTop", new Vector3(0f, h * 0.5f + 0.06f, z), new Vector3(w + 0.24f, arched ? 0.3f : 0.12f, 0.1f), Frame, solid: false);
        PropParts.Box(root, "FrameBottom", new Vector3(0f, -h * 0.5f - 0.06f, z), new Vector3(w + 0.24f, 0.16f, 0.16f), Frame, solid: false);
        PropParts.Box(root, "FrameLeft", new Vector3(-w * 0.5f - 0.06f, 0f, z), new Vector3(0.12f, h, 0.1f), Frame, solid: false);
        PropParts.Box(root, "FrameRight", new Vector3(w * 0.5f + 0.06f, 0f, z), new Vector3(0.12f, h, 0.1f), Frame, solid: false);
        PropParts.Box(root, "Mullion", new Vector3(0f, 0f, z), new Vector3(0.06f, h, 0.06f), Frame, solid: false);
        var glass = new SceneObject("Glass", root);
        glass.Transform.LocalPosition = new Vector3(0f, 0f, z - 0.02f);
        var renderer = glass.AddComponent<MeshRenderer>();
        renderer.Mesh = PropParts.BoxMesh(new Vector3(w, h, 0.02f), new Color32(255, 255, 255));
        // Fresh windows start opaque, which matters in RoomPlacement, where no glass is handed
        // out.
        renderer.SharedMaterial = Opaque;
        renderer.CastShadows = false;
        // Only listed renderers take the building's glass, so the frame boxes stay out and keep
        // their colour.
        window._renderers.Add(renderer);
        return root;
    }

    private static SceneObject LodWindow()
    {
        var root = new SceneObject("LodWindow");
        PropParts.Box(root, "Pane", new Vector3(0f, 0f, 0.1f), new Vector3(WindowWidth, WindowHeight, 0.02f), LodPane, solid: false);
        return root;
    }

    private static SceneObject Room(bool office)
    {
        var root = new SceneObject("Room");
        // The slot looks for this component on the made object; without it the room is logged as
        // an error and not used.
        root.AddComponent<BuildingRoomController>();
        var wall = office ? new Color32(214, 220, 226) : new Color32(232, 214, 186);
        var furniture = office ? new Color32(90, 96, 110) : new Color32(150, 92, 60);
        // Slightly larger than the window, so the back wall reaches 0.1 past the glass on each
        // side.
        float w = WindowWidth + 0.2f, h = WindowHeight + 0.2f;
        PropParts.Box(root, "Back", new Vector3(0f, 0f, 0.04f), new Vector3(w, h, 0.04f), wall, solid: false);
        PropParts.Box(root, "Floor", new Vector3(0f, -h * 0.5f + 0.03f, RoomDepth * 0.5f), new Vector3(w, 0.06f, RoomDepth), new Color32(120, 100, 80), solid: false);
        PropParts.Box(root, office ? "Desk" : "Sofa", new Vector3(0.3f, -h * 0.5f + 0.25f, 0.25f), new Vector3(office ? 0.9f : 1.1f, 0.4f, 0.3f), furniture, solid: false);
        PropParts.Box(root, office ? "Screen" : "Lamp", new Vector3(office ? 0.3f : -0.6f, -h * 0.5f + 0.6f, 0.2f), new Vector3(0.3f, 0.25f, 0.05f),
            office ? new Color32(30, 40, 60) : new Color32(250, 220, 150), solid: false);
        return root;
    }
}
