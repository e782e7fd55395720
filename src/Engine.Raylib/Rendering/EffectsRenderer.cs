/*
 * Draws the particle systems and then the trails held in RenderRegistry, skipping those on layers
 * the camera does not draw. A system without velocity stretch becomes one textured billboard per
 * particle; a stretched one becomes untextured quads whose corners ParticleStreaks computes.
 * Positions stay in engine space until they are handed to raylib, where WorldRenderer.Mirrored
 * converts them.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Coastborne.Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>Particles as camera-facing quads and trails as lines, drawn after the opaque world inside the 3D pass.</summary>
internal sealed class EffectsRenderer
{
    private readonly WorldShader world;

    /// <summary>
    /// Describes rlgl's built-in default texture, whose id exists only once the window is open, so
    /// construct this class after that.
    /// </summary>
    private readonly Texture2D white = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Particles' textures come from the world shader's, so a picture is loaded once.</summary>
    public EffectsRenderer(WorldShader world) => this.world = world;

    /// <summary>
    /// Scratch buffers reused by every stretched system; they only grow, and always together, so
    /// the corners keep CornersPerStreak entries per colour.
    /// </summary>
    private Vector3[] streakCorners = Array.Empty<Vector3>();
    private Engine.Rendering.Color[] streakColors = Array.Empty<Engine.Rendering.Color>();

    public void Draw(Camera3D view, EngineCamera camera)
    {
        DrawParticles(view, camera);
        DrawTrails(camera);
    }

    private void DrawParticles(Camera3D view, EngineCamera camera)
    {
        var systems = RenderRegistry.ParticleSystems;
        if (systems.Count == 0) return;
        Rlgl.DisableDepthMask();
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!camera.DrawsLayer(system.SceneObject.Layer)) continue;
            if (system.VelocityStretch > 0f)
            {
                // Takes the unmirrored camera position, because the corners are built in engine
                // space and mirrored only when emitted.
                DrawStreaks(system, camera.Transform.Position);
                continue;
            }
            var texture = world.TextureOf(system.Material?.TexturePath) ?? white;
            var source = SourceRect(texture, system.TextureRegion);
            var particles = system.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                var particle = particles[i];
                // Fraction of life spent: age 1 of lifetime 4 gives 0.25, a quarter of the way
                // from start to end colour. A lifetime of zero counts as finished, which avoids
                // dividing by zero.
                float t = particle.Lifetime > 0f ? particle.Age / particle.Lifetime : 1f;
                var color = Engine.Rendering.Color.Lerp(system.StartColor, system.EndColor, t);
                // Size is the width; the height follows the region's proportions, so a 64x32
                // region gives a quad half as tall as it is wide.
                var size = new Vector2(particle.Size, particle.Size * source.Height / source.Width);
                RL.DrawBillboardRec(view, texture, source, WorldRenderer.Mirrored(particle.Position), size, WorldRenderer.ToRaylib(color));
            }
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>A region in mesh texture coordinates (v up) as raylib's source rectangle in pixels from the top.</summary>
    private static Rectangle SourceRect(Texture2D texture, Vector4 region) =>
        new(region.X * texture.Width, (1f - region.Y - region.W) * texture.Height, region.Z * texture.Width, region.W * texture.Height);

    private void DrawStreaks(ParticleSystem system, Vector3 eye)
    {
        int needed = system.ParticleCount;
        if (needed == 0) return;
        if (streakColors.Length < needed)
        {
            streakColors = new Engine.Rendering.Color[needed];
            streakCorners = new Vector3[needed * ParticleStreaks.CornersPerStreak];
        }
        // Only the first count streaks are valid; entries beyond them may be left from an earlier
        // system.
        int count = ParticleStreaks.Build(system, eye, streakCorners, streakColors);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < count; i++)
        {
            var color = WorldRenderer.ToRaylib(streakColors[i]);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (int c = 0; c < ParticleStreaks.CornersPerStreak; c++)
            {
                var corner = WorldRenderer.Mirrored(streakCorners[i * ParticleStreaks.CornersPerStreak + c]);
                Rlgl.Vertex3f(corner.X, corner.Y, corner.Z);
            }
        }
        Rlgl.End();
        // The batch draws later unless flushed, and by then culling would be back on and cut half the streaks.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTrails(EngineCamera camera)
    {
        var trails = RenderRegistry.TrailRenderers;
        for (int s = 0; s < trails.Count; s++)
        {
            var trail = trails[s];
            // Lines join neighbouring points, so n points give n - 1 lines and a single point
            // gives none.
            if (!camera.DrawsLayer(trail.SceneObject.Layer) || trail.PointCount < 2) continue;
            var color = WorldRenderer.ToRaylib(trail.Color);
            for (int i = 1; i < trail.PointCount; i++)
                RL.DrawLine3D(WorldRenderer.Mirrored(trail.GetPoint(i - 1).Position), WorldRenderer.Mirrored(trail.GetPoint(i).Position), color);
        }
    }
}
