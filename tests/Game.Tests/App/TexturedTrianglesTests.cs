/*
 * Checks that TexturedTriangles.Draw puts its vertices on the requested texture in quads mode,
 * whatever state the batch was left in. RecordingBatch stands in for the native batch and keeps a
 * list of draws, each with a mode, a texture and vertex counts. The test first dirties the batch,
 * then turns Recording on, so Recorded counts just the vertices sent by the code under test.
 */
using System.Numerics;
using Coastborne.Engine.Raylib.Ui;
using Coastborne.Engine.Ui;
using Raylib_cs;

namespace Coastborne.Game.Tests.App;

public sealed class TexturedTrianglesTests
{
    private const uint White = 1;
    private const uint Atlas = 7;
    private const uint OtherAtlas = 9;

    /// <summary>
    /// The Triangles case ends up on White, because Begin with a new mode resets the texture set
    /// before it. The last case already matches the wanted state, so the new vertices may join the
    /// existing draw.
    /// </summary>
    public static TheoryData<DrawMode, uint> WhatWasDrawnBefore => new()
    {
        { DrawMode.Quads, OtherAtlas },
        { DrawMode.Triangles, OtherAtlas },
        { DrawMode.Lines, White },
        { DrawMode.Quads, Atlas },
    };

    [Theory]
    [MemberData(nameof(WhatWasDrawnBefore))]
    public void EveryTriangle_IsDrawnWithItsTexture_WhateverTheBatchDrewBefore(DrawMode earlierMode, uint earlierTexture)
    {
        var batch = new RecordingBatch();
        batch.SetTexture(earlierTexture);
        batch.Begin(earlierMode);
        // Vertices make the earlier draw non-empty, so a later change of mode or texture must open
        // a new draw instead of altering this one.
        for (int i = 0; i < 4; i++) batch.Vertex2f(0f, 0f);
        batch.End();
        batch.Recording = true;
        var fan = Fan(segments: 5);

        TexturedTriangles.Draw(batch, Atlas, new Color(255, 255, 255, 255), fan);

        var drawn = batch.Draws.Where(d => d.Recorded > 0).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, d => Assert.Equal((Atlas, DrawMode.Quads), (d.Texture, d.Mode)));
        // Each triangle goes out as a four-vertex quad: 5 segments give 15 fan vertices, 5
        // triangles and 20 recorded vertices.
        Assert.Equal(fan.Count / 3 * 4, drawn.Sum(d => d.Recorded));
    }

    /// <summary>
    /// Builds a plain triangle list, repeating the centre for each segment, so the count is three
    /// times the segments.
    /// </summary>
    private static List<UiFillVertex> Fan(int segments)
    {
        var list = new List<UiFillVertex>();
        for (int i = 0; i < segments; i++)
        {
            list.Add(new UiFillVertex(Vector2.Zero, new Vector2(0.5f, 0.5f)));
            list.Add(new UiFillVertex(new Vector2(i, 1f), new Vector2(0.2f, 0.1f)));
            list.Add(new UiFillVertex(new Vector2(i + 1, 1f), new Vector2(0.3f, 0.1f)));
        }
        return list;
    }

    /// <summary>rlgl's batch bookkeeping: a mode change opens a draw on the white texture, a texture change opens a quads draw.</summary>
    private sealed class RecordingBatch : IRlglBatch
    {
        public List<Draw> Draws { get; } = [new Draw { Mode = DrawMode.Quads, Texture = White }];

        /// <summary>Whether the vertices sent now are the ones under test.</summary>
        public bool Recording { get; set; }

        private Draw Last => Draws[^1];

        public void Begin(DrawMode mode)
        {
            // Repeating the current mode keeps the texture, while a real change below loses it.
            if (Last.Mode == mode) return;
            if (Last.Vertices > 0) Draws.Add(new Draw());
            Last.Mode = mode;
            Last.Texture = White;
        }

        public void SetTexture(uint id)
        {
            if (id == 0 || Last.Texture == id) return;
            // The new draw is in quads even if the previous one was not, but an empty draw is
            // reused and keeps its mode.
            if (Last.Vertices > 0) Draws.Add(new Draw { Mode = DrawMode.Quads });
            Last.Texture = id;
        }

        public void Color4ub(byte r, byte g, byte b, byte a)
        {
        }

        public void TexCoord2f(float u, float v)
        {
        }

        public void Vertex2f(float x, float y)
        {
            Last.Vertices++;
            if (Recording) Last.Recorded++;
        }

        public void End()
        {
        }
    }

    private sealed class Draw
    {
        public DrawMode Mode { get; set; } = DrawMode.Quads;

        public uint Texture { get; set; } = White;

        public int Vertices { get; set; }

        public int Recorded { get; set; }
    }
}
