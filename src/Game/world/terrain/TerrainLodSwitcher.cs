using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.World.Terrain;

/// <summary>
/// Picks each chunk's detail by its distance from the main camera.
/// A margin either side of each switch distance keeps chunks from flickering between details at the border.
/// </summary>
public sealed class TerrainLodSwitcher : Component, ILateFrameTicker
{
    public const float DetailDistance = 650f;
    private const float Hysteresis = 40f;

    private readonly List<ChunkView> chunks = new();

    public int ChunkCount => chunks.Count;

    public int DetailedCount { get; private set; }

    public void AddChunk(Vector3 center, MeshRenderer detailed, MeshRenderer coarse)
    {
        detailed.Enabled = false;
        coarse.Enabled = true;
        chunks.Add(new ChunkView(new Vector2(center.X, center.Z), detailed, coarse));
    }

    public void LateTick(float deltaTime)
    {
        var camera = Camera.Main;
        if (camera is not null) UpdateFor(camera.Transform.Position);
    }

    /// <summary>Switches every chunk for a viewer at the given point.</summary>
    public void UpdateFor(Vector3 viewer)
    {
        var eye = new Vector2(viewer.X, viewer.Z);
        int detailed = 0;
        for (int i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            float distance = Vector2.Distance(eye, chunk.Center);
            bool wantDetail = chunk.Detailed.Enabled ? distance < DetailDistance + Hysteresis : distance < DetailDistance - Hysteresis;
            if (chunk.Detailed.Enabled != wantDetail)
            {
                chunk.Detailed.Enabled = wantDetail;
                chunk.Coarse.Enabled = !wantDetail;
            }

            if (wantDetail) detailed++;
        }

        DetailedCount = detailed;
    }

    private readonly record struct ChunkView(Vector2 Center, MeshRenderer Detailed, MeshRenderer Coarse);
}
