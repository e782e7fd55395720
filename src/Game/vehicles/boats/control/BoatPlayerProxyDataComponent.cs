/*
 * Keeps the proxy's links and carries the at-the-helm flag to and from the save model. Restore
 * must run before the proxy's logic reads the flag to put the player back.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The proxy's references and whether the player is at the helm (saved, so a load puts him back there).</summary>
public sealed class BoatPlayerProxyDataComponent : EntityDataComponent
{
    public bool ControlByPlayerNow { get; set; }

    public EntityController? PlayerControlEntity { get; set; }

    public BoatWaterCollisionLogicComponent? BoatWaterCollisionLogic { get; set; }

    public BoatSettingsLogicComponent? BoatSettingsLogic { get; set; }

    public BoatPlayerLogicComponent? PlayerBoatLogic { get; set; }

    public override void Restore()
    {
        if (Owner!.GetSaveModel<BoatPlayerProxyDataSaveModel>() is { } model)
        {
            ControlByPlayerNow = model.InControlByPlayer;
            return;
        }
        ControlByPlayerNow = false;
        // WriteSave fills in a model that exists but makes none, so a first start has to attach it
        // here.
        Owner.SetSaveModel(new BoatPlayerProxyDataSaveModel());
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<BoatPlayerProxyDataSaveModel>() is { } model) model.InControlByPlayer = ControlByPlayerNow;
    }
}
