using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Time;
using State = Coastborne.Game.Traffic.Rail.TrainLocomotiveAiControlledDataComponent.TrainState;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// Drives its train from station to station: full power, a horn and a slow approach in the last 200 m, a stop
/// within a metre, the station's wait, a horn, and on to the next station of the list.
/// </summary>
public sealed class TrainLocomotiveAiControlledLogicComponent : EntityLogicComponent, IEntityUpdatable, IGameTimeEventListener
{
    public const float ArrivalDistance = 200f;
    public const float StopDistance = 1f;
    public const float CrawlSpeed = 0.2f;
    private const float ArmDistance = 5f;
    private const float PassedNear = 20f;
    private const float PassedMargin = 2f;
    public const int LightsOnHour = 19;
    public const int LightsOffHour = 6;
    private const string LightsEventName = "train_lights";

    private TrainLocomotiveAiControlledDataComponent data = null!;
    private RailwayMoverLogicComponent? mover;
    private float nearest = float.MaxValue;
    private float farthest;
    private GameTimeEvent? lightsEvent;

    /// <summary>Off with no station to serve, or while the player drives from the cab.</summary>
    public bool IsActive { get; private set; }

    public bool IsPaused { get; private set; }

    public TrainLocomotiveAiControlledDataComponent Data => data;

    public override void OnInit()
    {
        Owner?.AddUpdatable(this);
        data = Owner?.GetDataComponent<TrainLocomotiveAiControlledDataComponent>()!;
    }

    public override void OnRestore()
    {
        data ??= Owner!.GetDataComponent<TrainLocomotiveAiControlledDataComponent>()
                 ?? throw new InvalidOperationException($"{Owner!.Name}: an AI train needs its data");
        mover = Owner!.GetLogicComponent<RailwayMoverLogicComponent>();
        Begin(mover);
        if (GameTimeController.Instance is { } clock && lightsEvent is null)
        {
            lightsEvent = clock.AddTimeEvent(this, LightsEventName, new GameTimeValue(LightsOnHour, 0), new GameTimeValue(LightsOffHour, 0));
            OnGameTimeEvent(lightsEvent);
        }
    }

    public override void OnDestroy()
    {
        if (lightsEvent is not null) GameTimeController.Instance?.RemoveTimeEvent(lightsEvent);
        lightsEvent = null;
    }

    /// <summary>Both lamps burn from evening to morning.</summary>
    public void OnGameTimeEvent(GameTimeEvent timeEvent) => SetLights(GameTimeEvent.IsActiveNow(timeEvent));

    public void SetLights(bool on)
    {
        if (Owner?.GetLogicComponent<TrainLocomotiveLightingLogicComponent>() is not { } lights) return;
        if (lights.IsHeadlightOn() != on) SendEvent(TrainLocomotiveLightingLogicComponent.SWITCH_HEADLIGHT_MESSAGE, null);
        if (lights.IsInnerLightOn() != on) SendEvent(TrainLocomotiveLightingLogicComponent.SWITCH_INNER_LIGHT_MESSAGE, null);
    }

    /// <summary>Takes the mover and checks the station list; a saved index past the list wraps into it.</summary>
    public void Begin(RailwayMoverLogicComponent? trainMover)
    {
        mover = trainMover;
        var stations = data.RailwaySystem?.GetStations();
        if (stations is null || stations.Count == 0)
        {
            IsActive = false;
            Log.Warning($"Train \"{TrainNames.Of(Owner)}\": the railway has no stations; no AI driver");
            return;
        }
        IsActive = true;
        int n = stations.Count;
        data.DestinationStationId = ((data.DestinationStationId % n) + n) % n;
        data.DestinationStationController = stations[data.DestinationStationId];
        mover?.SetReverser(true);
        mover?.SetEngineOn(true);
    }

    public void Update(float deltaTime)
    {
        if (IsActive && !IsPaused) Step(deltaTime);
    }

    /// <summary>The player took the cab: the driver lets go of the controls until <see cref="ResumeAhead"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>
    /// The driver takes the train back, brake released, for the first station ahead of where it stands.
    /// </summary>
    public void ResumeAhead()
    {
        IsPaused = false;
        if (!IsActive || mover is null || data.RailwaySystem is not { } railway) return;
        var stations = railway.GetStations();
        float here = mover.RailPosition is { IsOnRails: true } rail ? rail.GetPathDistance() : 0f;
        float length = railway.GetPathPoints().Count > 0 ? railway.GetPathPoints()[^1].Distance : 0f;
        int best = 0;
        float bestAhead = float.MaxValue;
        for (int i = 0; i < stations.Count; i++)
        {
            float ahead = railway.DistanceAlong(stations[i].Transform.Position) - here;
            if (ahead < StopDistance) ahead += length;
            if (ahead < bestAhead)
            {
                bestAhead = ahead;
                best = i;
            }
        }
        data.DestinationStationId = best;
        data.DestinationStationController = stations[best];
        data.CurrentTrainState = State.StartMoving;
        farthest = 0f;
        mover.SetReverser(true);
        mover.SetEngineOn(true);
        mover.SetBrake(0f);
        Log.Info($"Train cab: the AI drives \"{TrainNames.Of(Owner)}\" to \"{stations[best].GetStationName()}\"");
    }

    public void Step(float dt)
    {
        var stations = data.RailwaySystem!.GetStations();
        switch (data.CurrentTrainState)
        {
            case State.WaitingOnStation:
                data.StationCurrentWaitTime -= dt;
                if (data.StationCurrentWaitTime < 0f) data.CurrentTrainState = State.SelectNewStation;
                break;
            case State.SelectNewStation:
                data.DestinationStationId++;
                if (data.DestinationStationId >= stations.Count) data.DestinationStationId = 0;
                data.DestinationStationController = stations[data.DestinationStationId];
                data.CurrentTrainState = State.StartMoving;
                SendEvent(TrainLocomotiveLogicComponent.TRAIN_HORN_ACTIVATE_MESSAGE, null);
                break;
            case State.StartMoving:
            case State.Moving:
                mover?.SetFullPower();
                if (Distance() < ArrivalDistance)
                {
                    data.CurrentTrainState = State.ArrivingToStation;
                    farthest = 0f;
                    SendEvent(TrainLocomotiveLogicComponent.TRAIN_HORN_ACTIVATE_MESSAGE, null);
                }
                break;
            case State.ArrivingToStation:
                Arrive();
                break;
        }
    }

    private void Arrive()
    {
        float d = Distance();
        float max = mover?.GetMaxSpeed() ?? 0f;
        float wanted = CrawlSpeed + (max - CrawlSpeed) * Math.Clamp(d / ArrivalDistance, 0f, 1f);
        mover?.SetPowerForSpeed(wanted);
        // A train that sets off from beside its next stop (a railway of one station) must get clear of it before it can
        // arrive; one that came close and now draws away again has passed the stop and halts instead of crawling on round the loop.
        if (d > farthest)
        {
            farthest = d;
            nearest = d;
        }
        else
        {
            nearest = MathF.Min(nearest, d);
        }
        bool armed = farthest >= ArmDistance;
        bool passed = armed && nearest < PassedNear && d > nearest + PassedMargin;
        if (!armed || (d >= StopDistance && !passed)) return;
        mover?.SetPower(0f);
        data.StationCurrentWaitTime = data.DestinationStationController?.GetWaitTime() ?? 0f;
        data.CurrentTrainState = State.WaitingOnStation;
        farthest = 0f;
        Log.Info($"Train \"{TrainNames.Of(Owner)}\" arrived at \"{data.DestinationStationController?.GetStationName()}\"");
    }

    private float Distance()
    {
        if (data.DestinationStationController is not { } station || Owner is null) return float.MaxValue;
        var at = Owner.Transform.Position;
        return Vector3.Distance(at, station.Transform.Position);
    }
}
