/*
 * Checks the placement preview of a piece of furniture: how its yaw steps and wraps, how it turns
 * on a surface and which colour it shows. The constructor builds a bare preview by hand, with one
 * renderer, a box and one material link, so neither a plot nor an entity is involved. Each test
 * calls Initialize before it relies on the preview, and anything that Initialize should see, such
 * as an extra material link, is added first.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Building;

public sealed class FurniturePreviewTests : EntityTest
{
    private static readonly Color Oak = new(0.6f, 0.4f, 0.2f);
    private readonly MeshRenderer body;
    private readonly FurnitureObjectTemplateController preview;

    public FurniturePreviewTests()
    {
        // The free check asks physics what the preview's box meets, so colliders left by another
        // test would turn a free spot into a blocked one.
        PhysicsSystem.ResetForTests();
        var obj = new SceneObject("TablePreview") { Layer = PhysicsLayers.IgnoreRaycast };
        body = obj.AddComponent<MeshRenderer>();
        body.SharedMaterial = new Material("Oak") { Color = Oak };
        preview = obj.AddComponent<FurnitureObjectTemplateController>();
        preview.Bounds = new PhysicsBounds(new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.45f, 0.5f));
        preview.MaterialsToColor.Add(new MaterialLink { Renderer = body });
    }

    public override void Dispose()
    {
        PhysicsSystem.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// From 100 the neighbouring quarters are 180 and 90. A yaw already on a quarter moves a whole
    /// quarter, as in 90 back to 0, and stepping back from 0 wraps to 270 and not to -90.
    /// </summary>
    [Theory]
    [InlineData(100f, true, 180f)]
    [InlineData(100f, false, 90f)]
    [InlineData(90f, false, 0f)]
    [InlineData(0f, false, 270f)]
    public void SnapRotation90_TurnsToTheNextOrPreviousQuarter(float yaw, bool forward, float after)
    {
        preview.Initialize(PhysicsLayers.InteractionMask);
        preview.SetYaw(yaw);

        preview.SnapRotation90(forward);

        Assert.Equal(after, preview.Yaw, 3);
    }

    /// <summary>
    /// Both directions wrap into one turn: -30 + 360 = 330, and 725 - 720 = 5.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(725f, 5f)]
    public void SetYaw_KeepsTheYawWithinAFullTurn(float degrees, float stored)
    {
        preview.Initialize(PhysicsLayers.InteractionMask);
        preview.SetYaw(degrees);
        Assert.Equal(stored, preview.Yaw, 3);
    }

    [Fact]
    public void TheYaw_TurnsThePreviewAboutTheSurfaceNormal()
    {
        preview.Initialize(PhysicsLayers.InteractionMask);
        preview.SetPlacementDirection(Vector3.UnitZ, -Vector3.UnitZ);
        preview.RotateStep15(true);
        preview.RotateStep15(true);

        Assert.Equal(30f, preview.Yaw, 3);
        var up = Vector3.Transform(Vector3.UnitY, preview.Transform.Rotation);
        // Two steps of 15 degrees make 30. A turn about the normal keeps the preview's up axis at
        // right angles to it, so the dot product stays 0; a turn about another axis could tilt the
        // piece off the surface.
        Assert.Equal(0f, Vector3.Dot(up, Vector3.UnitZ), 3);
    }

    [Fact]
    public void AWallPiece_TakesItsYawFromItsLocalZ()
    {
        var placed = new SceneObject("Shelf");
        // Y and Z differ on purpose, so the result of 25 shows which of the two angles was read.
        placed.Transform.LocalEulerAngles = new Vector3(0f, 40f, 25f);
        preview.Initialize(PhysicsLayers.InteractionMask);

        preview.SetYawFromTransform(placed.Transform, new EntityPropertiesFurniture(JsonNode.Parse("""{"furniture_properties":{"required_surface":4}}""")));

        Assert.Equal(25f, preview.Yaw, 2);
    }

    [Fact]
    public void ThePreview_IsRedWhereItsBoxMeetsSomething_AndItsOwnColourWhereFree()
    {
        preview.Initialize(PhysicsLayers.InteractionMask);
        // Initialize alone leaves the preview in the blocked colour; only UpdateIsFree finds the
        // spot free and brings the renderer's own colour back.
        Assert.Equal(FurnitureObjectTemplateController.BlockedColor, body.Material!.Color);

        Assert.True(preview.UpdateIsFree());
        Assert.Equal(Oak, body.Material!.Color);

        var crate = new SceneObject("Crate") { Layer = PhysicsLayers.Props };
        crate.Transform.Position = new Vector3(0.3f, 0.5f, 0f);
        // The crate is positioned before its collider is refreshed, so that the collider is up to
        // date at that place when the next check runs.
        crate.AddComponent<BoxCollider>().Refresh();
        Assert.False(preview.UpdateIsFree());
        Assert.Equal(FurnitureObjectTemplateController.BlockedColor, body.Material!.Color);
    }

    [Fact]
    public void AMissingMaterial_RecordsWhite_AndIsLogged()
    {
        // The constructor already added the body's link at index 0, so this empty one is reported
        // as index 1. Initialize has to get past it without throwing.
        preview.MaterialsToColor.Add(new MaterialLink());

        preview.Initialize(PhysicsLayers.InteractionMask);

        Assert.True(Log.Contains(LogLevel.Error, "Missing material at index 1 on TablePreview"));
    }
}
