/*
 * Keeps a fire's visuals and sound matched to two sources of state. The burner's on and off
 * messages drive flames, light and crackle through ShowFire, while conversion changes drive the
 * food through RefreshMeat. OnAttach reads both states directly, since a fire may already be
 * burning when the view appears. The scene parts are optional, and missing ones are skipped.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>A fire's flames, light and crackle while it burns, and the food on it while a recipe is under way.</summary>
public sealed class CampfireViewComponent : EntityViewComponent
{
    public const string FireLoopSound = "fire_loop";
    public const float FireVolume = 0.6f;
    public const float FireHearingDistance = 14f;

    /// <summary>
    /// True only after a loop was started on a real source, so it also tells whether there is one
    /// to stop.
    /// </summary>
    private bool crackling;

    public SceneObject? Fire { get; set; }

    public PointLight? Light { get; set; }

    /// <summary>Shown while a recipe is in progress.</summary>
    public SceneObject? Meat { get; set; }

    /// <summary>Where the fire is heard from; none for a fire behind a closed door (the oven).</summary>
    public SoundSourceController? Sound { get; set; }

    public bool IsCrackling => crackling;

    public override void OnAttach()
    {
        ShowFire(GetLogicComponent<FireConversionPowerComponent>()?.IsWorking() == true);
        RefreshMeat();
    }

    /// <summary>
    /// Only the sound is stopped here; flames, light and food keep their state until the next
    /// attach refreshes them.
    /// </summary>
    public override void OnDetach() => Crackle(false);

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, FireConversionPowerComponent.POWER_ON)) ShowFire(true);
        else if (EntityLogicComponent.IsEvent(name, FireConversionPowerComponent.POWER_OFF)) ShowFire(false);
        else if (EntityLogicComponent.IsEvent(name, ConversionLogicComponent.CONVERSION_STATE_CHANGED)) RefreshMeat();
    }

    private void ShowFire(bool burning)
    {
        Fire?.SetActive(burning);
        if (Light is not null) Light.Enabled = burning;
        Crackle(burning);
    }

    private void Crackle(bool on)
    {
        // A repeated power-on message does not restart the loop, and without a source the flag
        // stays unchanged.
        if (on == crackling || Sound?.Source is not { } source) return;
        crackling = on;
        if (!on)
        {
            SoundManager.Instance?.StopSource(source);
            return;
        }
        // Fully positional sound, so it is heard from the fire's place.
        source.SpatialBlend = 1f;
        source.MaxDistance = FireHearingDistance;
        SoundManager.Instance?.PlayOnSource(FireLoopSound, source, loop: true);
        // Set after the play call, so it overrides any volume that call applies.
        source.Volume = FireVolume;
    }

    /// <summary>
    /// Paused counts too: food stays on a fire that went out mid-recipe. No conversion component
    /// means no food shown.
    /// </summary>
    private void RefreshMeat() =>
        Meat?.SetActive(Owner?.SceneObject.GetComponent<ConversionLogicComponent>()?.GetConversionState() is ConversionState.Paused or ConversionState.Working);
}
