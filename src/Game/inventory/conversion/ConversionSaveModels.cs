using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>The component save models of conversions, fires and result spawners, made known to the factory before a scene restores.</summary>
public static class ConversionSaveModels
{
    public static void Register()
    {
        SaveModelComponentFactory.Register<ConversionComponentSaveModel>(ConversionComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<FireConversionPowerComponentSaveModel>(FireConversionPowerComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ConversionResultSpawnerSaveModel>(ConversionResultSpawnerSaveModel.TypeName);
    }
}
