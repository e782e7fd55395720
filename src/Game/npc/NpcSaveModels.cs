/*
 * Ties NPC component save model types to the factory under each model's own TypeName, through one
 * Register call that must run before a scene restores.
 */
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc;

/// <summary>The component save models of NPC bodies, made known to the factory before a scene restores.</summary>
public static class NpcSaveModels
{
    /// <summary>
    /// A further NPC save model needs its own line here, with the type argument and TypeName taken
    /// from the same class.
    /// </summary>
    public static void Register()
    {
        SaveModelComponentFactory.Register<NpcStatsSaveModel>(NpcStatsSaveModel.TypeName);
        SaveModelComponentFactory.Register<Habitats.ZonePlacerSaveModel>(Habitats.ZonePlacerSaveModel.TypeName);
        SaveModelComponentFactory.Register<Ragdoll.NpcDeadBodySaveModel>(Ragdoll.NpcDeadBodySaveModel.TypeName);
        SaveModelComponentFactory.Register<Rebels.RebelBaseComponentSaveModel>(Rebels.RebelBaseComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<Humanoids.NpcHumanoidRaiderAppearanceSaveModel>(Humanoids.NpcHumanoidRaiderAppearanceSaveModel.TypeName);
    }
}
