/*
 * Provides the small components that the entity benchmarks attach to every test entity. BenchData
 * takes its model from the owner or creates one, then hands it back, so that WriteSave changes the
 * very instance the owner holds; Restore must therefore run before WriteSave. BenchLogic enters
 * its entity for saving and, if asked, for per-frame updates.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Bench;

/// <summary>A typical small component save model: two numbers and a flag.</summary>
internal sealed class BenchSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ConditionDataComponentSaveModel";

    public float Condition { get; set; } = 1f;

    public int Uses { get; set; }

    public bool Broken { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // Each fallback equals the property's initial value, so a missing key reads like a fresh
        // model; the keys must match those in WriteBody.
        Condition = body.GetFloat("condition", 1f);
        Uses = body.GetInt("uses", 0);
        Broken = body.GetBool("broken", false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("condition", Condition);
        body.Add("uses", Uses);
        body.Add("broken", Broken);
        return body;
    }
}

internal sealed class BenchData : EntityDataComponent
{
    private BenchSaveModel model = null!;

    public override void Restore()
    {
        model = Owner!.GetSaveModel<BenchSaveModel>() ?? new BenchSaveModel();
        Owner.SetSaveModel(model);
    }

    public override void WriteSave() => model.Uses++;
}

/// <summary>Registers its entity for save and ticks once per frame.</summary>
internal sealed class BenchLogic : EntityLogicComponent, IEntityUpdatable
{
    public float Elapsed { get; private set; }

    /// <summary>
    /// Read only in OnRestore, so it must be set before the entity is restored.
    /// </summary>
    public bool Tick { get; set; }

    public override void OnRestore()
    {
        Owner!.RegisterForSave();
        if (Tick) Owner.AddUpdatable(this);
    }

    public void Update(float deltaTime) => Elapsed += deltaTime;
}

internal sealed class BenchLodLogic : EntityLogicComponent
{
    public override void OnInit() => RestoreOrder = LogicRestoreOrder.LevelOfDetails;
}
