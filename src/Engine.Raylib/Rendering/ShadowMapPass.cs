/*
 * Fills a depth atlas with the scene as the sun sees it, for the world shader to compare against.
 * Render makes sure the target fits, then gives each cascade its own viewport and matrix and draws
 * its casters through the shared InstanceUpload. Texture, Width and Height describe a usable map
 * only after Render has returned true. Render and TileRect both take their layout from
 * ShadowCascadePlanner and must place the tiles alike, or shadows would be read from the wrong
 * cascade.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>
/// Draws the sun's shadow casters into one depth texture, each cascade in its own tile of it. The texture is
/// made again only when the shadow resolution changes; with shadows off nothing is drawn or kept.
/// </summary>
internal sealed class ShadowMapPass : IDisposable
{
    private readonly Shader depthShader;
    private readonly Shader cutoutShader;
    private readonly InstanceUpload upload;
    private readonly WorldShader world;
    private Raylib_cs.Material depthMaterial;
    private Raylib_cs.Material cutoutMaterial;
    /// <summary>
    /// An id of 0 means not created; Release and EnsureTarget rely on that.
    /// </summary>
    private uint framebuffer;
    private uint depthTexture;
    private int width;
    private int height;
    /// <summary>
    /// Set once the driver refuses the target and not cleared again, so later frames skip the
    /// attempt and its log line.
    /// </summary>
    private bool failed;

    public ShadowMapPass(InstanceUpload upload, WorldShader world)
    {
        this.upload = upload;
        this.world = world;
        depthShader = LoadInstanced(Shaders.DepthVertex, Shaders.DepthFragment);
        depthMaterial = RL.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        cutoutShader = LoadInstanced(Shaders.CutoutDepthVertex, Shaders.CutoutDepthFragment);
        cutoutMaterial = RL.LoadMaterialDefault();
        cutoutMaterial.Shader = cutoutShader;
    }

    private static Shader LoadInstanced(string vertex, string fragment)
    {
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        unsafe
        {
            // raylib's instanced drawing takes the place for the copies' matrices from this slot,
            // so it must hold the attribute's location. Locs is a raw pointer, hence the unsafe
            // block.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        return shader;
    }

    /// <summary>The plain depth material, or for a textured caster the one that cuts out its clear texels as the world pass does.</summary>
    private Raylib_cs.Material CasterMaterial(DrawBatch batch)
    {
        // Without texture coordinates or a texture there is nothing to cut out.
        if (!batch.Mesh.HasTexCoords || world.TextureOf(batch.Material?.TexturePath) is not { } texture) return depthMaterial;
        unsafe
        {
            // Maps points to memory shared by copies of the material, so the next textured caster
            // overwrites this texture; the returned material has to be drawn before the next call.
            cutoutMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        }
        return cutoutMaterial;
    }

    /// <summary>The depth texture of the last pass, for the world shader.</summary>
    public Texture2D Texture => new() { Id = depthTexture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };

    /// <summary>
    /// Size of the whole atlas in pixels, not of one tile; 0 while there is no target.
    /// </summary>
    public int Width => width;

    public int Height => height;

    /// <summary>Where cascade <paramref name="index"/> sits in the texture, as uv offset (xy) and size (zw).</summary>
    public static Vector4 TileRect(int index, int cascades)
    {
        int columns = ShadowCascadePlanner.AtlasColumns(cascades);
        int rows = ShadowCascadePlanner.AtlasRows(cascades);
        // With 2 columns and 2 rows, index 3 gives offset (0.5, 0.5) and size (0.5, 0.5). index /
        // columns is a whole-number division that picks the row; the casts keep the outer
        // divisions fractional.
        return new Vector4((index % columns) / (float)columns, (index / columns) / (float)rows, 1f / columns, 1f / rows);
    }

    /// <summary>Renders every cascade's casters; false when no map could be made (shadows are then left out).</summary>
    public bool Render(DrawList list, GpuMeshCache meshes, ref int drawCalls, ref int triangles)
    {
        int count = list.CascadeCount;
        if (count == 0 || failed) return false;
        int tile = ShadowCascadePlanner.TileResolution(list.Shadows);
        int columns = ShadowCascadePlanner.AtlasColumns(count);
        int rows = ShadowCascadePlanner.AtlasRows(count);
        if (!EnsureTarget(tile * columns, tile * rows)) return false;

        // Shapes still queued by raylib must be drawn now, or they would end up in the shadow map
        // with the sun's matrices.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        // Clearing ignores the viewport, so it is done once for the whole atlas; inside the loop
        // it would wipe the tiles already drawn.
        Rlgl.ClearScreenBuffers();
        // Outside the 3D mode raylib leaves depth testing off.
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var cascades = list.Cascades;
        for (int c = 0; c < count; c++)
        {
            // Same column and row as in TileRect: cascade 3 with 2 columns and tiles of 1024
            // starts at (1024, 1024).
            Rlgl.Viewport((c % columns) * tile, (c / columns) * tile, tile, tile);
            // ToRaylib puts the Z mirror in front of the matrix and InstanceUpload puts it behind
            // each transform; the two cancel out, so casters land where the cascade's own matrix
            // places them.
            Rlgl.SetMatrixProjection(InstanceUpload.ToRaylib(cascades[c].ViewProjection));
            // View and projection are already combined above, so the model-view part must add
            // nothing.
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            var casters = list.CastersOf(c);
            for (int i = 0; i < casters.Count; i++)
            {
                var batch = casters[i];
                // A mesh without a GPU copy casts no shadow and is left out of the counts.
                if (!meshes.TryGet(batch.Mesh, out var gpu)) continue;
                upload.Draw(gpu, CasterMaterial(batch), batch.Transforms);
                drawCalls++;
                triangles += batch.Triangles;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // This goes back to the window's framebuffer, not to one bound earlier, so Render has to
        // run outside PostEffectPass's Begin and End.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        return true;
    }

    private bool EnsureTarget(int newWidth, int newHeight)
    {
        if (framebuffer != 0 && width == newWidth && height == newHeight) return true;
        // The old target goes first, which also resets the size, so a failed attempt cannot pass
        // for a match later.
        Release();
        framebuffer = Rlgl.LoadFramebuffer();
        // False asks for a texture rather than a render buffer, since the world shader has to
        // sample it.
        depthTexture = Rlgl.LoadTextureDepth(newWidth, newHeight, false);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Log.Error($"Shadow map {newWidth}x{newHeight}: the graphics driver refused the depth target; shadows stay off");
            Release();
            failed = true;
            return false;
        }
        width = newWidth;
        height = newHeight;
        Log.Info($"Shadow map {width}x{height}");
        return true;
    }

    private void Release()
    {
        if (depthTexture != 0) Rlgl.UnloadTexture(depthTexture);
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        depthTexture = 0;
        framebuffer = 0;
        width = 0;
        height = 0;
    }

    public void Dispose()
    {
        // Does nothing if no map was ever made, as zero ids are skipped.
        Release();
        RL.UnloadShader(depthShader);
        RL.UnloadShader(cutoutShader);
    }
}
