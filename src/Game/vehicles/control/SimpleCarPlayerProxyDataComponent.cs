/*
 * Keeps what SimpleCarPlayerProxyLogicComponent needs between calls: the car's parts, looked up at
 * restore, and the driving controller made for a drive. Only ControlByPlayerNow goes through the
 * save model. A car without a model gets one in Restore, since WriteSave writes only into an
 * existing model.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>The proxy's references and whether the player drives the car (saved, so a load puts them back at the wheel).</summary>
public sealed class SimpleCarPlayerProxyDataComponent : EntityDataComponent
{
    public SimpleCarSettingLogicComponent? CarSettingLogicComponent { get; set; }

    public SimpleCarPlayerLogicComponent? PlayerCarLogicComponent { get; set; }

    public CarWaterCollisionLogicComponent? CarWaterCollisionLogicComponent { get; set; }

    public PlayerCarControlLogicComponent? PlayerCarControlLogicComponent { get; set; }

    /// <summary>
    /// Null outside a drive, or when no controller could be made; ReleaseControl destroys the
    /// entity and clears this.
    /// </summary>
    public EntityController? PlayerControlEntity { get; set; }

    public bool ControlByPlayerNow { get; set; }

    public override void Restore()
    {
        if (Owner!.GetSaveModel<SimpleCarPlayerProxyDataSaveModel>() is { } model)
        {
            ControlByPlayerNow = model.InControlByPlayer;
            return;
        }
        ControlByPlayerNow = false;
        Owner.SetSaveModel(new SimpleCarPlayerProxyDataSaveModel());
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<SimpleCarPlayerProxyDataSaveModel>() is { } model) model.InControlByPlayer = ControlByPlayerNow;
    }
}
