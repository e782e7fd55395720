/*
 * Checks the triangles that UiRadialFill.AddQuad appends for a clock-like fill: their area,
 * winding, position and texture coordinates. The tests fill a 100 × 100 square, whole or in
 * slices, and measure the vertex list through Triangles, Area and Cross, reading three vertices as
 * one triangle.
 */
using System.Numerics;
using Coastborne.Engine.Ui;

namespace Coastborne.Engine.Tests.Ui;

public class UiRadialFillTests
{
    /// <summary>
    /// Rectangles are x, y, width and height, with y growing downwards, so the top edge is y = 0.
    /// </summary>
    private static readonly Vector4 Square = new(0f, 0f, 100f, 100f);
    private static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);
    private static readonly Vector2 Centre = new(50f, 50f);

    /// <summary>
    /// The fill sweeps by angle, and the angle matches the share of area at multiples of an eighth:
    /// 0.125 reaches exactly to the corner and covers half of a 50 × 50 quarter, 1250 of 10000. An
    /// amount over 1 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    public void ASquareFills_ItsShareOfTheArea_IntoTheCorners(float amount, float share)
    {
        var triangles = new List<UiFillVertex>();
        UiRadialFill.AddQuad(Square, WholeTexture, Centre, amount, invert: false, triangles);

        Assert.Equal(share * 100f * 100f, Area(triangles), 1);
        Assert.All(Triangles(triangles), t => Assert.True(Cross(t.B - t.A, t.C - t.A) < 0f, "a triangle faces away"));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void AQuarter_StartsAtTheTop_AndTurnsClockwiseUnlessInverted(bool invert, float side)
    {
        var triangles = new List<UiFillVertex>();
        UiRadialFill.AddQuad(Square, WholeTexture, Centre, 0.25f, invert, triangles);

        Assert.All(triangles, v => Assert.True(v.Position.Y <= 50.001f && (v.Position.X - 50f) * side >= -0.001f, $"{v.Position} is outside the quarter"));
        Assert.Contains(triangles, v => Vector2.Distance(v.Position, new Vector2(invert ? 0f : 100f, 0f)) < 0.01f);
    }

    [Fact]
    public void PiecesOfASlicedSprite_FillTogetherAsOne_WithTheirOwnTextureCoordinates()
    {
        var triangles = new List<UiFillVertex>();
        var left = new Vector4(0f, 0f, 20f, 100f);
        var rest = new Vector4(20f, 0f, 80f, 100f);
        // Both slices get the centre of the whole square. Half a turn covers x from 50 to 100, so
        // the left slice, which ends at 20, adds nothing and the other gives all 5000.
        UiRadialFill.AddQuad(left, new Vector4(0f, 0f, 0.25f, 1f), Centre, 0.5f, invert: false, triangles);
        int fromLeft = triangles.Count;
        UiRadialFill.AddQuad(rest, new Vector4(0.25f, 0f, 0.75f, 1f), Centre, 0.5f, invert: false, triangles);

        Assert.Equal(0, fromLeft);
        Assert.Equal(5000f, Area(triangles), 1);
        var corners = triangles.Where(v => Vector2.Distance(v.Position, new Vector2(100f, 100f)) < 0.01f).ToList();
        Assert.NotEmpty(corners);
        Assert.All(corners, v => Assert.Equal(1f, v.Uv.X, 4));
        Assert.All(triangles, v => Assert.Equal(0.25f + (v.Position.X - 20f) / 80f * 0.75f, v.Uv.X, 4));
    }

    private static float Area(List<UiFillVertex> triangles) => Triangles(triangles).Sum(t => MathF.Abs(Cross(t.B - t.A, t.C - t.A)) / 2f);

    private static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangles(List<UiFillVertex> vertices)
    {
        for (int i = 0; i + 2 < vertices.Count; i += 3) yield return (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
