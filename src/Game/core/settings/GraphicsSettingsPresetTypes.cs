/*
 * Numbers the graphics presets so that each value is also its index in the stored preset names.
 */
namespace Coastborne.Game.Core.Settings;

public enum GraphicsSettingsPresetTypes
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
    Custom = 4,
}
