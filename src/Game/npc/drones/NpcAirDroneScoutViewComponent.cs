using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Npc.Drones;

/// <summary>
/// The scout's scanner: a beam reaching out to what it chases, widening, sweeping up and down four times and folding
/// back, at most once every 7 s and only up close. When the sweep ends the sonar rings and the behaviour hears of it.
/// The 7 s are game seconds: on the wall clock a slow frame rate would scan more often and a run at a fixed frame
/// time would not repeat.
/// </summary>
public sealed class NpcAirDroneScoutViewComponent : EntityViewComponent, IFrameTicker
{
    public const string SONAR_VFX_PLAY_COMPLETE = NpcAirDroneBehaviorLogicComponent.SonarComplete;
    public const double MinScanIntervalSeconds = 7.0;
    public const float ReachSeconds = 0.3f;
    public const float WidenSeconds = 0.2f;
    public const float SweepSeconds = 0.8f;
    public const int Sweeps = 4;
    public const float SweepDegrees = 45f;
    public const float BeamWidth = 2.5f;
    public const float SonarSeconds = 0.5f;

    private static readonly float ScanSeconds = ReachSeconds * 2f + WidenSeconds * 2f + SweepSeconds * Sweeps;

    private NpcAirNavigationAgentLogicComponent? agent;
    private LodLogicComponent? lod;
    private double lastScan;
    private float elapsed = -1f;
    private float sonarLeft;
    private float beamLength;

    /// <summary>Game seconds since start-up; the frame clock's unless a test stands in.</summary>
    public Func<double> Now { get; set; } = static () => GameTime.Time;

    public Transform? ScannerVfx { get; set; }

    public SceneObject? SonarParticles { get; set; }

    public bool IsScanning => elapsed >= 0f;

    public override void OnAttach()
    {
        lastScan = Now();
        agent = GetLogicComponent<NpcAirNavigationAgentLogicComponent>();
        lod = GetLogicComponent<LodLogicComponent>();
        ShowBeam(0f, 1f, 0f);
        SonarParticles?.SetActive(false);
    }

    public override void OnDetach()
    {
        agent = null;
        lod = null;
        elapsed = -1f;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, NpcAirDroneBehaviorLogicComponent.PLAY_DRONE_SCAN_VFX_MESSAGE_NAME)) return;
        TryScan();
    }

    /// <summary>Starts a sweep unless the drone is beyond the nearest detail band or the last one began under 7 s ago.</summary>
    public bool TryScan()
    {
        if (lod?.GetLodState() != EntityLodState.Lod0) return false;
        double now = Now();
        if (now - lastScan < MinScanIntervalSeconds) return false;
        lastScan = now;
        beamLength = agent?.GetDistanceToTarget() ?? 0f;
        elapsed = 0f;
        var behaviour = GetLogicComponent<NpcAirDroneBehaviorLogicComponent>(searchChildren: true);
        string what = behaviour?.GetTarget() is { } target ? NpcAirDroneBehaviorLogicComponent.DescribeTarget(target) : "around";
        Log.Info($"Drone {behaviour?.Describe() ?? Owner?.Name} scans {what}");
        return true;
    }

    public void Tick(float deltaTime)
    {
        if (sonarLeft > 0f)
        {
            sonarLeft -= deltaTime;
            if (sonarLeft <= 0f) SonarParticles?.SetActive(false);
        }
        if (elapsed < 0f) return;
        elapsed += deltaTime;
        if (elapsed >= ScanSeconds)
        {
            elapsed = -1f;
            ShowBeam(0f, 1f, 0f);
            SonarParticles?.SetActive(true);
            sonarLeft = SonarSeconds;
            Owner?.SendEvent(SONAR_VFX_PLAY_COMPLETE, null);
            return;
        }
        Pose(elapsed, out float length, out float width, out float pitch);
        ShowBeam(length, width, pitch);
    }

    /// <summary>The beam at a moment of the sweep: reach out, widen, sweep, narrow, fold back.</summary>
    public void Pose(float t, out float length, out float width, out float pitch)
    {
        length = beamLength;
        width = BeamWidth;
        pitch = 0f;
        if (t < ReachSeconds)
        {
            length = beamLength * t / ReachSeconds;
            width = 1f;
            return;
        }
        t -= ReachSeconds;
        if (t < WidenSeconds)
        {
            width = 1f + (BeamWidth - 1f) * t / WidenSeconds;
            return;
        }
        t -= WidenSeconds;
        if (t < SweepSeconds * Sweeps)
        {
            int leg = (int)(t / SweepSeconds);
            float f = (t - leg * SweepSeconds) / SweepSeconds;
            pitch = SweepDegrees * (leg % 2 == 0 ? f : 1f - f);
            return;
        }
        t -= SweepSeconds * Sweeps;
        if (t < WidenSeconds)
        {
            width = BeamWidth + (1f - BeamWidth) * t / WidenSeconds;
            return;
        }
        t -= WidenSeconds;
        width = 1f;
        length = beamLength * (1f - MathF.Min(1f, t / ReachSeconds));
    }

    private void ShowBeam(float length, float width, float pitchDegrees)
    {
        if (ScannerVfx is not { } beam) return;
        beam.LocalScale = new Vector3(width, 1f, MathF.Max(length, 0.001f));
        beam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f);
        beam.SceneObject.SetActive(length > 0.01f);
    }
}
