using Coastborne.Engine.Ui;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Coastborne.Engine.Raylib.Ui;

/// <summary>The immediate-mode calls of rlgl's batch that textured triangles need; a recorder stands in for tests.</summary>
public interface IRlglBatch
{
    void Begin(DrawMode mode);

    void SetTexture(uint id);

    void Color4ub(byte r, byte g, byte b, byte a);

    void TexCoord2f(float u, float v);

    void Vertex2f(float x, float y);

    void End();
}

/// <summary>rlgl's own batch.</summary>
public sealed class RlglBatch : IRlglBatch
{
    public static readonly RlglBatch Instance = new();

    public void Begin(DrawMode mode) => Rlgl.Begin(mode);

    public void SetTexture(uint id) => Rlgl.SetTexture(id);

    public void Color4ub(byte r, byte g, byte b, byte a) => Rlgl.Color4ub(r, g, b, a);

    public void TexCoord2f(float u, float v) => Rlgl.TexCoord2f(u, v);

    public void Vertex2f(float x, float y) => Rlgl.Vertex2f(x, y);

    public void End() => Rlgl.End();
}

/// <summary>
/// A list of textured triangles into rlgl's batch, as quads whose last corner repeats the third: rlgl opens a new
/// draw with its plain white texture whenever the mode changes, and a texture change keeps quads as the mode, so
/// drawing quads and setting the texture after <c>Begin</c> keeps the texture on every triangle.
/// </summary>
public static class TexturedTriangles
{
    public static void Draw(IRlglBatch batch, uint textureId, RaylibColor tint, List<UiFillVertex> triangles)
    {
        if (triangles.Count < 3) return;
        batch.Begin(DrawMode.Quads);
        batch.SetTexture(textureId);
        batch.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            Emit(batch, triangles[i]);
            Emit(batch, triangles[i + 1]);
            Emit(batch, triangles[i + 2]);
            Emit(batch, triangles[i + 2]);
        }
        batch.End();
        batch.SetTexture(0);
    }

    private static void Emit(IRlglBatch batch, UiFillVertex vertex)
    {
        batch.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        batch.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }
}
