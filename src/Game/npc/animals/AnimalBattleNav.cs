using Coastborne.Engine.Navigation;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;

namespace Coastborne.Game.Npc.Animals;

/// <summary>The navigation switch of a battle: the player is chased on the local mesh around him, the habitat's surface is walked again after.</summary>
public static class AnimalBattleNav
{
    public static void SwitchToPlayerMeshIfPlayer(NpcAnimalBehaviorLogicComponent animal)
    {
        if (animal.GetTarget() is not { } target || !TargetTypes.Contains(target.GetTargetType(), TargetType.Player)) return;
        if (LevelManager.Instance?.NavMeshBuilder is ILocalNavMeshArea mesh && animal.Navigation is { } nav && !ReferenceEquals(nav.Data.NavMeshBox, mesh))
            nav.SetNavMeshArea(mesh, NavAreas.RuntimeBakeName);
    }

    public static void BackToHabitat(NpcAnimalBehaviorLogicComponent animal) => animal.HabitatLink?.ApplyHabitatArea();
}
