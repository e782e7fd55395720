/*
 * Keeps a car's lamp objects in step with the settings component, through events while attached
 * and by rereading the settings whenever the view becomes active. Detail level decides activity:
 * SetActive registers the view for per-frame updates and repaints it, or unregisters it and
 * darkens the lamps. Event handlers record the new state first and touch the scene only while
 * active, so a distant car costs no lamp work. ApplyLamps derives the headlights and tail lamp
 * from the recorded flags, while Update runs two clocks, the brake afterglow and the blink timer,
 * whose callback flips the turn signals.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Timers;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>
/// A car's lamps: headlights, the tail lamp that brightens while braking (and a quarter second after), and the
/// turn signals blinking half a second on, half off. Near cars show them; far ones switch them off and stop.
/// </summary>
public class SimpleCarViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const float BrakeReleaseSeconds = 0.25f;
    public const float BlinkSeconds = 0.5f;
    public const int LampOff = 0;
    public const int LampDim = 1;
    public const int LampBright = 2;

    private SimpleCarSettingLogicComponent? settings;
    private LodLogicComponent? lod;
    private CountdownTimer? blinkTimer;
    private bool updating;
    /// <summary>
    /// Seconds of afterglow left after the brake is released; zero means no countdown is running.
    /// </summary>
    private float brakeRelease;

    public SceneObject? _brakeLightObject { get; set; }

    /// <summary>The tail lamps' renderers, which take the dim or the bright lamp material.</summary>
    public List<MeshRenderer> BrakeLightRenderers { get; } = new();

    public Material? DimLampMaterial { get; set; }

    public Material? BrightLampMaterial { get; set; }

    public SceneObject? _headlightsObject { get; set; }

    /// <summary>The real light under the headlights: only a player's car casts light, traffic shows lit lamps alone.</summary>
    public Light? HeadlightSource { get; set; }

    public SceneObject? _leftTurnSignalObject { get; set; }

    public SceneObject? _rightTurnSignalObject { get; set; }

    public bool IsActive { get; private set; }

    public TurnSignalState ShownTurnSignal { get; private set; }

    public bool ShownHeadlights { get; private set; }

    public bool IsBraking { get; private set; }

    /// <summary>
    /// Differs from IsBraking during the afterglow: the brake is already released, but the lamp
    /// still counts as lit.
    /// </summary>
    public bool IsLampLit { get; private set; }

    public bool BlinkPhase { get; private set; }

    /// <summary>The tail lamp's power: 2 while braking, 1 with headlights on, else 0.</summary>
    public int LampPower { get; private set; }

    public override void OnAttach()
    {
        settings = GetLogicComponent<SimpleCarSettingLogicComponent>(searchChildren: true);
        lod = GetLogicComponent<LodLogicComponent>();
        // The objects are darkened here because SetActive returns early when the state does not
        // change, so a car attached at a far level would otherwise keep whatever its lamps showed.
        SwitchAllOff();
        ShownTurnSignal = TurnSignalState.Disabled;
        ShownHeadlights = false;
        IsBraking = false;
        IsLampLit = false;
        BlinkPhase = false;
        blinkTimer = new CountdownTimer(BlinkSeconds, Blink);
        // RefreshTurnSignals leaves a running timer alone, so the timer must be at rest for the
        // first signal to start its own blink.
        blinkTimer.Stop();
        if (HeadlightSource is not null) HeadlightSource.Enabled = GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true) is not null;
        // Cleared before the level is applied; a leftover true would make SetActive(true) return
        // without registering or painting anything.
        IsActive = false;
        // Without a detail component the car is treated as nearest, so its lamps work.
        ApplyLodState(lod?.GetLodState() ?? EntityLodState.Lod0);
    }

    public override void OnDetach()
    {
        // Runs while the owner and the timer can still be used, to unregister the update and stop
        // the blinking.
        SetActive(false);
        settings = null;
        lod = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        // A payload of the wrong type fails its pattern and the event is ignored; the turn signal
        // branch needs no payload because it reads the settings.
        if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLodState(state);
        else if (EntityLogicComponent.IsEvent(name, SimpleCarSettingLogicComponent.CHANGED_HEADLIGHT_STATE) && payload is bool on) OnHeadlights(on);
        else if (EntityLogicComponent.IsEvent(name, SimpleCarSettingLogicComponent.CHANGED_BRAKE_STATE) && payload is bool braking) OnBrake(braking);
        else if (EntityLogicComponent.IsEvent(name, SimpleCarSettingLogicComponent.CHANGED_TURN_SIGNAL_STATE)) OnTurnSignal();
    }

    /// <summary>
    /// Counts the afterglow down by frame time. With frames of 0.1 s, 0.25 falls to 0.15, then
    /// 0.05, then below zero, so the lamp changes on the third frame.
    /// </summary>
    public virtual void Update(float deltaTime)
    {
        if (brakeRelease > 0f)
        {
            brakeRelease -= deltaTime;
            if (brakeRelease <= 0f)
            {
                brakeRelease = 0f;
                // Takes the current brake state instead of plain false, so the lamp cannot go out
                // under a pressed brake.
                IsLampLit = IsBraking;
                ApplyLamps();
            }
        }
        blinkTimer?.Tick(deltaTime);
    }

    /// <summary>Lod0 to Lod2 show the lamps; farther (or disabled) they are off and nothing runs.</summary>
    public void ApplyLodState(EntityLodState state) => SetActive(state is EntityLodState.Lod0 or EntityLodState.Lod1 or EntityLodState.Lod2);

    private void SetActive(bool active)
    {
        if (IsActive == active) return;
        // Set before the painting below, since ApplyLamps does nothing while the view is inactive.
        IsActive = active;
        if (active)
        {
            // The separate flag keeps the view from being added twice and records whether there is
            // a registration to remove, as activation can also happen without an owner.
            if (!updating && Owner is not null)
            {
                Owner.AddUpdatable(this);
                updating = true;
            }
            // Events may have been missed or their countdown frozen while inactive, so the state
            // is read afresh and any old afterglow is dropped.
            ShownHeadlights = settings?.IsHeadlightOn() ?? false;
            IsBraking = settings?.IsBraking() ?? false;
            IsLampLit = IsBraking;
            RefreshTurnSignals();
            brakeRelease = 0f;
            ApplyLamps(atOnce: true);
            return;
        }
        if (updating) Owner?.RemoveUpdatable(this);
        updating = false;
        SwitchAllOff();
        // Stopping the timer also makes the next activation begin a new blink, starting with the
        // lit half.
        blinkTimer?.Stop();
    }

    private void OnHeadlights(bool on)
    {
        if (ShownHeadlights == on) return;
        ShownHeadlights = on;
        if (on) Log.Info($"Headlights of \"{CarNames.Of(Owner)}\" on");
        if (IsActive) ApplyLamps();
    }

    private void OnBrake(bool braking)
    {
        // Pressing lights the lamp at once and cancels a running afterglow. Releasing only starts
        // the countdown, and only if the lamp is lit; Update does the switching off.
        IsBraking = braking;
        if (braking)
        {
            IsLampLit = true;
            brakeRelease = 0f;
        }
        else if (IsLampLit)
        {
            brakeRelease = BrakeReleaseSeconds;
        }
        if (IsActive) ApplyLamps();
    }

    private void OnTurnSignal()
    {
        if (settings is null || settings.GetTurnSignalState() == ShownTurnSignal) return;
        Log.Info($"Turn signal of \"{CarNames.Of(Owner)}\": {settings.GetTurnSignalState()}");
        // While inactive only the state is stored, so no timer is started that nobody would tick.
        if (IsActive) RefreshTurnSignals();
        else ShownTurnSignal = settings.GetTurnSignalState();
    }

    private void ApplyLamps(bool atOnce = false)
    {
        if (!IsActive) return;
        ShowHeadlights(ShownHeadlights, atOnce);
        // Braking wins over headlights: with both on the power is 2, and once the afterglow ends
        // it drops to 1, or to 0 if the headlights are off.
        LampPower = IsLampLit ? LampBright : ShownHeadlights ? LampDim : LampOff;
        _brakeLightObject?.SetActive(LampPower > LampOff);
        // The lamp object is hidden at this point, so its material can stay as it is until the
        // next time it is shown.
        if (LampPower == LampOff) return;
        var material = LampPower == LampBright ? BrightLampMaterial : DimLampMaterial;
        if (material is null) return;
        for (int i = 0; i < BrakeLightRenderers.Count; i++) BrakeLightRenderers[i].SharedMaterial = material;
    }

    private void RefreshTurnSignals()
    {
        ShownTurnSignal = settings?.GetTurnSignalState() ?? TurnSignalState.Disabled;
        if (ShownTurnSignal == TurnSignalState.Disabled)
        {
            blinkTimer?.Stop();
            BlinkPhase = false;
            _leftTurnSignalObject?.SetActive(false);
            _rightTurnSignalObject?.SetActive(false);
            return;
        }
        // A change from left to right keeps the running rhythm; the new side appears at the next
        // flip, at most half a second later.
        if (blinkTimer is { IsRunning: true }) return;
        // Blink inverts the phase, so starting from false makes a new signal light up immediately.
        BlinkPhase = false;
        Blink();
    }

    /// <summary>Flips the phase, shows the signals of the shown state in it, and starts the next half second.</summary>
    private void Blink()
    {
        BlinkPhase = !BlinkPhase;
        bool left = ShownTurnSignal is TurnSignalState.Left or TurnSignalState.Both;
        bool right = ShownTurnSignal is TurnSignalState.Right or TurnSignalState.Both;
        _leftTurnSignalObject?.SetActive(left && BlinkPhase);
        _rightTurnSignalObject?.SetActive(right && BlinkPhase);
        // The callback restarts its own timer, which is what keeps the signal blinking until
        // RefreshTurnSignals or SetActive stops it.
        blinkTimer?.Restart();
    }

    /// <summary>Shows the headlights on or off; <paramref name="atOnce"/> when the view has just become active.</summary>
    protected virtual void ShowHeadlights(bool on, bool atOnce) => _headlightsObject?.SetActive(on);

    /// <summary>
    /// Changes only the objects and LampPower; the recorded brake, headlight and signal states
    /// survive.
    /// </summary>
    private void SwitchAllOff()
    {
        _brakeLightObject?.SetActive(false);
        _headlightsObject?.SetActive(false);
        _leftTurnSignalObject?.SetActive(false);
        _rightTurnSignalObject?.SetActive(false);
        LampPower = LampOff;
    }
}
