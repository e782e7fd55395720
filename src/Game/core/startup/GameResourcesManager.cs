/*
 * Opens the game's data archive and builds from it the asset name maps, the table model and the
 * settings store. Init runs these steps in dependency order: the maps and the model both read the
 * archive, and the store needs a default preset looked up in the model's tables. A missing preset
 * throws, so start-up stops instead of running without default settings.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Core.Startup;

/// <summary>Holds the game's data: the archive, the asset name maps, the table model and the settings store.</summary>
public sealed class GameResourcesManager : Component
{
    public const string ObjectName = "GameResourcesManagerScripts";

    public GameDataArchive? Archive { get; private set; }

    public AssetResourcesManager? AssetResources { get; private set; }

    public GameDataModel? DataModel { get; private set; }

    public GameSettingsStore? SettingsStore { get; private set; }

    /// <exception cref="GameDataLoadException">The archive or a table is broken; start-up stops there.</exception>
    public void Init()
    {
        var options = GameBootContext.Options;
        // An archive already held by the boot context is used first; only when there is none is
        // one opened from the resources.
        Archive = GameBootContext.TakeCheckedArchive() ?? GameDataArchive.FromResources(options.Configuration);
        AssetResources = SceneObject.AddComponent<AssetResourcesManager>();
        AssetResources.LoadNameMaps(Archive);
        DataModel = new GameDataModel(Archive);
        // Comes after the table model because DefaultPreset reads the model's static preset table.
        SettingsStore = new GameSettingsStore(DefaultPreset(), new GameSettingsServices(
            Preferences.Instance, new EngineGraphicsSettings(), new EngineAudioMixerParameters(AudioSystem.Instance.Mixer),
            new GameLocalization(), new GameColorSchemes(), EventBus.Instance, options.SystemLanguage)
        {
            Scene = GraphicsSceneTargets.FromScene,
        }, options.GraphicsPreset);
    }

    private static GameSettingsPreset DefaultPreset() =>
        GameDataModel.SettingsPresets.TryGetValue(GameSettingsPreset.DefaultPresetName, out var preset)
            ? preset
            : throw new GameDataLoadException("GameSettingsPresets.json", GameSettingsPreset.DefaultPresetName, "the default settings preset is missing");
}
