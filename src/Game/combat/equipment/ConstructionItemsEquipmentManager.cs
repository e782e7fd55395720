/*
 * Places a chosen construction piece through one placement controller kept for the manager's whole
 * life. Accepting a template only stores it; activation passes it on together with the entity
 * template found under its EntityName.
 */
using Coastborne.Game.Building.Records;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>A construction piece chosen from the construction menu, placed on the current plot by its tool.</summary>
public sealed class ConstructionItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ConstructionTemplate? Template { get; private set; }

    public ConstructionItemController Controller { get; } = new();

    public override bool AcceptsType(Type type) => type == typeof(ConstructionTemplate);

    public override bool AcceptsObject(object thing)
    {
        // A thing of another class also clears the template kept from before, so a refused offer
        // leaves nothing to place.
        Template = thing as ConstructionTemplate;
        return Template is not null;
    }

    protected override void OnActivate()
    {
        // Returning here leaves the HUD alone and the controller unstarted.
        if (Template is null) return;
        Owner?.SetHudMode(PlayerHudModes.Construction());
        Owner?.PlayGameFx("button_click_2", 0.05f);
        Controller.Setup(Template, EntityTemplateCatalog.Instance.GetTemplate(Template.EntityName));
        Controller.Activate();
    }

    protected override void OnDeactivate() => Controller.Deactivate();

    protected override void OnTick(float dt) => Controller.Tick(dt);
}
