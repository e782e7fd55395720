/*
 * Numbers the firing modes; Single is zero, hence the unset value.
 */
namespace Coastborne.Game.Core.Data.Weapons;

public enum FireType
{
    Single = 0,
    Burst = 1,
    Auto = 2,
}
