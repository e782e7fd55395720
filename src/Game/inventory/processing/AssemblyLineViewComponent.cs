using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>
/// The belt's pattern of slats runs along while the line carries objects. The pattern repeats every slat, so the
/// offset is kept to one slat's length as a texture offset would be.
/// </summary>
public sealed class AssemblyLineViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string NoBeltMessage = "No renderer on AssemblyLineViewComponent";

    private AssemblyLineLogicComponent? logic;
    private bool scrolling;

    /// <summary>The slats, evenly spaced along local X of their parent, first at the start.</summary>
    public List<Transform> Slats { get; } = new();

    public float BeltStartX { get; set; }

    public float SlatSpacing { get; set; } = 1f;

    /// <summary>Slats per second; negative runs from the start point towards the end point.</summary>
    public float AssemblyLineSpeed { get; set; } = -1.35f;

    public float Offset { get; private set; }

    public bool IsScrolling => scrolling;

    public override void OnAttach()
    {
        if (Slats.Count == 0)
        {
            Log.Warning(NoBeltMessage);
            return;
        }
        logic = GetLogicComponent<AssemblyLineLogicComponent>();
        SetBeltScrolling(logic?.IsWorkingNow() == true);
    }

    public override void OnDetach() => SetBeltScrolling(false);

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, AssemblyLineLogicComponent.ASSEMBLY_LINE_WORK_STATE_CHANGED)) SetBeltScrolling(logic?.IsWorkingNow() == true);
    }

    public void SetBeltScrolling(bool on)
    {
        if (on == scrolling || Slats.Count == 0) return;
        scrolling = on;
        if (on) Owner?.AddUpdatable(this);
        else Owner?.RemoveUpdatable(this);
    }

    public void Update(float deltaTime)
    {
        // The remainder keeps its sign, as a texture offset does; the slats shift by at most one spacing.
        Offset = (Offset + AssemblyLineSpeed * deltaTime) % 1f;
        float phase = -Offset;
        if (phase < 0f) phase += 1f;
        for (int i = 0; i < Slats.Count; i++)
        {
            var slat = Slats[i];
            slat.LocalPosition = slat.LocalPosition with { X = BeltStartX + (i + phase) * SlatSpacing };
        }
    }
}
