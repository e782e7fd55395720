using Coastborne.Game.Building.Records;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>A construction piece chosen from the construction menu.</summary>
public sealed class ConstructionItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ConstructionTemplate? Template { get; private set; }

    public override bool AcceptsType(Type type) => type == typeof(ConstructionTemplate);

    public override bool AcceptsObject(object thing)
    {
        Template = thing as ConstructionTemplate;
        return true;
    }

    // Placing needs a current building plot, which the building subsystem does not offer yet.
    protected override void OnActivate() => ReportNoController("construction pieces");
}
