/*
 * Creates a fixed pool of puffs once, then only moves and restyles them. Build links the sky
 * renderer and the shared material and places the puffs at once; after that LateTick advances the
 * drift and calls Apply, which turns the renderer's cloud settings into visibility, colour, scale
 * and position. The puffs lie in a square tile that wraps around the camera, so a small pool
 * covers the sky wherever the player goes.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Sky;

/// <summary>
/// The cloud layer: puffs of flattened spheres drifting with the wind over the camera. The sky renderer's cloud
/// settings say how many show (coverage), how big (size), how grey (brightness) and how solid (opacity).
/// </summary>
public sealed class SkyClouds : Component, ILateFrameTicker
{
    public const float ClearBrightness = 1.0f;
    public const float ClearCoverage = 0.1f;
    public const float ClearOpacity = 0.2f;
    public const float ClearSize = 3.0f;

    private const int PuffCount = 40;
    private const int BlobsPerPuff = 3;
    // Within the player's 500 m draw distance, low enough to show above a level view.
    private const float TileSize = 760f;
    private const float CloudHeight = 80f;
    private const float MinAboveEye = 60f;
    private const float WindSpeed = 4f;
    private const float MetresPerSize = 12f;

    private readonly Transform[] puffs = new Transform[PuffCount];
    private readonly MeshRenderer[] blobs = new MeshRenderer[PuffCount * BlobsPerPuff];
    private readonly Vector2[] offsets = new Vector2[PuffCount];
    private SkyRenderer? sky;
    private Material? material;
    /// <summary>
    /// -1 matches no real count, so the first Apply sets every blob's Enabled flag, even when no
    /// puff is wanted.
    /// </summary>
    private int shown = -1;
    private float drift;

    public int VisiblePuffs => Math.Max(shown, 0);

    public static SkyClouds Build(SceneObject skyObject, SkyRenderer skyRenderer)
    {
        var holder = new SceneObject("Clouds", skyObject);
        var clouds = holder.AddComponent<SkyClouds>();
        clouds.sky = skyRenderer;
        clouds.material = WorldMaterials.Unlit("Cloud");
        clouds.material.Transparent = true;
        // The fixed seed gives the same cloud layout on each build.
        var random = new Random(0x5C10D);
        for (int i = 0; i < PuffCount; i++)
        {
            clouds.offsets[i] = new Vector2(random.NextSingle() * TileSize, random.NextSingle() * TileSize);
            var puff = new SceneObject("Puff", holder);
            clouds.puffs[i] = puff.Transform;
            for (int b = 0; b < BlobsPerPuff; b++)
            {
                var blob = new SceneObject("Blob", puff);
                blob.Transform.LocalPosition = new Vector3((b - 1) * 0.7f, b == 1 ? 0.25f : 0f, (random.NextSingle() - 0.5f) * 0.6f);
                blob.Transform.LocalScale = b == 1 ? new Vector3(1.1f, 0.45f, 0.9f) : new Vector3(0.8f, 0.32f, 0.7f);
                var renderer = blob.AddComponent<MeshRenderer>();
                renderer.Mesh = PrimitiveMeshes.Sphere;
                renderer.SharedMaterial = clouds.material;
                renderer.CastShadows = false;
                renderer.ReceiveShadows = false;
                clouds.blobs[i * BlobsPerPuff + b] = renderer;
            }
        }
        clouds.Apply(Camera.Main?.Transform.Position ?? Vector3.Zero);
        return clouds;
    }

    public void LateTick(float deltaTime)
    {
        drift += WindSpeed * deltaTime;
        // Drift repeats after one tile, so dropping a tile moves no puff and keeps the float small
        // enough to stay precise.
        if (drift > TileSize) drift -= TileSize;
        Apply(Camera.Main?.Transform.Position ?? Vector3.Zero);
    }

    private void Apply(Vector3 eye)
    {
        if (sky is null || material is null) return;
        // Clear coverage of 0.1 shows 4 of the 40 puffs.
        int wanted = (int)MathF.Round(Math.Clamp(sky.CloudCoverage, 0f, 1f) * PuffCount);
        if (wanted != shown)
        {
            shown = wanted;
            // Integer division maps a blob to its puff: with 4 shown, blobs 0 to 11 are on.
            for (int i = 0; i < blobs.Length; i++) blobs[i].Enabled = i / BlobsPerPuff < shown;
        }
        float brightness = Math.Clamp(sky.CloudBrightness, 0f, 1.5f) * (sky.IsNight ? 0.25f : 1f);
        float alpha = 0.45f + 0.5f * Math.Clamp(sky.CloudOpacity, 0f, 1f);
        // The blobs share this material, so one assignment tints the whole layer.
        material.Color = new Color(brightness, brightness, brightness * 1.03f, alpha);
        float width = MathF.Max(0.5f, sky.CloudSize) * MetresPerSize;
        var scale = new Vector3(width, width, width);
        // On a hilltop the layer keeps its distance above the eye.
        float height = MathF.Max(CloudHeight, eye.Y + MinAboveEye);
        for (int i = 0; i < shown; i++)
        {
            // Wrapping relative to the eye keeps x from -380 up to 380: offset 700 plus drift 100
            // with the eye at 0 gives 800, wrapped to 40, so -340. Adding eye.X back below holds a
            // puff at its place in the world as the camera moves, until it jumps to the opposite
            // edge.
            float x = Wrap(offsets[i].X + drift - eye.X) - TileSize * 0.5f;
            float z = Wrap(offsets[i].Y - eye.Z) - TileSize * 0.5f;
            puffs[i].Position = new Vector3(eye.X + x, height + (i % 5) * 6f, eye.Z + z);
            puffs[i].LocalScale = scale;
        }
    }

    /// <summary>
    /// Floor brings negative values into the tile as well: -10 becomes 750, where the % operator
    /// would leave -10.
    /// </summary>
    private static float Wrap(float value) => value - MathF.Floor(value / TileSize) * TileSize;
}
