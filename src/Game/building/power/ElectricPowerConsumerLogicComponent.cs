using Coastborne.Game.Building.Parts;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>
/// A consumer on a hub: while on it draws its energy every frame and turns itself off when the source cannot give
/// it; at restore it finds its hub and rejoins the switch it was wired to.
/// </summary>
public sealed class ElectricPowerConsumerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string POWER_STATE_CHANGE_MESSAGE_NAME = "POWER_STATE_CHANGE";
    public const string APPLY_WORK_TIME_MESSAGE_NAME = "APPLY_WORK_TIME";
    public const string NoSwitchOnLinkedEntityMessage = "No ElectricPowerSwitchLogicComponent on linked Entity";

    private ElectricPowerConsumerDataComponent? data;
    private bool? loggedState;

    public ElectricPowerConsumerDataComponent Data => data ??= Owner?.GetDataComponent<ElectricPowerConsumerDataComponent>()
        ?? throw new InvalidOperationException($"Power consumer {Name} has no {nameof(ElectricPowerConsumerDataComponent)}");

    public bool IsPowerOn => Data.IsPowerOn;

    public ElectricPowerHubLogicComponent? Hub => Data.ElectricPowerHub;

    public ElectricPowerSwitchLogicComponent? Switch => Data.ElectricPowerSwitch;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.PowerConsumer;
        data = Owner!.GetDataComponent<ElectricPowerConsumerDataComponent>();
    }

    public override void OnRestore()
    {
        var linked = FindSavedSwitch();
        var hub = Owner!.GetLogicComponentByInterface<IElectricPowerHubFinder>()?.FindHub();
        Data.ElectricPowerHub = hub;
        hub?.AddConsumer(this);
        linked?.AddConsumer(this);
        Owner.AddUpdatable(this);
        if (loggedState is null) LogState();
    }

    public void Update(float deltaTime)
    {
        if (!Data.IsPowerOn) return;
        var hub = Data.ElectricPowerHub;
        if (hub is null || !hub.TryDraw(Data.PowerConsumptionPerSecond * deltaTime)) SetPowerOn(false);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent)) Switch?.RemoveConsumer(this);
    }

    // A consumer removed while the scene runs leaves its hub and switch, so neither keeps drawing for a dead entity.
    public override void OnDestroy()
    {
        Switch?.RemoveConsumer(this);
        Hub?.RemoveConsumer(this);
        Data.ElectricPowerHub = null;
    }

    /// <summary>Sets the state and tells the entity, also when the state did not change.</summary>
    public void SetPowerOn(bool on)
    {
        Data.IsPowerOn = on;
        if (loggedState != on) LogState();
        SendEvent(POWER_STATE_CHANGE_MESSAGE_NAME, null);
    }

    /// <summary>Relinks to <paramref name="powerSwitch"/>; false when already linked to it.</summary>
    public bool ConnectSwitch(ElectricPowerSwitchLogicComponent powerSwitch)
    {
        if (ReferenceEquals(Switch, powerSwitch)) return false;
        Switch?.RemoveConsumer(this);
        bool linked = powerSwitch.AddConsumer(this);
        if (linked) Log.Info($"Linked \"{Owner?.TemplateName}\" to \"{powerSwitch.Owner?.TemplateName}\"");
        return linked;
    }

    internal void SetSwitch(ElectricPowerSwitchLogicComponent? powerSwitch)
    {
        Data.ElectricPowerSwitch = powerSwitch;
        Data.PowerSwitchId = powerSwitch?.Owner?.GetInstanceId() ?? -1;
        // A lamp the scene places is not saved by itself; once wired, its wire must outlive the session.
        if (powerSwitch is not null) Owner?.RegisterForSave();
    }

    public Transform GetConnectionPoint() => Data.ConnectionPoint ?? Transform;

    public bool IsWorkTimeLimited() => Owner?.GetLogicComponentByInterface<IElectricWorkTimeConsumer>()?.IsWorkTimeLimited() ?? false;

    public double GetRemainingWorkTime() => Owner?.GetLogicComponentByInterface<IElectricWorkTimeConsumer>()?.GetRemainingWorkTime() ?? -1.0;

    public void SendWorkTime(double seconds) => SendEvent(APPLY_WORK_TIME_MESSAGE_NAME, seconds);

    public float GetConsumptionPerSecond() => Data.PowerConsumptionPerSecond;

    private ElectricPowerSwitchLogicComponent? FindSavedSwitch()
    {
        if (Data.PowerSwitchId < 0) return null;
        var entity = Owner!.Registry?.GetEntityByInstanceId(Data.PowerSwitchId);
        if (entity is null) return null;
        var found = entity.GetLogicComponent<ElectricPowerSwitchLogicComponent>();
        if (found is null) Log.Error(NoSwitchOnLinkedEntityMessage);
        return found;
    }

    private void LogState()
    {
        loggedState = Data.IsPowerOn;
        Log.Info($"Power \"{Owner?.TemplateName}\" {Owner?.GetInstanceId()} {(Data.IsPowerOn ? "on" : "off")}");
    }
}
