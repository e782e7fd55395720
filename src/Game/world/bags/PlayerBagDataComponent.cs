using Coastborne.Game.Entities;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.World.Bags;

/// <summary>The global bag a scene's bag entity shows, and the time to its next pose copy; not saved.</summary>
public sealed class PlayerBagDataComponent : EntityDataComponent
{
    public PlayerBagGlobalEntity? BackpackController { get; set; }

    public float UpdateTimer { get; set; }
}
