using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The component save models of the trash job, known before a world save is read.</summary>
public static class JobSaveModels
{
    public static void Register()
    {
        SaveModelComponentFactory.Register<TrashZoneDataComponentSaveModel>(TrashZoneDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<TrashPointDataComponentSaveModel>(TrashPointDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<CarGarbageCollectorDataComponentSaveModel>(CarGarbageCollectorDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<TrashFactoryDataComponentSaveModel>(TrashFactoryDataComponentSaveModel.TypeName);
    }
}
