/*
 * Drives a junction through Move, MoveEnding and StopAll, one side after another. Update counts
 * the timer down and calls Advance, which picks the next phase, sets its time and sends the event
 * that makes the view redraw its lamps. SetState blocks or opens the links of all sides to match.
 * Phase and side index live in the data component, the timer here.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Lights;

/// <summary>
/// Cycles a junction's approaches one after another: green for the side's time, 3 s ending, 1.5 s all red, blocking
/// and opening the lanes and crossings as it goes.
/// </summary>
public sealed class TrafficLightHubController : EntityLogicComponent, IEntityUpdatable
{
    public const string TrafficLightHubStateChangedMessageName = "traffic_light_hub_state_changed";
    public const float MoveEndingSeconds = 3f;
    public const float StopAllSeconds = 1.5f;

    private TrafficLightHubDataComponent? data;
    private float timer;

    public float Timer => timer;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<TrafficLightHubDataComponent>();
        if (data is null) return;
        // A hub without sides has nothing to cycle; it stays off rather than divide by its side count.
        if (data.TrafficSideInfos.Length == 0)
        {
            Log.Warning($"Traffic light \"{Owner.Name}\" has no sides; it stays off");
            data.State = TrafficLightHubState.Disabled;
            return;
        }
        // Marks the waypoints where the vehicle links begin with this hub's name; links without a
        // start are skipped.
        foreach (var side in data.TrafficSideInfos)
            foreach (var link in side.VehicleLinks)
                if (link.From is { } from) from.ControlledBy = Owner.Name;
        Owner.AddUpdatable(this);
        // Restore leaves the phase at StopAll, so this first step starts a green at once. It moves
        // to the next index first: from 0 with 3 sides, side 1 begins, and with a single side it
        // stays at 0.
        Advance();
    }

    public override void OnDestroy() => Owner?.RemoveUpdatable(this);

    public void Update(float deltaTime)
    {
        // What is left below zero is discarded, since Advance sets a new time for the phase
        // instead of adding to it.
        timer -= deltaTime;
        if (timer <= 0f) Advance();
    }

    public int GetCurrentSideId() => data is { TrafficSideInfos.Length: > 0 } d ? d.TrafficSideInfos[d.CurrentSideIndex].SideId : 0;

    public TrafficLightHubState GetState() => data?.State ?? TrafficLightHubState.Disabled;

    public void Advance()
    {
        if (data is null) return;
        switch (data.State)
        {
            case TrafficLightHubState.StopAll:
                // The index has to change before SetState, which reads the current side from it. A
                // side with a MoveDuration of 10 holds the junction for 10 + 3 + 1.5 = 14.5
                // seconds.
                data.CurrentSideIndex = (data.CurrentSideIndex + 1) % data.TrafficSideInfos.Length;
                timer = data.TrafficSideInfos[data.CurrentSideIndex].MoveDuration;
                SetState(TrafficLightHubState.Move);
                break;
            case TrafficLightHubState.MoveEnding:
                SetState(TrafficLightHubState.StopAll);
                timer = StopAllSeconds;
                break;
            case TrafficLightHubState.Move:
                SetState(TrafficLightHubState.MoveEnding);
                timer = MoveEndingSeconds;
                break;
        }
        SendEvent(TrafficLightHubStateChangedMessageName, null);
    }

    public void SetState(TrafficLightHubState state)
    {
        if (data is null) return;
        data.State = state;
        int current = GetCurrentSideId();
        bool moving = state is TrafficLightHubState.Move or TrafficLightHubState.MoveEnding;
        foreach (var side in data.TrafficSideInfos)
        {
            bool isCurrent = side.SideId == current;
            // Vehicles pass on the current side during Move and MoveEnding; in StopAll all sides
            // are blocked.
            Block(side.VehicleLinks, !(isCurrent && moving));
            // Crossings follow the side and not the phase: with ids 1 to 4 and side 1 current,
            // those of 1 and 3 are blocked and those of 2 and 4 open. They stay so through
            // StopAll, until the index moves on.
            Block(side.PedestrianLinks, SameParity(side.SideId, current));
        }
    }

    /// <summary>
    /// Compares the lowest bits: 1 ^ 3 = 2 has it clear, so the parity is the same, while 1 ^ 2 = 3
    /// has it set.
    /// </summary>
    public static bool SameParity(int a, int b) => ((a ^ b) & 1) == 0;

    private static void Block(List<TrafficNavigationWaypointLinkedData> links, bool blocked)
    {
        foreach (var link in links)
        {
            if (link.IsValid()) link.From!.SetLinkBlocked(link.To!, blocked);
        }
    }
}
