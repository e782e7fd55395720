/*
 * Turns a CarBodyShape into boxes, in two separate passes over the same measures. BuildBody makes
 * the visible parts under the view, none of them solid, and AddColliders makes the invisible solid
 * ones under the car's root. Each pass works out the cab and rear positions for itself, so a
 * changed formula in one has to be repeated in the other or the car will collide where it is not
 * seen. A rear that is not Box is built as an open bed in both.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>
/// Builds the flat-shaded boxes of a car body from its shape: chassis, bonnet, cab with windows, and an open bed
/// or a closed box, with the solid colliders a car drives into things with.
/// </summary>
public static class LowPolyCarBuilder
{
    private static readonly Color32 Glass = new(70, 90, 110);
    private static readonly Color32 Dark = new(30, 30, 32);
    private static readonly Color32 Lamp = new(250, 240, 200);
    private static readonly Color32 Tail = new(200, 40, 30);

    /// <summary>
    /// The body's looks; an open bed's tailgate hangs on a hinge along its foot, which is returned (null for a box).
    /// Parts in the shape's paint go into <paramref name="painted"/> when given, for the car's colour sets.
    /// </summary>
    public static SceneObject? BuildBody(SceneObject view, CarBodyShape shape, List<MeshRenderer>? painted = null)
    {
        // Carries the paint and the caller's list, so each Part call below can decide for itself
        // whether its box is painted.
        var body = new BodyParts(shape.Paint, painted);
        float floor = shape.FloorHeight;
        float belt = shape.BeltHeight;
        float halfWidth = shape.Width * 0.5f;
        body.Part(view, "Chassis", new Vector3(0f, floor + (belt - floor) * 0.5f, 0f), new Vector3(shape.Width, belt - floor, shape.Length), shape.Paint);
        body.Part(view, "Skirt", new Vector3(0f, floor - 0.06f, 0f), new Vector3(shape.Width * 0.9f, 0.12f, shape.Length * 0.96f), Dark);
        // The bonnet starts at the cab's front and is not fitted to the nose, so CabFrontZ +
        // BonnetLength should equal FrontZ. For the pickup, 0.75 + 1.7 = 2.45, half its 4.9
        // length.
        float bonnetZ = shape.CabFrontZ + shape.BonnetLength * 0.5f;
        body.Part(view, "Bonnet", new Vector3(0f, belt + 0.05f, bonnetZ), new Vector3(shape.Width * 0.96f, 0.1f, shape.BonnetLength), shape.Paint);
        body.Part(view, "Grille", new Vector3(0f, floor + (belt - floor) * 0.55f, shape.FrontZ + 0.02f), new Vector3(shape.Width * 0.6f, (belt - floor) * 0.5f, 0.04f), shape.Trim);
        body.Part(view, "BumperFront", new Vector3(0f, floor + 0.05f, shape.FrontZ + 0.06f), new Vector3(shape.Width * 1.02f, 0.16f, 0.12f), shape.Trim);
        body.Part(view, "BumperRear", new Vector3(0f, floor + 0.05f, shape.RearZ - 0.06f), new Vector3(shape.Width * 1.02f, 0.16f, 0.12f), shape.Trim);
        foreach (float side in new[] { -1f, 1f })
        {
            body.Part(view, "Headlight", new Vector3(side * halfWidth * 0.72f, belt - 0.12f, shape.FrontZ + 0.03f), new Vector3(0.26f, 0.16f, 0.04f), Lamp);
            body.Part(view, "Taillight", new Vector3(side * halfWidth * 0.85f, belt - 0.12f, shape.RearZ - 0.03f), new Vector3(0.18f, 0.2f, 0.04f), Tail);
        }
        float cabZ = shape.CabFrontZ - shape.CabLength * 0.5f;
        // CabHeight is measured from the ground, so only what rises above the belt is left for the
        // cab box: 1.95 - 1.1 = 0.85 on the pickup. It has to be greater than BeltHeight.
        float cabHeight = shape.CabHeight - belt;
        body.Part(view, "Cab", new Vector3(0f, belt + cabHeight * 0.5f, cabZ), new Vector3(shape.Width * 0.94f, cabHeight, shape.CabLength), shape.Paint);
        // Glass is set slightly outside the cab so its face is not hidden in the cab's own: this
        // pane is 0.03 thick, centred 0.01 ahead, and stands 0.025 proud.
        body.Part(view, "Windscreen", new Vector3(0f, belt + cabHeight * 0.55f, shape.CabFrontZ + 0.01f), new Vector3(shape.Width * 0.84f, cabHeight * 0.6f, 0.03f), Glass);
        body.Part(view, "RearWindow", new Vector3(0f, belt + cabHeight * 0.55f, shape.CabRearZ - 0.01f), new Vector3(shape.Width * 0.7f, cabHeight * 0.45f, 0.03f), Glass);
        // The cab's sides lie at 0.47 of the width and these panes are centred at 0.475, which
        // keeps their outer faces clear of the paint.
        foreach (float side in new[] { -1f, 1f })
            body.Part(view, "SideWindow", new Vector3(side * shape.Width * 0.475f, belt + cabHeight * 0.55f, cabZ), new Vector3(0.03f, cabHeight * 0.55f, shape.CabLength * 0.75f), Glass);
        // What remains between the cab's back and the car's end. On the pickup that is -0.75 to
        // -2.45: 1.7 long, centred at -1.6.
        float rearLength = shape.CabRearZ - shape.RearZ;
        float rearZ = shape.RearZ + rearLength * 0.5f;
        if (shape.Rear == CarRearKind.Box)
        {
            // Centred at the cab's mid-height but a tenth taller, so it rises above the roof and
            // dips below the belt by 5% of the cab height each. On the compact it spans about
            // 0.816 to 1.344 under a 1.32 roof line.
            body.Part(view, "Box", new Vector3(0f, belt + cabHeight * 0.5f, rearZ), new Vector3(shape.Width, cabHeight * 1.1f, rearLength * 0.98f), shape.Trim);
            return null;
        }
        // Its top is at belt + 0.02, the height at which the cargo truck's crates are set down.
        body.Part(view, "BedFloor", new Vector3(0f, belt + 0.01f, rearZ), new Vector3(shape.Width * 0.9f, 0.02f, rearLength * 0.95f), Dark);
        // Each side is 0.08 thick and centred 0.04 inward, so its outer face is flush with the
        // chassis.
        foreach (float side in new[] { -1f, 1f })
            body.Part(view, "BedSide", new Vector3(side * (halfWidth - 0.04f), belt + 0.2f, rearZ), new Vector3(0.08f, 0.4f, rearLength), shape.Paint);
        // The hinge sits at the gate's foot and the 0.4 high gate is centred 0.2 above it, so
        // turning the hinge swings the gate about its lower edge, not its middle.
        var hinge = new SceneObject(TailgateHingeName, view);
        hinge.Transform.LocalPosition = new Vector3(0f, belt, shape.RearZ + 0.04f);
        body.Part(hinge, "Tailgate", new Vector3(0f, 0.2f, 0f), new Vector3(shape.Width, 0.4f, 0.08f), shape.Paint);
        return hinge;
    }

    public const string TailgateHingeName = "TailgateHinge";

    /// <summary>The solid colliders on the car's root: the chassis with the bed floor, and the cab.</summary>
    public static void AddColliders(SceneObject root, CarBodyShape shape)
    {
        float floor = shape.FloorHeight;
        float belt = shape.BeltHeight;
        // The same box as the visible chassis. The bonnet, skirt and bumpers reach beyond it and
        // get no collider.
        Solid(root, "ChassisCollider", new Vector3(0f, floor + (belt - floor) * 0.5f, 0f), new Vector3(shape.Width, belt - floor, shape.Length));
        float cabHeight = shape.CabHeight - belt;
        Solid(root, "CabCollider", new Vector3(0f, belt + cabHeight * 0.5f, shape.CabFrontZ - shape.CabLength * 0.5f), new Vector3(shape.Width * 0.94f, cabHeight, shape.CabLength));
        float rearLength = shape.CabRearZ - shape.RearZ;
        float rearZ = shape.RearZ + rearLength * 0.5f;
        if (shape.Rear == CarRearKind.Box)
        {
            Solid(root, "BoxCollider", new Vector3(0f, belt + cabHeight * 0.5f, rearZ), new Vector3(shape.Width, cabHeight * 1.1f, rearLength * 0.98f));
            return;
        }
        // The bed's sides and tailgate keep a load from sliding off.
        float halfWidth = shape.Width * 0.5f;
        foreach (float side in new[] { -1f, 1f })
            Solid(root, "BedSideCollider", new Vector3(side * (halfWidth - 0.04f), belt + 0.2f, rearZ), new Vector3(0.08f, 0.4f, rearLength));
        // Matches the visible gate in its closed position: the hinge's place plus the gate's 0.2
        // offset.
        Solid(root, "TailgateCollider", new Vector3(0f, belt + 0.2f, shape.RearZ + 0.04f), new Vector3(shape.Width, 0.4f, 0.08f));
    }

    /// <summary>Makes body parts; one in the paint is a white box under the paint's material, so colour sets can repaint it.</summary>
    private readonly record struct BodyParts(Color32 Paint, List<MeshRenderer>? Painted)
    {
        public void Part(SceneObject parent, string name, Vector3 center, Vector3 size, Color32 color)
        {
            // Chosen by colour value, not by part. The compact's trim equals its paint, so its
            // grille, bumpers and box are painted too and change with the colour set; the pickup's
            // trim differs and stays as it is.
            if (color != Paint)
            {
                PropParts.Box(parent, name, center, size, color, solid: false);
                return;
            }
            // White, so that the material alone gives the colour.
            var renderer = PropParts.Box(parent, name, center, size, Color32.White, solid: false).GetComponent<MeshRenderer>()!;
            // This material is shared by every part and car in the same paint, so repaint by
            // swapping the renderer's material, not by editing its colour.
            renderer.SharedMaterial = CarPaint.MaterialOf(color);
            Painted?.Add(renderer);
        }
    }

    private static void Solid(SceneObject root, string name, Vector3 center, Vector3 size)
    {
        var part = new SceneObject(name, root) { Layer = PhysicsLayers.Default };
        part.Transform.LocalPosition = center;
        var collider = part.AddComponent<BoxCollider>();
        collider.Size = size;
        // Called last, once the position and size are both set.
        collider.Refresh();
    }
}
