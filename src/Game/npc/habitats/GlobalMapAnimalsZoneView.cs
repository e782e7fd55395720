using Coastborne.Game.Entities;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>Puts a habitat's icon on the map's animals layer once the player has explored it, after reloads too.</summary>
public sealed class GlobalMapAnimalsZoneView : EntityLogicComponent
{
    private GlobalMapEntityViewLogicComponent? icon;
    private HabitatLogicComponent? habitat;

    public override void OnRestore()
    {
        icon = Owner?.GetLogicComponent<GlobalMapEntityViewLogicComponent>();
        habitat = Owner?.GetLogicComponent<HabitatLogicComponent>();
        if (habitat?.Data.ExploredByPlayer ?? false) Show();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, HabitatLogicComponent.HabitatExplored)) Show();
    }

    private void Show()
    {
        if (icon is not null && habitat is not null) GlobalMapView.Instance?.AddAnimalZoneIcon(icon, habitat.Id);
    }
}
