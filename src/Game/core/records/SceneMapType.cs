/*
 * Classifies a scene by its record's "Type"; missing or unknown text gives None, not the zero
 * value Static.
 */
namespace Coastborne.Game.Core.Records;

public enum SceneMapType
{
    Static = 0,
    Temporary = 1,
    Local = 2,
    None = 3,
}
