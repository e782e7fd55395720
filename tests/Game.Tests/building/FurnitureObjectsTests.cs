/*
 * Checks how placed furniture behaves on a plot: which part takes a long hold, what moves or
 * leaves along with a piece, what a reload restores and how removal affects the per-plot count.
 * Most tests build their pieces with Furnish, passing the owner of the supporting piece to form a
 * chain such as table, lamp, vase, and then act on one link of it. Two need no furnished plot: one
 * instantiates registered world templates, the other reads an empty save record. Removal is queued
 * on the entity, so tests look at its destroy flags.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;

namespace Coastborne.Game.Tests.Building;

public sealed class FurnitureObjectsTests : FurnitureTest
{
    /// <summary>Holding Use on a placed piece picks it up: every part the crosshair can strike takes the long hold to its entity.</summary>
    [Theory]
    [InlineData("wooden_chair")]
    [InlineData("wooden_table")]
    [InlineData("vase")]
    [InlineData("floor_lamp")]
    [InlineData("wall_lamp")]
    [InlineData("ceiling_lamp")]
    [InlineData("wall_switch")]
    public void EverySolidPartOfAPlacedPiece_TakesALongHoldToItsEntity(string template)
    {
        // Both template sets are registered because the cases mix plain furniture with lamps and a
        // wall switch.
        FurnitureObjects.RegisterTemplates();
        Coastborne.Game.Building.Power.PowerObjects.RegisterTemplates();

        var root = Coastborne.Engine.Templates.TemplateRegistry.Instantiate(WorldTemplates.Folder + template);

        var entity = root.GetComponent<EntityController>();
        var solids = root.GetComponentsInChildren<Coastborne.Engine.Physics.ColliderComponent>().Where(c => !c.IsTrigger).ToList();
        // Without this check, a template that has no solid collider would pass, as the loop below
        // would have nothing to test.
        Assert.NotEmpty(solids);
        foreach (var solid in solids)
            Assert.Same(entity, solid.SceneObject.GetComponent<LongTapInteractionPoint>()?.TargetEntity);
    }

    [Fact]
    public void MovingATable_CarriesTheLampOnIt_AndTheVaseOnTheLamp_TurningThemWithIt()
    {
        var table = Furnish("table", new Vector3(2f, 0f, 2f));
        var lamp = Furnish("lamp", new Vector3(2.5f, 0.8f, 2f), table.Owner);
        var vase = Furnish("vase", new Vector3(2.5f, 1.5f, 2f), lamp.Owner);

        // Worked example: the lamp stands (0.5, 0.8, 0) from the table. A 90 degree yaw turns that
        // offset into (0, 0.8, -0.5), so with the table at (6, 0, 6) the lamp lands at (6, 0.8,
        // 5.5). The vase has the same horizontal offset and follows through the lamp, two links
        // away from the piece that was moved.
        table.MoveTo(new Vector3(6f, 0f, 6f), EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f)));

        AssertNear(new Vector3(6f, 0.8f, 5.5f), lamp.Transform.Position);
        AssertNear(new Vector3(6f, 1.5f, 5.5f), vase.Transform.Position);
        Assert.Equal(90f, vase.Transform.EulerAnglesWorld.Y, 2);
    }

    [Fact]
    public void ThePieceUnderFurniture_TakesItAndWhatStandsOnItOffThePlot()
    {
        var floor = Place(T.Foundation, 0, 0, 0, BuildingPlotCell.FaceBottom);
        var table = Furnish("table", new Vector3(1f, 0.5f, 1f), floor.Owner);
        var lamp = Furnish("lamp", new Vector3(1f, 1.3f, 1f), table.Owner);

        floor.Owner!.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.RemoveFromPlot();
        // One update may already carry out the queued removals, so the checks below accept either
        // a queued or a completed destruction.
        Registry.Update(0.02f);

        Assert.True(table.Owner!.IsDestroyQueued || table.IsDestroyed);
        Assert.True(lamp.Owner!.IsDestroyQueued || lamp.IsDestroyed);
    }

    [Fact]
    public void AfterAReload_FurnitureStandsOnItsPartAgain_AndFurnitureOnNothingStaysOnNothing()
    {
        var table = Furnish("table", new Vector3(1f, 0f, 1f));
        var lamp = Furnish("lamp", new Vector3(1f, 0.8f, 1f), table.Owner);
        // Instance ids are kept because the components held here are not the ones that exist after
        // the reload.
        int tableId = table.Owner!.GetInstanceId(), lampId = lamp.Owner!.GetInstanceId();

        SaveAndReload();

        var reloadedTable = Registry.GetEntityByInstanceId(tableId)!.GetLogicComponent<FurnitureObjectLogicComponent>()!;
        var reloadedLamp = Registry.GetEntityByInstanceId(lampId)!.GetLogicComponent<FurnitureObjectLogicComponent>()!;
        Assert.Null(reloadedTable.ParentObject);
        Assert.Equal(-1, reloadedTable.SavedParentId);
        Assert.Same(reloadedTable.OwnPartObject, reloadedLamp.ParentObject);
        // The link must be rebuilt in both directions: the lamp knows its parent and the table
        // lists the lamp as a dependent.
        Assert.Contains(reloadedLamp.Owner, reloadedTable.OwnPartObject!.GetDependentObjects());
    }

    /// <summary>
    /// The empty record has no parent id. An int left at its default of 0 would name entity zero as
    /// the parent, so a missing value has to read as -1, meaning no parent.
    /// </summary>
    [Fact]
    public void ARecordWithoutParentId_StandsOnNothing_NotOnEntityZero()
    {
        var model = new FurnitureObjectDataSaveModel();
        model.Read(JsonNode.Parse("{}"));
        Assert.Equal(-1, model.ParentId);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACrowbar_TakesFurnitureOffAtOnce_OnlyWhereThePlayerMayBuild(bool mayBuild, bool removed)
    {
        var vase = Furnish("vase", new Vector3(1f, 0f, 1f));
        if (!mayBuild) Plot.ReleaseOwnership();

        // The crowbar does 1 damage against 50 condition points, so a single hit that removes the
        // vase is a dismantling and not wear. Once ownership of the plot is released, the same hit
        // leaves it standing.
        vase.Owner!.GetLogicComponent<FurnitureHitableLogicComponent>()!.OnHit(HitMessage.Create(null, Item("crowbar")));

        Assert.Equal(removed, vase.Owner.IsDestroyQueued);
    }

    [Fact]
    public void APieceLimitedToOnePerPlot_IsCounted_AndUncountedWhenItLeaves()
    {
        var statue = Furnish("statue", new Vector3(1f, 0f, 1f));
        Assert.Equal(1, Plot.GetUniqueItemCount("statue"));

        statue.OwnPartObject!.RemoveFromPlot();

        // The count drops as soon as the piece leaves the plot, with no registry update in
        // between.
        Assert.Equal(0, Plot.GetUniqueItemCount("statue"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compares by distance with a tolerance of 0.01, since rotated positions carry rounding
        // errors that an exact comparison would reject.
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
    }
}
