/*
 * Runs a flying NPC's sensors and keeps the results in its data component. OnRestore numbers the
 * sensors and sizes the result list, EnableUpdates registers with the owner, and Update then
 * stores what sensor i struck at index i. The speed set through SetNormalizedVelocity decides the
 * ray lengths at the next update.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Sensors;

/// <summary>Casts every sensor each frame while the flight controller runs them.</summary>
public sealed class NpcSensorsLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private NpcSensorsDataComponent? data;
    private bool updating;

    public override void OnInit() => data = Owner?.GetDataComponent<NpcSensorsDataComponent>();

    public override void OnRestore()
    {
        if (data is null) return;
        data.ActivatedSensors.Clear();
        // One false per sensor: Update assigns by index and never adds, so the list must match the
        // array's length before it runs.
        for (int i = 0; i < data.Sensors.Length; i++)
        {
            data.Sensors[i].Initialize(i, data.LayerMask);
            data.ActivatedSensors.Add(false);
        }
    }

    public void SetNormalizedVelocity(float value)
    {
        if (data is not null) data.NormalizedVelocity = value;
    }

    public List<bool> GetActivatedSensors() => data?.ActivatedSensors ?? [];

    public NpcSensor[] GetSensors() => data?.Sensors ?? [];

    public int GetLayerMask() => data?.LayerMask ?? 0;

    public void EnableUpdates()
    {
        // The flag keeps the component from being registered twice when the call is repeated.
        if (updating) return;
        updating = true;
        Owner?.AddUpdatable(this);
    }

    public void DisableUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }

    public void Update(float deltaTime)
    {
        if (data is null) return;
        for (int i = 0; i < data.Sensors.Length; i++) data.ActivatedSensors[i] = data.Sensors[i].Sense(deltaTime, data.NormalizedVelocity);
    }
}
