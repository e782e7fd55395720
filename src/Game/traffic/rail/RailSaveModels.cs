/*
 * Ties each rail save model class to its TypeName in the save model factory; a further rail model
 * needs its own line here, with the same constant that its GetTypeName returns.
 */
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>The train's four save models.</summary>
public static class RailSaveModels
{
    public static void Register()
    {
        SaveModelComponentFactory.Register<RailwayPathPositioningComponentSaveModel>(RailwayPathPositioningComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<TrainLocomotiveAiControlledData>(TrainLocomotiveAiControlledData.TypeName);
        SaveModelComponentFactory.Register<TrainLocomotiveLightingComponentSaveModel>(TrainLocomotiveLightingComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<TrainControlPanelComponentSaveModel>(TrainControlPanelComponentSaveModel.TypeName);
    }
}
