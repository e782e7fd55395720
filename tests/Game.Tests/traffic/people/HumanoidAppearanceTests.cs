/*
 * Checks a citizen's look from both sides: the logic, which holds the chosen parts and turns them
 * into a record of twelve numbers and back, and the view, which enables renderers and paints them.
 * The record holds a pair for each of six categories, the variant first and its material second.
 * Most tests spawn a whole citizen through the base class, apply a record, then read back the
 * logic's record or the view's shown parts.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Tests.Traffic.People;

public sealed class HumanoidAppearanceTests : PedestrianTestBase
{
    /// <summary>
    /// One short of and one beyond the twelve numbers. The array holds only zeroes, which are valid
    /// choices, so the length alone causes the refusal.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(13)]
    public void ARecordOfTheWrongLength_IsRefused_AndTheLookStays(int length)
    {
        var looks = Logic<SimpleHumanoidAppearanceLogicComponent>(Spawn(Origin));
        var before = looks.GetRecord();

        looks.ApplyAppearance(new int[length]);

        Assert.True(Log.Contains(LogLevel.Error, SimpleHumanoidAppearanceLogicComponent.InvalidAppearanceSet));
        Assert.Equal(before, looks.GetRecord());
    }

    [Fact]
    public void ARecordGivesBackTheSameLook_OnAnotherCitizen()
    {
        // Fixes the random look of the first citizen; the second draws on from the same generator,
        // so it gets its own look before the record is applied.
        GameRandom.Seed(11);
        var first = Spawn(Origin);
        var record = Logic<SimpleHumanoidAppearanceLogicComponent>(first).GetRecord();
        var second = Spawn(Origin + new System.Numerics.Vector3(3f, 0f, 0f));

        Logic<SimpleHumanoidAppearanceLogicComponent>(second).ApplyAppearance(record);

        Assert.Equal(record, Logic<SimpleHumanoidAppearanceLogicComponent>(second).GetRecord());
        Assert.Equal(Shown(first), Shown(second));
    }

    [Fact]
    public void ValuesBeyondTheirCategory_WrapRoundIt_WithOneWarning()
    {
        var looks = Logic<SimpleHumanoidAppearanceLogicComponent>(Spawn(Origin));

        // Four faces and four skins: 5 → 1, 9 → 1; -1 → the last of four bodies.
        looks.ApplyAppearance([5, 9, 0, 0, 0, 0, -1, 0, 0, 0, 0, 0]);

        // -1 has to come out as 3, which C#'s remainder alone wouldn't give (-1 % 4 is -1). Three
        // values wrap here, yet a single warning is logged.
        var record = looks.GetRecord();
        Assert.Equal((1, 1), (record[0], record[1]));
        Assert.Equal(3, record[6]);
        Assert.Single(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.Contains("wrapped", StringComparison.Ordinal));
    }

    [Fact]
    public void AWomanHasNoBeard_RecordedAsZeroes_AndNoneIsShown()
    {
        var woman = Spawn(Origin, female: true);
        var looks = Logic<SimpleHumanoidAppearanceLogicComponent>(woman);
        // The record asks for beard 2 with material 2. A woman's beard slot, the third, stays
        // null, so numbers 4 and 5 read back as 0 and five parts are shown instead of six.
        looks.ApplyAppearance([1, 1, 2, 2, 2, 2, 1, 1, 1, 1, 1, 1]);

        Assert.Null(looks.GetAppearanceSet()[2]);
        Assert.Equal((0, 0), (looks.GetRecord()[4], looks.GetRecord()[5]));
        var view = View<SimpleHumanoidAppearanceViewComponent>(woman);
        Assert.Equal(5, view.Shown.Count);
        Assert.Empty(view._beards);
    }

    [Fact]
    public void OnlyTheChosenVariants_ShowTheirRenderersOfTheCurrentDetail_AndNoneBeyondTheLast()
    {
        var man = Spawn(Origin);
        var view = View<SimpleHumanoidAppearanceViewComponent>(man);

        Assert.Equal(6, view.Shown.Count);
        Assert.All(AllParts(view), part =>
        {
            // Renderers is indexed by detail level first: the chosen parts enable list 0 at the
            // start, while list 1 stays off for every part.
            bool shown = view.Shown.Contains(part);
            Assert.All(part.Renderers[0], r => Assert.Equal(shown, r.Enabled));
            Assert.All(part.Renderers[1], r => Assert.False(r.Enabled));
        });

        view.ApplyLod(EntityLodState.Lod1);
        Assert.All(view.Shown, part => Assert.All(part.Renderers[1], r => Assert.True(r.Enabled)));
        Assert.All(view.Shown, part => Assert.All(part.Renderers[0], r => Assert.False(r.Enabled)));

        // The parts have no renderers for these levels, so even the chosen ones must go dark.
        foreach (var state in new[] { EntityLodState.Lod2, EntityLodState.Disabled })
        {
            view.ApplyLod(state);
            Assert.All(AllParts(view), part => Assert.All(part.Renderers.SelectMany(r => r), r => Assert.False(r.Enabled)));
        }
    }

    [Fact]
    public void TheChosenMaterial_PaintsThePart()
    {
        var man = Spawn(Origin);
        Logic<SimpleHumanoidAppearanceLogicComponent>(man).ApplyAppearance([0, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);

        var face = View<SimpleHumanoidAppearanceViewComponent>(man)._faces[0];
        var painted = Coastborne.Game.World.Props.PropParts.BoxMesh(face.MaterialLinks[0].Size, HumanoidWardrobe.Skins[3]);
        // Compares by reference: it relies on BoxMesh handing out the same mesh for the same size
        // and material.
        Assert.Same(painted, face.MaterialLinks[0].Renderer.Mesh);
    }

    [Fact]
    public void AMaterialSetOfNoMaterials_WarnsAtLoad_AndItsPartsTakeMaterialZero()
    {
        DefineEntity("test_dressed", root =>
        {
            var data = root.AddComponent<SimpleHumanoidAppearanceDataComponent>();
            data.Faces = [new SimpleHumanoidAppearanceDataPart(0, 7)];
            data.MaterialDataSets = [new AppearanceMaterialDataSet(7, 0)];
            root.AddComponent<SimpleHumanoidAppearanceLogicComponent>();
        });
        var entity = Registry.CreateEntityByTemplateName("test_dressed", null, resetTransform: true)!;
        Registry.RestorePendingEntities();
        var looks = Logic<SimpleHumanoidAppearanceLogicComponent>(entity);
        // Set to 5 beforehand, so the 0 found below must come from the randomizing and not from a
        // default.
        looks.Data!.Faces[0].MaterialIndex = 5;

        looks.RandomizeAppearance();

        Assert.True(Log.Contains(LogLevel.Warning, "material set 7 has no materials"));
        Assert.Equal(0, looks.GetAppearanceSet()[0]!.MaterialIndex);
    }

    /// <summary>
    /// Part ids only; the materials are covered by comparing the records.
    /// </summary>
    private static int[] Shown(Coastborne.Game.Entities.EntityController entity) =>
        View<SimpleHumanoidAppearanceViewComponent>(entity).Shown.Select(p => p.PartId).ToArray();

    private static IEnumerable<SimpleHumanoidAppearancePart> AllParts(SimpleHumanoidAppearanceViewComponent view) =>
        view._faces.Concat(view._hairs).Concat(view._beards).Concat(view._body).Concat(view._pants).Concat(view._shoes);
}
