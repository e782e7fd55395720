/*
 * Provides the entity components, save model and listener that entity tests attach to watch the
 * game's hooks. The recording classes write a line per hook into the static Journal.Current, so a
 * test can compare the order of calls across components as a list of strings. CounterData and
 * CounterSaveModel carry one number through restore and save, and the failure flags make a hook
 * throw on purpose.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Tests.Entities;

/// <summary>What the test components did, in order; one per test.</summary>
internal sealed class Journal
{
    public static Journal Current { get; private set; } = new();

    public List<string> Lines { get; } = new();

    /// <summary>
    /// The recorders look up Current at each call, so from here on even components made earlier
    /// write to the new journal and the old one stops growing.
    /// </summary>
    public static Journal StartNew() => Current = new Journal();

    public void Add(string line) => Lines.Add(line);
}

/// <summary>A component save model under one of the factory's names that no game code registers yet, holding one number.</summary>
internal sealed class CounterSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TestCounterSaveModel";

    public int Value { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A body without the key reads as 0, not as the starting value of CounterData.
    /// </summary>
    protected override void ReadBody(JsonNode body) => Value = body.GetInt("value", 0);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("value", Value);
        return body;
    }
}

/// <summary>Keeps a number in the entity's <see cref="CounterSaveModel"/>; a new entity starts at <see cref="Initial"/>.</summary>
internal sealed class CounterData : EntityDataComponent
{
    public int Initial { get; set; } = 7;

    public bool FailRestore { get; set; }

    public bool FailWrite { get; set; }

    public int Value { get; set; }

    public override void Restore()
    {
        if (FailRestore) throw new InvalidOperationException("counter is broken");
        var model = Owner!.GetSaveModel<CounterSaveModel>();
        // Only a missing model brings in Initial, so a new entity starts at 7 while a saved 0
        // stays 0.
        if (model is null)
        {
            model = new CounterSaveModel { Value = Initial };
            Owner.SetSaveModel(model);
        }
        Value = model.Value;
    }

    public override void WriteSave()
    {
        if (FailWrite) throw new InvalidOperationException("counter cannot write");
        // Needs the model that Restore put on the owner; if Restore has not run or has thrown,
        // there may be none to write to.
        Owner!.GetSaveModel<CounterSaveModel>()!.Value = Value;
    }
}

/// <summary>Writes every hook into the journal under its label; can pick its layer and fail its restore.</summary>
internal class RecordingLogic : EntityLogicComponent, IEntityUpdatable
{
    public string Label { get; set; } = "logic";

    public LogicRestoreOrder Layer { get; set; } = LogicRestoreOrder.Default;

    public bool FailRestore { get; set; }

    public bool SaveItself { get; set; }

    public bool TickEveryFrame { get; set; }

    /// <summary>
    /// Layer is copied once, so a test must set it before OnInit runs; a later change has no effect
    /// on the restore order.
    /// </summary>
    public override void OnInit() => RestoreOrder = Layer;

    public override void OnRestore()
    {
        // Written before the possible throw, so a failing restore still shows in the journal, but
        // it then skips both registrations below.
        Journal.Current.Add($"{Label} restore {RestoreOrder}");
        if (FailRestore) throw new InvalidOperationException($"{Label} cannot restore");
        if (SaveItself) Owner!.RegisterForSave();
        if (TickEveryFrame) Owner!.AddUpdatable(this);
    }

    public override void OnEvent(string name, object? payload) => Journal.Current.Add($"{Label} event {name}");

    /// <summary>
    /// The number is formatted in the current culture, so a fraction may appear with a comma on
    /// some machines.
    /// </summary>
    public override void OnOfflineTime(double seconds) => Journal.Current.Add($"{Label} offline {seconds}");

    public override void OnDestroy() => Journal.Current.Add($"{Label} destroyed");

    /// <summary>
    /// Runs only for a component that had TickEveryFrame set when it was restored, since that is
    /// where it registers.
    /// </summary>
    public void Update(float deltaTime) => Journal.Current.Add($"{Label} update");
}

/// <summary>
/// Differs from its base only in type and shares the default label, so give each its own Label to
/// tell their lines apart.
/// </summary>
internal sealed class OtherRecordingLogic : RecordingLogic
{
}

internal interface ITestInterface : IEntityLogicInterface
{
}

internal sealed class InterfaceLogic : EntityLogicComponent, ITestInterface
{
}

internal sealed class RecordingView : EntityViewComponent
{
    public string Label { get; set; } = "view";

    public override void OnAttach() => Journal.Current.Add($"{Label} attached");

    public override void OnEvent(string name, object? payload) => Journal.Current.Add($"{Label} event {name}");
}

internal sealed class RecordingListener : IModelViewEventListener
{
    private readonly string label;

    public RecordingListener(string label) => this.label = label;

    /// <summary>
    /// The source is not written down, so one listener on two sources gives lines that look the
    /// same.
    /// </summary>
    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => Journal.Current.Add($"{label} event {name}");
}
