using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Entities.Level;

/// <summary>The services of other subsystems that the level manager uses; one that is not there yet is skipped.</summary>
public sealed class LevelServices
{
    public ILevelSceneLoader? SceneLoader { get; set; }

    public ILevelLoaderScreen? Loader { get; set; }

    public ILevelSound? Sound { get; set; }

    public ILevelPartsFactory? Parts { get; set; }

    /// <summary>Holds the world document the level restores its scene from and saves it into.</summary>
    public WorldSaveController? WorldSave { get; set; }

    /// <summary>Finds entity templates (name, empty-template flag); null means the entity template catalogue.</summary>
    public Func<string, bool, EntityTemplate?>? FindTemplate { get; set; }
}
