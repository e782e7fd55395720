/*
 * Checks mesh data and its makers: the primitive shapes, the limits of Mesh and MeshBuilder, HTML
 * colour parsing, and the release of vertex data once it is no longer needed. Most tests build a
 * mesh in memory and inspect its arrays, counts and version, so no graphics device is involved.
 * The upload-only test also switches a static flag on Mesh and has to put it back.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> Primitives => new() { "box", "sphere", "cylinder", "plane" };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_AreFlatShaded_WithNormalsAndWindingFacingOutwards(string name)
    {
        var mesh = PrimitiveMeshes.Find(name)!;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < indices.Length; t += 3)
        {
            var a = positions[indices[t]];
            var b = positions[indices[t + 1]];
            var c = positions[indices[t + 2]];
            var centroid = (a + b + c) / 3f;
            // The order of the corners decides the sign of this cross product, so it tells which
            // way the triangle faces.
            var faceNormal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The closed shapes surround the origin, so the direction to a triangle's centre
            // points outwards. For the flat plane that direction would lie within the surface, so
            // up is used instead.
            var outwards = name == "plane" ? Vector3.UnitY : Vector3.Normalize(centroid);
            Assert.True(Vector3.Dot(faceNormal, outwards) > 0f, $"{name} triangle {t / 3} winds inwards");
            Assert.Equal(faceNormal, normals[indices[t]]);
        }
    }

    [Fact]
    public void Box_HasTheRequestedSizeAndColour()
    {
        var mesh = MeshGenerator.Box(new Vector3(2, 4, 6), new Color32(10, 20, 30));
        Assert.Equal(new Vector3(2, 4, 6), mesh.Bounds.Size);
        // Six faces of two triangles with three corners each: flat shading shares no vertices
        // between triangles.
        Assert.Equal(36, mesh.VertexCount);
        Assert.All(mesh.Colors.ToArray(), color => Assert.Equal(new Color32(10, 20, 30), color));
    }

    [Fact]
    public void SetData_RefusesMoreVerticesThanSixteenBitIndicesReach_AndBadIndices()
    {
        var mesh = new Mesh("Big");
        int tooMany = Mesh.MaxVertices + 1;
        Assert.Throws<ArgumentException>(() => mesh.SetData(new Vector3[tooMany], new Vector3[tooMany], new Color32[tooMany], Array.Empty<ushort>()));
        // Index 3 is one past the last of three vertices; the next call fails for having two
        // normals to three positions.
        Assert.Throws<ArgumentException>(() => mesh.SetData(new Vector3[3], new Vector3[3], new Color32[3], new ushort[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => mesh.SetData(new Vector3[3], new Vector3[2], new Color32[3], new ushort[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => MeshGenerator.Grid(100, 100, 200, 200, Color32.White));
        // A refused call must leave the mesh unchanged, so the version has not moved. The two
        // accepted changes below each raise it by one.
        Assert.Equal(0, mesh.Version);

        mesh.SetData(new Vector3[3], new Vector3[3], new Color32[3], new ushort[] { 0, 1, 2 });
        mesh.SetColor(Color32.White);
        Assert.Equal(2, mesh.Version);
    }

    [Fact]
    public void Builder_RefusesTrianglesPastTheLimit()
    {
        var builder = new MeshBuilder();
        // Each triangle takes three vertices of its own, so this many fill the builder up to the
        // limit.
        for (int i = 0; i < Mesh.MaxVertices / 3; i++) builder.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Color32.White);
        Assert.False(builder.HasRoomFor(1));
        Assert.Throws<InvalidOperationException>(() => builder.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Color32.White));
        // The refused triangle must not have left stray vertices behind; the builder still
        // produces the full mesh.
        Assert.Equal(Mesh.MaxVertices / 3, builder.Build("Full").TriangleCount);
    }

    /// <summary>
    /// Covers an omitted alpha, which means opaque, a missing hash sign, and the short form, where
    /// each digit is doubled so f becomes ff. Hex 80 is 128, hence 128 / 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    public void HtmlColours_Parse(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHtml(text, out var color));
        Assert.Equal(new Color(r, g, b, a), color);
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData(null)]
    public void BadHtmlColours_DoNotParse(string? text) => Assert.False(Color.TryParseHtml(text, out _));

    [Fact]
    public void ReleasedMesh_KeepsCountsBoundsAndTexCoordFlag_RefusesReads_AndTakesNewData()
    {
        var mesh = MeshGenerator.Box(new Vector3(2, 4, 6), Color32.White);
        // Gives the mesh texture coordinates, so the flag has something to keep through the
        // release.
        mesh.SetTexCoords(new Vector2[mesh.VertexCount]);
        // Taken before the release, as the values to compare with once the arrays are gone.
        var (vertices, triangles, bounds, version) = (mesh.VertexCount, mesh.TriangleCount, mesh.Bounds, mesh.Version);

        mesh.ReleaseData();

        Assert.True(mesh.IsDataReleased);
        Assert.Equal((vertices, triangles, bounds, version, true), (mesh.VertexCount, mesh.TriangleCount, mesh.Bounds, mesh.Version, mesh.HasTexCoords));
        Assert.Throws<InvalidOperationException>(() => mesh.Positions.Length);
        Assert.Throws<InvalidOperationException>(() => mesh.Indices.Length);
        Assert.Throws<InvalidOperationException>(() => mesh.SetColor(Color32.White));

        mesh.SetData(new Vector3[3], new Vector3[3], new Color32[3], new ushort[] { 0, 1, 2 });
        Assert.False(mesh.IsDataReleased);
        // New data makes the mesh readable again but brings no texture coordinates, so the old
        // flag must be cleared.
        Assert.Equal((3, 1, false), (mesh.Positions.Length, mesh.TriangleCount, mesh.HasTexCoords));
    }

    [Fact]
    public void UploadOnlyMesh_KeepsItsDataForAnUpload_UnlessNothingUploads()
    {
        var drawn = MeshGenerator.Box(Vector3.One, Color32.White);
        drawn.MarkUploadOnly();
        Assert.True(drawn.IsUploadOnly);
        // Marking alone must not drop the data, because an upload still has to read it.
        Assert.Equal(36, drawn.Positions.Length);

        Mesh.NothingUploads = true;
        try
        {
            var headless = MeshGenerator.Box(Vector3.One, Color32.White);
            headless.MarkUploadOnly();
            Assert.True(headless.IsDataReleased);
            Assert.Equal(36, headless.VertexCount);
        }
        finally
        {
            // The flag is static, so leaving it on after a failed assertion would make later
            // upload-only meshes release their data at once.
            Mesh.NothingUploads = false;
        }
    }
}
