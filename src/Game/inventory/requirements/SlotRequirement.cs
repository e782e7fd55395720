using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Inventory.Requirements;

/// <summary>
/// What a slot lets the player drop in and drag out, from one template; without a template every test fails closed.
/// The shared <see cref="NullSlotRequirement"/> stands for no requirement and passes everything.
/// </summary>
public class SlotRequirement
{
    public const string TemplateIsNullMessage = "Item Slot Requirement Template is null";
    public const string RequirementIsNullMessage = "Item Slot Requirement is null";

    private readonly List<SlotRequirementKind> kinds = new();

    protected SlotRequirement(SlotRequirementTemplate? template)
    {
        Template = template;
        if (template is null) return;
        foreach (var (key, data) in template.Requirements)
        {
            if (SlotRequirementKind.CreateKind(key, data) is { } kind) kinds.Add(kind);
        }
    }

    public SlotRequirementTemplate? Template { get; }

    public IReadOnlyList<SlotRequirementKind> Kinds => kinds;

    public static SlotRequirement FromTemplate(SlotRequirementTemplate? template) => new(template);

    /// <summary>A requirement on the named template; one without template (refusing everything) when the name is not found.</summary>
    public static SlotRequirement FromTemplateName(string name) => new(SlotRequirementTemplate.Find(name));

    /// <summary>The check of a requirement that may be missing: logged and failing when it is.</summary>
    public static bool IsValid(SlotRequirement? requirement)
    {
        if (requirement is not null) return requirement.IsValid();
        Log.Error(RequirementIsNullMessage);
        return false;
    }

    public SlotRequirementTemplate? GetTemplate() => Template;

    public virtual bool CanDrop() => IsValid() && !Template!.LockedOnDrop;

    public virtual bool CanDrag() => IsValid() && !Template!.LockedOnDrag;

    public virtual TransferConfirmRequirement GetConfirmRequirement() =>
        IsValid() && Template!.ConfirmType == "trader" ? TransferConfirmRequirement.Trader : TransferConfirmRequirement.None;

    /// <summary>No kinds accept every item; otherwise the first kind in table order that accepts decides.</summary>
    public virtual bool Accepts(ItemBase item)
    {
        if (!IsValid()) return false;
        if (kinds.Count == 0) return true;
        for (int i = 0; i < kinds.Count; i++)
        {
            if (kinds[i].Accepts(item)) return true;
        }
        return false;
    }

    public bool IsValid()
    {
        if (Template is not null) return true;
        Log.Error(TemplateIsNullMessage);
        return false;
    }
}
