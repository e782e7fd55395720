using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Views;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>An arcade machine's places for the player, its best score, and the game of the visit in progress.</summary>
public sealed class BrickwaveArcadeMachineDataComponent : EntityDataComponent
{
    public Transform? ControlPoint { get; set; }

    public List<Transform> ExitPoints { get; } = new();

    public List<Transform> AttackPoints { get; } = new();

    /// <summary>Where a new game lays the hut machine's coins.</summary>
    public Transform? TrayPoint { get; set; }

    /// <summary>The cabinet's screen; it shows the machine's picture.</summary>
    public Engine.Rendering.MeshRenderer? Screen { get; set; }

    public IInventory? PlayerInventory { get; set; }

    public BrickwaveGameController? BrickwaveGameController { get; set; }

    public BrickwaveInputManager? BrickwaveInputManager { get; set; }

    public BrickwaveStage? Stage { get; set; }

    public ItemBase? CoinItem { get; set; }

    public ItemBase? DollarItem { get; set; }

    public int HiScore { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<BrickwaveArcadeMachineSaveModel>();
        if (model is null)
        {
            Owner.SetSaveModel(new BrickwaveArcadeMachineSaveModel());
            HiScore = 0;
            return;
        }
        HiScore = model.HiScore;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<BrickwaveArcadeMachineSaveModel>() is { } model) model.HiScore = HiScore;
    }
}
