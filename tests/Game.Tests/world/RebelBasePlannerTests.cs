/*
 * Checks where the planner puts the rebel base and its terminal on the generated island. The first
 * test covers the distance from the landing, the level yard and the ground cleared round it; the
 * second covers the terminal's place relative to the gate.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.World;

public sealed class RebelBasePlannerTests
{
    private static IslandLayout Layout => GeneratedIsland.Layout;

    [Fact]
    public void TheBase_Stands660MetresAheadOfTheLanding_OnALevelYardClearOfTreesAndRocks()
    {
        var site = Assert.Single(Layout.RebelBases);
        Assert.Equal("rebel_base@1", site.Id);
        var flat = new Vector2(site.Position.X, site.Position.Z);
        float ahead = Vector2.Distance(flat, new Vector2(Layout.RespawnPosition.X, Layout.RespawnPosition.Z));
        // The distance is taken in plan, without height, and may lie anywhere from 640 to 700.
        Assert.InRange(ahead, 640f, 700f);

        var ground = new HeightSampler(Layout.Heightmap);
        var yard = LayoutRect.FromCenter(flat, RebelBasePlanner.YardSize, RebelBasePlanner.YardSize);
        // Inside by a heightmap cell, where no sample beyond the yard reaches.
        foreach (var corner in yard.Inset(IslandDimensions.CellSize).Corners()) Assert.Equal(site.Position.Y, ground.GetHeight(corner), 0.05f);
        // A negative inset grows the rectangle, so the strip where the yard blends into the land
        // must be clear of trees and rocks too.
        var cleared = yard.Inset(-RebelBasePlanner.YardBlend);
        Assert.DoesNotContain(Layout.Trees, tree => cleared.Contains(new Vector2(tree.Position.X, tree.Position.Z)));
        Assert.DoesNotContain(Layout.Rocks, rock => cleared.Contains(new Vector2(rock.Position.X, rock.Position.Z)));
    }

    [Fact]
    public void TheTerminal_Stands150MetresBelowTheGate_BackAlongTheWayANewGameFaces()
    {
        var site = Layout.RebelBases[0];
        var gate = new Vector2(site.Position.X, site.Position.Z) + RebelBasePlanner.GateOffset;
        Assert.Equal(RebelBasePlanner.TerminalBelowGate, Vector2.Distance(gate, site.TerminalPoint), 0.01f);
        // The yaw is in degrees and turns from +Z towards +X: 0 gives the direction (0, 1) and 90
        // gives (1, 0).
        float yaw = Layout.HutYaw * MathF.PI / 180f;
        var facing = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        // Walking from terminal to gate must keep to the facing direction within about 2.6
        // degrees, the angle whose cosine is 0.999.
        Assert.True(Vector2.Dot(Vector2.Normalize(gate - site.TerminalPoint), facing) > 0.999f);
    }
}
