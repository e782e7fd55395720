/*
 * Turns a player car's engine, driver and wheel state into looping sounds, one-shots and skid
 * smoke. OnAttach finds the logic components, prepares six audio sources and adopts the car's
 * present state; OnEvent then starts and stops sounds as that state changes. Update smooths the
 * revs, advances the engine fade, sets the layer levels and judges skids, in that order. Sleep
 * stops the updates and Wake rebuilds the sounds from the current engine state. The starter and
 * horn share one source, so their two flags record which of them owns it.
 */
using System.Globalization;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>
/// A player car's sounds and skid smoke: the starter, four engine layers crossfading with the revs, the horn (which
/// shares the starter's source), tyres squealing or hissing by the ground with smoke at each skidding wheel, the
/// door when the driver gets in or out, and crashes. Far away it sleeps.
/// </summary>
public sealed class SimpleCarPlayerViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string SmokeEffect = "WheelSkiddingSmoke";
    public const string DoorSound = "car_door";
    public const string CrashSoundPrefix = "car_crash_";
    public const float DoorVolume = 0.2f;
    /// <summary>
    /// Spatial blend of the engine layers and the starter and horn source while the player is not
    /// driving; driving sets it to 0.
    /// </summary>
    public const float Spatial3D = 0.965f;

    private static readonly string[] CrashSounds = [CrashSoundPrefix + "1", CrashSoundPrefix + "2", CrashSoundPrefix + "3"];

    /// <summary>
    /// One entry per axle, in the order of GetAxles, built in OnAttach. Smoothed slips and smoke
    /// flags live here between frames.
    /// </summary>
    private readonly List<AxleSkidState> skids = new();
    private readonly List<SkidSmokeEntry> smokes = new();
    private AudioSource? idle, low, mid, high, signal, tires;
    private SimpleCarEngineLogicComponent? engine;
    private SimpleCarSuspensionLogicComponent? suspension;
    private SimpleCarSettingLogicComponent? settings;
    private SimpleCarPhysicsLogicComponent? physics;
    private SimpleCarPlayerProxyLogicComponent? proxy;
    private CarSfxSettings sfx = new();
    /// <summary>
    /// Rate carried from frame to frame by the rev smoothing; it belongs with SmoothedRpmRatio.
    /// </summary>
    private float rpmVelocity;
    private float fadeFrom, fadeTo, fadeElapsed;
    /// <summary>
    /// stopWhenFaded tells a fade-out, which ends by stopping the layers, from a fade-in. driven is
    /// the last driver state acted on.
    /// </summary>
    private bool fading, stopWhenFaded, updating, driven;
    /// <summary>
    /// Axle indices used to choose the ground that is heard; both are -1 when the car has no axles.
    /// </summary>
    private int drivenAxle, lastAxle;

    public FloatRange _rollofDistanceRange { get; set; } = new(3f, 60f);

    public bool _useDoppler { get; set; }

    public float _dopplerLevel { get; set; } = 0.5f;

    public float _crashSfxVolume { get; set; } = 0.8f;

    /// <summary>Pale grey smoke on asphalt and other hard ground.</summary>
    public SmokeGradient _asphaltGradient { get; set; } = new(new Engine.Rendering.Color(0.85f, 0.85f, 0.85f, 0.7f), new Engine.Rendering.Color(0.9f, 0.9f, 0.9f, 0f));

    /// <summary>Brown dust on soil and grass.</summary>
    public SmokeGradient _groundGradient { get; set; } = new(new Engine.Rendering.Color(0.55f, 0.45f, 0.32f, 0.7f), new Engine.Rendering.Color(0.6f, 0.52f, 0.4f, 0f));

    /// <summary>Plays a named one-shot at the car (the level's sound pool); tests listen here.</summary>
    public static Action<Engine.Scene.Transform, string, float> PlayOneShot { get; set; } = DefaultPlayOneShot;

    public bool IsAsleep { get; private set; }

    public bool IgnitionPlaying { get; private set; }

    /// <summary>
    /// Turns false as soon as a fade-out begins, although the layers still sound until that fade
    /// ends.
    /// </summary>
    public bool EnginePlaying { get; private set; }

    public bool HornPlaying { get; private set; }

    /// <summary>
    /// Whether the tyre loop has been started, not whether it can be heard: between skids it runs
    /// at zero volume.
    /// </summary>
    public bool TiresPlaying { get; private set; }

    public bool Skidding { get; private set; }

    /// <summary>Whether the sources play as 2D (the player drives this car) or 3D.</summary>
    public bool Sources2D { get; private set; }

    public float SmoothedRpmRatio { get; private set; }

    /// <summary>The engine's loudness factor, faded in after a start and out after a stop.</summary>
    public float EngineLoudness { get; private set; }

    /// <summary>
    /// Tyre loudness for the current ground before the overall volume is applied; 0 when the judged
    /// axle is off the ground.
    /// </summary>
    public float TiresFactor { get; private set; }

    public TiresGroundState GroundState { get; private set; }

    public SmokeGradient CurrentSmokeGradient { get; private set; } = null!;

    public IReadOnlyList<AxleSkidState> Skids => skids;

    public IReadOnlyList<SkidSmokeEntry> Smokes => smokes;

    /// <summary>The four engine layers' volumes (idle, low, mid, high), whether or not they play.</summary>
    public float[] LayerVolumes { get; } = new float[4];

    public float[] LayerPitches { get; } = new float[4];

    public override void OnAttach()
    {
        EnginePlaying = false;
        HornPlaying = false;
        engine = GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        suspension = GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        settings = GetLogicComponent<SimpleCarSettingLogicComponent>(searchChildren: true);
        physics = GetLogicComponent<SimpleCarPhysicsLogicComponent>(searchChildren: true);
        proxy = GetLogicComponent<SimpleCarPlayerProxyLogicComponent>(searchChildren: true);
        // Without an owner or configured sounds, default settings are used so that later code can
        // read sfx without a null check.
        sfx = Owner?.GetDataComponent<SimpleCarSettingDataComponent>()?.CarSoundEffectsSettings ?? new CarSfxSettings();
        ConfigureSources();

        skids.Clear();
        var axles = suspension?.GetAxles() ?? [];
        for (int i = 0; i < axles.Length; i++) skids.Add(new AxleSkidState());
        // A car whose axles all have no drive share is taken as driven by its last axle.
        lastAxle = axles.Length - 1;
        // The first axle with a positive share wins: shares 0 and 1 give index 1, shares 0.5 and
        // 0.5 give index 0.
        drivenAxle = lastAxle;
        for (int i = 0; i < axles.Length; i++)
        {
            if (axles[i].DriveShare <= 0f) continue;
            drivenAxle = i;
            break;
        }
        GroundState = TiresGroundState.Default;
        // Starting from None makes the first update with a grounded axle see a change, and that
        // change picks the clip, the volume and the smoke colour.
        ApplyGroundState(TiresGroundState.None);

        RefreshIgnitionSound();
        RefreshEngineSound();
        CurrentSmokeGradient = _asphaltGradient;
        IsAsleep = false;
        // Taking over the present driver state here means a car that is already driven when
        // attached makes no door sound.
        driven = proxy?.Data.ControlByPlayerNow == true;
        SetSources2D(driven);
        if (driven) PlayTires();
        SetUpdating(true);
    }

    public override void OnDetach()
    {
        SetUpdating(false);
        StopTires();
        signal?.Stop();
        HornPlaying = false;
        if (EnginePlaying)
        {
            EnginePlaying = false;
            // Stops the layers outright, since no update follows a detach to carry a fade.
            StopLayers();
        }
        IgnitionPlaying = false;
        StopAllSmokes();
        engine = null;
        suspension = null;
        settings = null;
        physics = null;
        proxy = null;
    }

    protected override void OnDestroy()
    {
        // Sources outlive a detach and are released here; a later attach otherwise reuses them.
        foreach (var source in new[] { idle, low, mid, high, signal, tires }) source?.Dispose();
        idle = low = mid = high = signal = tires = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state)
        {
            // Lod0 and Lod1 count as near. Other states, Disabled included, put the car to sleep.
            if (state is EntityLodState.Lod0 or EntityLodState.Lod1) Wake();
            else Sleep();
        }
        else if (EntityLogicComponent.IsEvent(name, SimpleCarEngineLogicComponent.ENGINE_IGNITION_STATE_CHANGED)) RefreshIgnitionSound();
        else if (EntityLogicComponent.IsEvent(name, SimpleCarEngineLogicComponent.ENGINE_WORK_STATE_CHANGED)) RefreshEngineSound();
        else if (EntityLogicComponent.IsEvent(name, SimpleCarPlayerLogicComponent.SIGNAL_STATE_CHANGED_MESSAGE_NAME) && payload is bool on) SetHorn(on);
        else if (EntityLogicComponent.IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL)) OnDriverChanged(true);
        else if (EntityLogicComponent.IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL)) OnDriverChanged(false);
        else if (EntityLogicComponent.IsEvent(name, SimpleCarCollisionLogicComponent.ON_CAR_CRASH)) PlayOneShot(Transform, CrashSounds[GameRandom.Range(0, CrashSounds.Length)], _crashSfxVolume);
    }

    public void Update(float deltaTime)
    {
        if (engine is not null)
            SmoothedRpmRatio = SmoothDamping.Towards(SmoothedRpmRatio, engine.GetRpmRatio(), ref rpmVelocity, sfx.RpmSmoothTime, deltaTime);
        // The fade and the smoothed revs must be brought up to date before the levels are applied,
        // or the layers would play with the previous frame's values.
        AdvanceFade(deltaTime);
        ApplyLayerLevels();
        UpdateSkid(deltaTime);
        var at = Transform.Position;
        // Six indices cover the four layers, the starter and horn source, and the tyres; the
        // sources are placed by hand at the car.
        for (int i = 0; i < 6; i++)
            if (SourceAt(i) is { } source) source.Position = at;
    }

    /// <summary>Far (past Lod1) the car falls silent and stops smoking; near again it sounds as its engine is.</summary>
    public void Sleep()
    {
        if (IsAsleep) return;
        IsAsleep = true;
        StopTires();
        signal?.Stop();
        HornPlaying = false;
        if (EnginePlaying)
        {
            // Nothing is updated while asleep to carry a fade: out of earshot the layers simply stop.
            EnginePlaying = false;
            // Zero loudness makes the engine fade in from silence after waking, and the cleared
            // EnginePlaying flag lets RefreshEngineSound start the layers again.
            EngineLoudness = 0f;
            fading = false;
            StopLayers();
        }
        IgnitionPlaying = false;
        StopAllSmokes();
        SetUpdating(false);
    }

    public void Wake()
    {
        if (!IsAsleep) return;
        IsAsleep = false;
        // The ignition and engine may have changed during sleep, so their current state is read
        // again rather than restored from before.
        RefreshIgnitionSound();
        RefreshEngineSound();
        PlayTires();
        SetUpdating(true);
    }

    private void OnDriverChanged(bool takes)
    {
        // Getting in or out can reach the car more than once: the door sounds once per change.
        if (takes == driven) return;
        driven = takes;
        if (takes)
        {
            PlayOneShot(Transform, DoorSound, DoorVolume);
            SetSources2D(true);
            return;
        }
        SetSources2D(false);
        PlayOneShot(Transform, DoorSound, DoorVolume);
    }

    /// <summary>
    /// Brings the starter sound in line with the ignition. While the starter runs, engine layers
    /// that were playing fade out, and a starter that is already sounding is not begun again.
    /// </summary>
    private void RefreshIgnitionSound()
    {
        if (engine?.IsIgnitionRunning() == true)
        {
            if (EnginePlaying)
            {
                EnginePlaying = false;
                FadeOut();
            }
            if (IgnitionPlaying) return;
            PlaySignal(sfx.IgnitionClip, loop: false);
            // The starter has just taken the shared source from the horn. Clearing the flag makes
            // a later horn-off event return early instead of cutting the starter short.
            HornPlaying = false;
            IgnitionPlaying = true;
            Log.Info($"Car sound of \"{CarNames.Of(Owner)}\": starter");
            return;
        }
        StopIgnitionSound();
    }

    private void StopIgnitionSound()
    {
        // Stops the shared source just when the starter owns it, so an engine that catches while
        // the horn sounds leaves the horn alone.
        if (!IgnitionPlaying) return;
        signal?.Stop();
        IgnitionPlaying = false;
    }

    /// <summary>
    /// Brings the engine layers in line with the engine: on, they start together and fade in; off,
    /// they fade out and stop at the end of the fade.
    /// </summary>
    private void RefreshEngineSound()
    {
        if (engine?.IsEngineOn() == true)
        {
            StopIgnitionSound();
            if (EnginePlaying) return;
            // Levels are set before playing so the layers start at the current loudness instead of
            // whatever volume the sources last had.
            ApplyLayerLevels();
            foreach (var layer in new[] { idle, low, mid, high }) layer?.Play();
            StartFade(sfx.EngineFadeInVolume, stopAtEnd: false);
            EnginePlaying = true;
            Log.Info($"Car sound of \"{CarNames.Of(Owner)}\": engine on");
            return;
        }
        if (!EnginePlaying) return;
        EnginePlaying = false;
        FadeOut();
    }

    private void SetHorn(bool on)
    {
        if (on == HornPlaying) return;
        HornPlaying = on;
        Log.Info($"Car sound of \"{CarNames.Of(Owner)}\": horn {(on ? "on" : "off")}");
        if (!on)
        {
            signal?.Stop();
            return;
        }
        // The horn and the starter share a source: the horn takes it over.
        IgnitionPlaying = false;
        PlaySignal(sfx.HornClip, loop: true);
    }

    private void PlaySignal(string clip, bool loop)
    {
        if (signal is null) return;
        signal.Clip = Clip(clip);
        signal.Volume = sfx.Volume;
        signal.Loop = loop;
        // Rewinds, because the source may have been partway through the other clip.
        signal.Time = 0f;
        signal.Play();
    }

    private void FadeOut() => StartFade(0f, stopAtEnd: true);

    private void StartFade(float to, bool stopAtEnd)
    {
        // Starting from the present loudness avoids a jump when one fade replaces another. An
        // engine restarted at 0.4 during a fade-out rises from 0.4, and the pending stop is
        // dropped.
        fadeFrom = EngineLoudness;
        fadeTo = to;
        fadeElapsed = 0f;
        fading = true;
        stopWhenFaded = stopAtEnd;
        // With no fade time the change completes within this call, including the stop of the
        // layers after a fade-out.
        if (sfx.EngineFadeDuration <= 0f) AdvanceFade(0f);
    }

    private void AdvanceFade(float deltaTime)
    {
        if (!fading) return;
        fadeElapsed += deltaTime;
        // Progress is linear and capped at 1. Fading from 0 to 0.8 over 2 seconds, after 0.5
        // seconds t is 0.25 and the loudness 0.2. A duration of zero or less counts as finished,
        // which also avoids dividing by zero.
        float t = sfx.EngineFadeDuration <= 0f ? 1f : MathF.Min(1f, fadeElapsed / sfx.EngineFadeDuration);
        EngineLoudness = fadeFrom + (fadeTo - fadeFrom) * t;
        if (t < 1f) return;
        fading = false;
        if (stopWhenFaded) StopLayers();
    }

    /// <summary>
    /// Each layer's volume is the fade loudness times the overall volume times its curve at the
    /// smoothed revs: 0.5, 0.8 and a curve value of 0.5 give 0.2. Pitch comes from the curve alone,
    /// so a fade does not bend it.
    /// </summary>
    private void ApplyLayerLevels()
    {
        float m = EngineLoudness * sfx.Volume;
        float q = SmoothedRpmRatio;
        SetLayer(0, idle, m * sfx.IdleVolumeCurve.Evaluate(q), sfx.IdlePitchCurve.Evaluate(q));
        SetLayer(1, low, m * sfx.LowVolumeCurve.Evaluate(q), sfx.LowPitchCurve.Evaluate(q));
        SetLayer(2, mid, m * sfx.MidVolumeCurve.Evaluate(q), sfx.MidPitchCurve.Evaluate(q));
        SetLayer(3, high, m * sfx.HighVolumeCurve.Evaluate(q), sfx.HighPitchCurve.Evaluate(q));
    }

    private void SetLayer(int index, AudioSource? source, float volume, float pitch)
    {
        // The levels are recorded even without a source, so the public arrays show what the mix
        // asks for.
        LayerVolumes[index] = volume;
        LayerPitches[index] = pitch;
        if (source is null) return;
        source.Volume = volume;
        source.Pitch = pitch;
    }

    private void StopLayers()
    {
        foreach (var layer in new[] { idle, low, mid, high }) layer?.Stop();
    }

    /// <summary>
    /// Smooths the wheel slips, decides which wheels skid, then updates ground sound, smoke and
    /// tyre volume from that. The ground is settled before new smoke starts, so new puffs get the
    /// right colour.
    /// </summary>
    private void UpdateSkid(float deltaTime)
    {
        if (suspension is null || skids.Count == 0) return;
        var axles = suspension.GetAxles();
        // A non-zero throttle, brake or handbrake counts as input; without physics there is none,
        // and forward slip is then ignored.
        bool input = physics is not null && (physics.GetThrottle() != 0f || physics.GetBrakeInput() != 0f || physics.GetHandbrakeInput() != 0f);
        bool skiddingNow = false;
        for (int a = 0; a < axles.Length && a < skids.Count; a++)
        {
            var skid = skids[a];
            DampSlips(axles[a].Left, ref skid.LeftForwardSlip, ref skid.LeftForwardVelocity, ref skid.LeftSidewaysSlip, ref skid.LeftSidewaysVelocity, deltaTime);
            DampSlips(axles[a].Right, ref skid.RightForwardSlip, ref skid.RightForwardVelocity, ref skid.RightSidewaysSlip, ref skid.RightSidewaysVelocity, deltaTime);
            // Without throttle or brakes a rolling wheel's forward slip is no skid; a sideways slide still is.
            skid.LeftForwardSkid = input && !sfx.ForwardSlipRange.Contains(skid.LeftForwardSlip);
            skid.RightForwardSkid = input && !sfx.ForwardSlipRange.Contains(skid.RightForwardSlip);
            skid.LeftSidewaysSkid = !sfx.SidewaysSlipRange.Contains(skid.LeftSidewaysSlip);
            skid.RightSidewaysSkid = !sfx.SidewaysSlipRange.Contains(skid.RightSidewaysSlip);
            skiddingNow |= skid.AnySkid;
        }

        // The ground is read under the driven axle while it skids forwards, otherwise under the
        // last axle. A front-driven car spinning its front wheels on grass with its rear on
        // asphalt therefore sounds like grass.
        int looked = drivenAxle >= 0 && drivenAxle < skids.Count && skids[drivenAxle].ForwardSkid ? drivenAxle : lastAxle;
        if (looked >= 0 && looked < axles.Length)
        {
            var state = GroundOf(axles[looked]);
            if (state != GroundState)
            {
                ApplyGroundState(state);
                // The new ground has changed TiresFactor, so the volume must be worked out again
                // even if the car was already skidding.
                SetTiresVolume(skiddingNow);
                PlayTires();
                CurrentSmokeGradient = state == TiresGroundState.Ground ? _groundGradient : _asphaltGradient;
                // Smoke already running is recoloured too, which is why the gradient is chosen
                // first.
                for (int i = 0; i < smokes.Count; i++) Colour(smokes[i].Effect);
            }
        }

        for (int i = 0; i < smokes.Count; i++)
        {
            var entry = smokes[i];
            // Wheel 0 is the left one and 1 the right, matching the values given to StartSmoke.
            var wheel = entry.Wheel == 0 ? axles[entry.AxleIndex].Left : axles[entry.AxleIndex].Right;
            if (entry.Effect is { } effect) effect.Transform.Position = wheel.GroundHit.Point;
        }

        for (int a = 0; a < axles.Length && a < skids.Count; a++)
        {
            var skid = skids[a];
            // The smoke flag remembers what was last started or stopped, so a continuing skid acts
            // just on its first frame and a wheel gets one entry.
            if (skid.LeftWheelSkids != skid.LeftSmoke)
            {
                skid.LeftSmoke = skid.LeftWheelSkids;
                if (skid.LeftSmoke) StartSmoke(a, 0, axles[a].Left);
                else StopSmoke(a, 0);
            }
            if (skid.RightWheelSkids != skid.RightSmoke)
            {
                skid.RightSmoke = skid.RightWheelSkids;
                if (skid.RightSmoke) StartSmoke(a, 1, axles[a].Right);
                else StopSmoke(a, 1);
            }
        }

        // Past this point the skid has begun or ended for the car as a whole. The smoke list is
        // already updated, so the logged count includes this frame's wheels.
        if (skiddingNow == Skidding) return;
        Skidding = skiddingNow;
        SetTiresVolume(skiddingNow);
        if (skiddingNow)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Car sound of \"{0}\": skid on {1}, smoke at {2} wheels", CarNames.Of(Owner), GroundState, smokes.Count));
    }

    private void DampSlips(WheelState wheel, ref float forward, ref float forwardVelocity, ref float sideways, ref float sidewaysVelocity, float deltaTime)
    {
        if (!wheel.Mounted || !wheel.Grounded)
        {
            // A wheel that is missing or in the air loses its slip at once, together with the
            // smoothing rate, so on landing it builds up from zero instead of from the slip it
            // left with.
            forward = sideways = forwardVelocity = sidewaysVelocity = 0f;
            return;
        }
        forward = SmoothDamping.Towards(forward, wheel.GroundHit.ForwardSlip, ref forwardVelocity, sfx.ForwardSlipSmoothTime, deltaTime);
        sideways = SmoothDamping.Towards(sideways, wheel.GroundHit.SidewaysSlip, ref sidewaysVelocity, sfx.SidewaysSlipSmoothTime, deltaTime);
    }

    /// <summary>
    /// Names the ground under an axle from its grounded wheels. Asphalt is tested before grass, so
    /// one wheel on each gives Asphalt; another material gives Default, and an axle wholly in the
    /// air gives None.
    /// </summary>
    private static TiresGroundState GroundOf(WheelAxleState axle)
    {
        bool left = axle.Left.Grounded, right = axle.Right.Grounded;
        if (!left && !right) return TiresGroundState.None;
        if (IsOn(axle.Left, left, TireGroundData.ASPHALT_ROAD_MATERIAL_NAME) || IsOn(axle.Right, right, TireGroundData.ASPHALT_ROAD_MATERIAL_NAME)) return TiresGroundState.Asphalt;
        if (IsOn(axle.Left, left, TireGroundData.GRASS_TERRAIN_MATERIAL_NAME) || IsOn(axle.Right, right, TireGroundData.GRASS_TERRAIN_MATERIAL_NAME)) return TiresGroundState.Ground;
        return TiresGroundState.Default;
    }

    /// <summary>
    /// The grounded test keeps an airborne wheel's material name from counting.
    /// </summary>
    private static bool IsOn(WheelState wheel, bool grounded, string material) => grounded && string.Equals(wheel.GroundMaterialName, material, StringComparison.Ordinal);

    /// <summary>
    /// Selects the tyre clip and loudness factor for a ground. It leaves the source's volume alone,
    /// so a caller that may be in mid-skid has to follow it with SetTiresVolume and PlayTires.
    /// </summary>
    private void ApplyGroundState(TiresGroundState state)
    {
        GroundState = state;
        if (tires is null) return;
        switch (state)
        {
            case TiresGroundState.None:
                tires.Clip = null;
                TiresFactor = 0f;
                break;
            case TiresGroundState.Ground:
                tires.Clip = Clip(sfx.TiresGroundClip);
                TiresFactor = sfx.TiresGroundVolume;
                break;
            // Asphalt and Default share this clip and volume.
            default:
                tires.Clip = Clip(sfx.TiresDefaultClip);
                TiresFactor = sfx.TiresDefaultVolume;
                break;
        }
    }

    private void SetTiresVolume(bool skidding)
    {
        // A skid is heard by raising the volume of the running loop: a factor of 0.6 and an
        // overall volume of 0.5 give 0.3, and no skid gives 0.
        if (tires is not null) tires.Volume = skidding ? TiresFactor * sfx.Volume : 0f;
    }

    private void PlayTires()
    {
        TiresPlaying = true;
        tires?.Play();
    }

    private void StopTires()
    {
        TiresPlaying = false;
        tires?.Stop();
    }

    private void StartSmoke(int axle, int wheel, WheelState state)
    {
        var effect = PoolableParticleController.Take(SmokeEffect);
        if (effect is not null)
        {
            Colour(effect);
            effect.Transform.Position = state.GroundHit.Point;
            effect.Play(returnWhenDone: false);
        }
        // The entry is added even when no effect was available, so the list still has one entry
        // per smoking wheel and StopSmoke can remove it.
        smokes.Add(new SkidSmokeEntry(axle, wheel, effect));
    }

    private void StopSmoke(int axle, int wheel)
    {
        // Runs backwards because entries are removed during the loop.
        for (int i = smokes.Count - 1; i >= 0; i--)
        {
            if (smokes[i].AxleIndex != axle || smokes[i].Wheel != wheel) continue;
            smokes[i].Effect?.Stop();
            smokes.RemoveAt(i);
        }
    }

    private void StopAllSmokes()
    {
        for (int i = smokes.Count - 1; i >= 0; i--) smokes[i].Effect?.Stop();
        smokes.Clear();
        // Clearing the flags along with the list lets a wheel that still skids after waking start
        // its smoke anew.
        foreach (var skid in skids) skid.LeftSmoke = skid.RightSmoke = false;
    }

    private void Colour(PoolableParticleController? effect)
    {
        if (effect is null) return;
        var system = effect.GetParticleSystem(0);
        system.StartColor = CurrentSmokeGradient.First;
        system.EndColor = CurrentSmokeGradient.Last;
    }

    /// <summary>
    /// Creates missing sources and sets them up again from the current settings, so a second attach
    /// reuses the first one's sources. The engine layers and tyres start at zero volume and are
    /// raised by the fade and by skids.
    /// </summary>
    private void ConfigureSources()
    {
        var audio = AudioSystem.Instance;
        idle ??= audio.CreateSource();
        low ??= audio.CreateSource();
        mid ??= audio.CreateSource();
        high ??= audio.CreateSource();
        signal ??= audio.CreateSource();
        tires ??= audio.CreateSource();
        float doppler = _useDoppler ? _dopplerLevel : 0f;
        // The order must match indices 0 to 3 of SourceAt.
        var clips = new[] { sfx.EngineIdleClip, sfx.EngineLowClip, sfx.EngineMidClip, sfx.EngineHighClip };
        for (int i = 0; i < 4; i++)
        {
            var layer = SourceAt(i)!;
            layer.Volume = 0f;
            layer.SpatialBlend = 1f;
            layer.Loop = true;
            layer.MinDistance = _rollofDistanceRange.Min;
            layer.MaxDistance = _rollofDistanceRange.Max;
            layer.DopplerLevel = doppler;
            layer.Pitch = 1f;
            layer.Clip = Clip(clips[i]);
        }
        signal.Clip = Clip(sfx.HornClip);
        signal.Volume = sfx.Volume;
        signal.SpatialBlend = 1f;
        signal.Loop = true;
        signal.MinDistance = _rollofDistanceRange.Min;
        signal.MaxDistance = _rollofDistanceRange.Max;
        signal.DopplerLevel = doppler;
        signal.Pitch = 1f;
        tires.Clip = Clip(sfx.TiresDefaultClip);
        tires.SpatialBlend = 1f;
        tires.Loop = true;
        tires.MinDistance = 1f;
        tires.MaxDistance = _rollofDistanceRange.Max;
        tires.DopplerLevel = doppler;
        tires.Pitch = 1f;
        tires.Volume = 0f;
    }

    private void SetSources2D(bool flat)
    {
        Sources2D = flat;
        float blend = flat ? 0f : Spatial3D;
        // Five indices leave out the tyres, which keep their full 3D blend even while the player
        // drives.
        for (int i = 0; i < 5; i++)
            if (SourceAt(i) is { } source) source.SpatialBlend = blend;
    }

    /// <summary>
    /// The loops over sources rely on this order: the first four are engine layers, the first five
    /// are those that switch between 2D and 3D, and the sixth is the tyres.
    /// </summary>
    private AudioSource? SourceAt(int index) => index switch
    {
        0 => idle,
        1 => low,
        2 => mid,
        3 => high,
        4 => signal,
        _ => tires,
    };

    /// <summary>
    /// Gives null when there is no sound manager or the clip cannot be loaded; the source is then
    /// left without a clip.
    /// </summary>
    private static AudioClip? Clip(string name)
    {
        var sounds = SoundManager.Instance;
        if (sounds is null || !sounds.EnsureClipLoaded(name)) return null;
        return sounds.GetClip(name);
    }

    private void SetUpdating(bool on)
    {
        // Acts just on a change, so the component is not registered twice when Wake or OnAttach
        // repeats the request.
        if (on == updating || Owner is null) return;
        if (on) Owner.AddUpdatable(this);
        else Owner.RemoveUpdatable(this);
        updating = on;
    }

    /// <summary>
    /// Does nothing when there is no level or it has no sound pool.
    /// </summary>
    private static void DefaultPlayOneShot(Engine.Scene.Transform at, string sound, float volume) =>
        LevelManager.Instance?.SoundSourcePool?.PlayAttached(at, sound, 0f, volume, loop: false);

    /// <summary>
    /// PlayOneShot is static and shared by the cars, so a replaced handler stays until it is put
    /// back.
    /// </summary>
    internal static void ResetForTests() => PlayOneShot = DefaultPlayOneShot;
}
