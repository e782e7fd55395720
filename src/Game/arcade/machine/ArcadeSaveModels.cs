using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>The arcade machines' save model, made known to the factory before a scene restores.</summary>
public static class ArcadeSaveModels
{
    public static void Register() => SaveModelComponentFactory.Register<BrickwaveArcadeMachineSaveModel>(BrickwaveArcadeMachineSaveModel.TypeName);
}
