/*
 * Turns the turret's entity events into lamps, laser, flash, sound and the inventory panel.
 * OnEvent sorts messages by name and payload type and passes them to the method for each effect.
 * OnAttach registers the component for Update, which puts the flash out in time and stretches the
 * beam from the muzzle to the target. The beam is switched on by a shot and stays on only while
 * the state is Attack and a target is known.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Combat.Turret;

/// <summary>The turret's status lamps, its laser to the target, the muzzle flash and shot sound, and its panel on a tap.</summary>
public sealed class TurretViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string PanelTemplate = "TurretPanel";
    public const string PanelViewKey = "turret_panel";
    public const string CustomPanelParameter = "custom_panel";
    public const string CustomViewDataParameter = "custom_view_data";
    public const string ModelParameter = "model";
    public const float FlashSeconds = 0.05f;

    public static readonly Color Green = new(0.2f, 0.9f, 0.3f);
    public static readonly Color Red = new(0.95f, 0.2f, 0.15f);
    public static readonly Color Yellow = new(0.95f, 0.8f, 0.15f);

    /// <summary>
    /// Follows TargetChangedEvent; a payload that is not an ITarget clears it, and the next Update
    /// switches the beam off.
    /// </summary>
    private ITarget? laserEnd;
    private float flashLeft;
    /// <summary>
    /// Makes a repeated OnAttach register only once, and lets OnDetach remove only what was added.
    /// </summary>
    private bool updating;

    public MeshRenderer? FirstLamp { get; set; }

    public MeshRenderer? SecondLamp { get; set; }

    public Transform? LaserStartPoint { get; set; }

    public LineRenderer? LaserBeam { get; set; }

    public SceneObject? ShotFlash { get; set; }

    /// <summary>
    /// The starting value colours nothing: the lamps keep their built colour until the first state
    /// event calls ShowState.
    /// </summary>
    public TurretState LastState { get; private set; } = TurretState.NoAmmo;

    public bool IsFiring { get; private set; }

    public float AttackSpeed { get; private set; } = 1f;

    public override void OnAttach()
    {
        ShowLaser(false);
        ShotFlash?.SetActive(false);
        if (Owner is null || updating) return;
        updating = true;
        Owner.AddUpdatable(this);
    }

    public override void OnDetach()
    {
        if (updating) Owner?.RemoveUpdatable(this);
        updating = false;
    }

    public override void OnEvent(string name, object? payload)
    {
        // The first match wins. An event with a known name but the wrong payload type falls
        // through the chain and is ignored.
        if (EntityLogicComponent.IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenPanel();
        else if (EntityLogicComponent.IsEvent(name, TurretLogicComponent.UpdateStateEvent) && payload is TurretState state) ShowState(state);
        else if (EntityLogicComponent.IsEvent(name, TurretLogicComponent.OnShotEvent) && payload is AdvancedRaycastHitInfo<IHitable> hit) ShowShot(hit);
        else if (EntityLogicComponent.IsEvent(name, TurretLogicComponent.DisableFireAnimationEvent)) StopFireAnimation();
        else if (EntityLogicComponent.IsEvent(name, TurretLogicComponent.SetAttackSpeedEvent) && payload is float speed) AttackSpeed = speed;
        else if (EntityLogicComponent.IsEvent(name, TurretLogicComponent.TargetChangedEvent)) laserEnd = payload as ITarget;
    }

    public void OpenPanel()
    {
        // Without an owner, a player view or its UI component the tap does nothing.
        if (Owner is null || WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui) return;
        var parameters = new UiParams { [CustomPanelParameter] = PanelTemplate, [ModelParameter] = Owner };
        // The header is optional; without an entry the panel opens without this parameter.
        if (GameDataModel.CustomPanelViews.TryGetValue(PanelViewKey, out var header)) parameters[CustomViewDataParameter] = header;
        ui.OpenInventoryInteractionPanel(parameters);
    }

    public void ShowState(TurretState state)
    {
        LastState = state;
        // Entering Attack does not light the laser; that waits for the first shot.
        if (state != TurretState.Attack) StopFireAnimation();
        // NoAmmo gives yellow and green, Patrol green and green, Attack green and red.
        SetLamps(state == TurretState.NoAmmo ? Yellow : Green, state == TurretState.Attack ? Red : Green);
    }

    public void Update(float deltaTime)
    {
        // Runs before the beam check, so the flash ends even when the laser is off. With frames of
        // 0.02 s the 0.05 s go to 0.03, 0.01 and -0.01, and the third update hides it.
        if (flashLeft > 0f)
        {
            flashLeft -= deltaTime;
            if (flashLeft <= 0f) ShotFlash?.SetActive(false);
        }
        if (LaserBeam is not { Enabled: true } beam) return;
        // Once switched off here, the beam stays off until the next ShowShot.
        if (LastState != TurretState.Attack || laserEnd is null || LaserStartPoint is null)
        {
            ShowLaser(false);
            return;
        }
        // Both ends are read again on each update, because the muzzle and the target can move.
        beam.SetPoints([LaserStartPoint.Position, laserEnd.GetAimPoint()]);
    }

    private void ShowShot(AdvancedRaycastHitInfo<IHitable> hit)
    {
        IsFiring = true;
        ShowLaser(true);
        ShotFlash?.SetActive(true);
        // Set, not added: a shot during a flash restarts the full time.
        flashLeft = FlashSeconds;
        var weapon = GetLogicComponent<TurretLogicComponent>()?.Data?.WeaponDataTemplate;
        // A missing weapon template or an empty sound name only mutes the shot; the impact is
        // still shown.
        if (weapon is { ShotSound.Length: > 0 }) SoundManager.Instance?.PlayGameFx(weapon.ShotSound, 0f, 1f, false);
        // A hit without a hitable component counts as not blood.
        bool blood = hit.HitComponent is { } hitable && hitable.GetMaterialType() == HitableMaterialType.Meat;
        ShotHits.ShowImpact(blood, hit.HitPoint, hit.HitNormal);
    }

    private void StopFireAnimation()
    {
        IsFiring = false;
        // The muzzle flash is left to run out in Update.
        ShowLaser(false);
    }

    private void ShowLaser(bool on)
    {
        if (LaserBeam is not null) LaserBeam.Enabled = on;
    }

    private void SetLamps(Color first, Color second)
    {
        if (FirstLamp?.Material is { } a) a.Color = first;
        if (SecondLamp?.Material is { } b) b.Color = second;
    }
}
