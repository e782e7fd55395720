using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The held water-gun aiming buttons as direction flags, and the axes they make.</summary>
public sealed class WaterGunInputProxyDataComponent : EntityDataComponent
{
    public int TouchKeyPressedFlags { get; set; }

    public Vector2 TouchInputValue { get; set; }
}
