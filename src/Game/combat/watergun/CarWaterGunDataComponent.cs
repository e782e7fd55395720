using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.WaterGun;

/// <summary>The driver's aiming input for the car's water gun: x turns it, y moves the jet farther or nearer.</summary>
public sealed class CarWaterGunDataComponent : EntityDataComponent
{
    public Vector2 InputVector { get; set; }
}
