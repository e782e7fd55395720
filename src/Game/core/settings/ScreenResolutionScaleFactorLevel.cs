/*
 * Numbers the resolution scale levels as stored, from half to full size.
 */
namespace Coastborne.Game.Core.Settings;

public enum ScreenResolutionScaleFactorLevel
{
    Half = 0,
    ThreeQuarters = 1,
    NoScale = 2,
}
