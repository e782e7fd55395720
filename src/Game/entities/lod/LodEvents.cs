namespace Coastborne.Game.Entities.Lod;

/// <summary>Entity event names of the level-of-detail system.</summary>
public static class LodEvents
{
    /// <summary>Posted on every state change; payload: the new <see cref="EntityLodState"/>.</summary>
    public const string LodStateChanged = "lod_state_changed";
    public const string ForceUpdateLodState = "force_update_lod_state";
    public const string EnableComponent = "enable_component";
    public const string DisableComponent = "disable_component";
    public const string PauseUpdateLod = "pause_update_lod";
    public const string ResumeUpdateLod = "resume_update_lod";
    /// <summary>Payload: the <see cref="EntityLodState"/> to fix.</summary>
    public const string SetLodState = "set_lod_state";

    private static readonly object[] BoxedStates =
    {
        EntityLodState.Disabled, EntityLodState.Lod0, EntityLodState.Lod1, EntityLodState.Lod2,
        EntityLodState.Lod3, EntityLodState.Lod4, EntityLodState.Lod5,
    };

    /// <summary>The state as an event payload, boxed once so a state change allocates nothing.</summary>
    public static object Payload(EntityLodState state)
    {
        int index = (int)state + 1;
        return index >= 0 && index < BoxedStates.Length ? BoxedStates[index] : state;
    }
}
