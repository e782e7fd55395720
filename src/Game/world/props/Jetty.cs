/*
 * Finds the coast point nearest a given spot and builds a deck from there out to sea, with steps
 * at the land end and a fishing area beyond the other. Place only measures: it returns start,
 * direction and length, or null. Build turns that result into objects, in a local space where +Z
 * runs seaward and Y zero is the top of the deck. PracticeGround.Build calls the two in that order
 * and keeps the placement for its own spots.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Fish;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Props;

/// <summary>
/// A wooden jetty from the shore nearest the practice ground straight out to sea, its deck 1.2 m over the water,
/// with a fishing area under its far end.
/// </summary>
public static class Jetty
{
    public const string ObjectName = "Jetty";
    public const string FishingAreaId = "fishing_area@1";
    public const float DeckAboveWater = 1.2f;
    public const float DeckWidth = 2f;
    public const float DeckThickness = 0.12f;
    public const float OverSea = 12f;
    public const float MaxInland = 5f;
    public const float StepRise = 0.2f;
    public const float StepDepth = 0.4f;
    public const float PostSpacing = 3f;

    private static readonly Color32 Planks = new(150, 112, 72);
    private static readonly Color32 Piles = new(96, 70, 46);

    /// <summary>Where the jetty starts on land and which way it runs, or none when no shore is found.</summary>
    public readonly record struct Placement(Vector3 Root, Vector3 Out, float Length, float GroundAtRoot);

    /// <summary>
    /// Near has to lie on the land side, because the line from it to the coast point is taken as
    /// the way out to sea; its Y is ignored.
    /// </summary>
    public static Placement? Place(IslandLayout layout, HeightSampler ground, Vector3 near)
    {
        if (!NearestCoast(layout, near, out var coast)) return null;
        var outward = new Vector3(coast.X - near.X, 0f, coast.Y - near.Z);
        // Within 1 cm of the coast point there is no usable direction, and normalising a zero
        // vector would give NaN.
        if (outward.LengthSquared() < 1e-4f) return null;
        outward = Vector3.Normalize(outward);
        float deck = layout.WaterLevel + DeckAboveWater;
        var shore = new Vector3(coast.X, 0f, coast.Y);
        // Back inland until the ground is as high as the deck, so one walks onto it off the sand.
        float inland = 0f;
        while (inland < MaxInland && ground.GetHeight(shore.X - outward.X * inland, shore.Z - outward.Z * inland) < deck - 0.15f) inland += 0.5f;
        // The walk inland stops at MaxInland even if the ground is still low, and Build's steps
        // then cover the drop. With water at 0 the deck is at 1.2, and ground of 1.05 ends the
        // walk.
        var root = shore - outward * inland;
        return new Placement(new Vector3(root.X, deck, root.Z), outward, inland + OverSea, ground.GetHeight(root.X, root.Z));
    }

    public static SceneObject Build(SceneObject parent, Placement placement, float waterLevel)
    {
        var root = new SceneObject(ObjectName, parent);
        root.Transform.Position = placement.Root;
        float yaw = MathF.Atan2(placement.Out.X, placement.Out.Z);
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        float length = placement.Length;
        PropParts.Box(root, "Deck", new Vector3(0f, -DeckThickness * 0.5f, length * 0.5f), new Vector3(DeckWidth, DeckThickness, length), Planks, layer: PhysicsLayers.Default);
        // Steps up from the sand when the deck stands above it where it starts.
        int steps = (int)MathF.Ceiling((placement.Root.Y - placement.GroundAtRoot) / StepRise);
        // A drop of 0.5 gives ceil(2.5) = 3, so two steps with tops at -0.2 and -0.4, leaving 0.1
        // to the sand. A drop of 0.2 or less needs none.
        for (int i = 1; i < steps; i++)
        {
            float top = -i * StepRise;
            PropParts.Box(root, "Step", new Vector3(0f, top - 0.5f, -(i - 0.5f) * StepDepth), new Vector3(DeckWidth, 1f, StepDepth), Planks, layer: PhysicsLayers.Default);
        }
        float pileHeight = DeckAboveWater + 2f;
        // The end itself gets no piles: a 12 m deck has pairs at 3, 6 and 9.
        for (float z = PostSpacing; z < length; z += PostSpacing)
        {
            foreach (float x in new[] { -DeckWidth * 0.5f + 0.1f, DeckWidth * 0.5f - 0.1f })
                PropParts.Box(root, "Pile", new Vector3(x, -pileHeight * 0.5f, z), new Vector3(0.15f, pileHeight, 0.15f), Piles, solid: false);
        }
        // The area's point is 2 m past the end of the deck, at deck height; the water level goes
        // in separately.
        Npc.Fish.FishObjects.FishingArea(root, FishingAreaId, placement.Root + placement.Out * (length + 2f), waterLevel);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Jetty: from ({0:0.0}, {1:0.0}, {2:0.0}) {3:0.0} m out towards ({4:0.00}, {5:0.00})",
            placement.Root.X, placement.Root.Y, placement.Root.Z, length, placement.Out.X, placement.Out.Z));
        return root;
    }

    private static bool NearestCoast(IslandLayout layout, Vector3 near, out Vector2 nearest)
    {
        nearest = default;
        float best = float.MaxValue;
        var point = new Vector2(near.X, near.Z);
        foreach (var coast in layout.Coasts)
        {
            for (int i = 0; i < coast.Count; i++)
            {
                float d = Vector2.DistanceSquared(coast[i], point);
                // Only listed points count, not the segments between them, and the first of equal
                // distances wins.
                if (d >= best) continue;
                best = d;
                nearest = coast[i];
            }
        }
        return best < float.MaxValue;
    }
}
