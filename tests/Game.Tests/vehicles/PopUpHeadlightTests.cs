/*
 * Tests the order in which pop-up headlights move and light. The headlight switch on the settings
 * component starts a tween of the pods, and the lamps come on only once the pods are up. Tween
 * time passes only through the Tweens helper, so a test can stop midway, and a check without it
 * proves an immediate change.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.Vehicles.Views;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>A car whose headlights pop up from the bonnet before they light, and go dark before they sink.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class PopUpHeadlightTests : IDisposable
{
    private static readonly CarBodyShape Shape = new(4.6f, 1.85f, 0.4f, 0.5f, 1.8f, 1.3f, 0.4f, 1.8f, CarRearKind.Bed, new Color32(200, 30, 30), new Color32(40, 40, 40));
    private readonly SimpleCarSettingLogicComponent settings;
    private readonly DodgeChargerViewComponent lamps;

    public PopUpHeadlightTests()
    {
        CarRig.ResetAll();
        var entity = PropParts.Entity(null, "popup_car", string.Empty, Vector3.Zero);
        entity.SceneObject.AddComponent<SimpleCarSettingDataComponent>();
        settings = entity.SceneObject.AddComponent<SimpleCarSettingLogicComponent>();
        // The lamps are built into the view before the entity is initialised, and the view is
        // attached after the logic layers are restored. Lod0 then puts the car at close range,
        // where the pods animate.
        var view = PropParts.View(entity);
        lamps = CarLampBuilder.BuildPopUp(view, Shape);
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        entity.AttachOwnView();
        lamps.ApplyLodState(EntityLodState.Lod0);
    }

    public void Dispose() => CarRig.ResetAll();

    /// <summary>
    /// Turn of the pods from rest, in degrees. The dot product with identity is the cosine of half
    /// the angle: 1 gives 0 and 0 gives 180. Abs is needed because q and -q are the same rotation,
    /// and Min keeps rounding above 1 from making Acos return NaN.
    /// </summary>
    private float PodAngle => Quaternion.Dot(lamps._headlightsRotateRoot!.LocalRotation, Quaternion.Identity) is var d ? 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(d))) * 180f / MathF.PI : 0f;

    [Fact]
    public void SwitchingOn_RaisesThePodsInHalfASecond_ThenLightsThem()
    {
        settings.SetHeadlights(true);
        Tweens(0.25f);
        Assert.InRange(PodAngle, 30f, 150f);
        Assert.False(lamps._headlightsObject!.ActiveSelf);
        Tweens(0.3f);
        Assert.Equal(180f, PodAngle, 1);
        Assert.True(lamps._headlightsObject.ActiveSelf);
        // Raised, the lamps face ahead of the car.
        var headlight = lamps._headlightsObject.Transform.GetChild(0);
        Assert.True(headlight.Position.Z > Shape.FrontZ - 0.22f, $"lamp at z {headlight.Position.Z}");
    }

    [Fact]
    public void OnAndOffWithinHalfASecond_EndsLowered_WithTheLampsOff()
    {
        settings.SetHeadlights(true);
        // The pods are still rising when the switch goes off, so the lowering has to take over
        // from the raise without the lamps being lit by it.
        Tweens(0.2f);
        settings.SetHeadlights(false);
        Tweens(0.6f);
        Assert.Equal(0f, PodAngle, 1);
        Assert.False(lamps._headlightsObject!.ActiveSelf);
        Assert.False(lamps.IsPodMoving);
    }

    [Fact]
    public void ComingNearWithHeadlightsOn_ShowsThePodsRaisedAndLitAtOnce()
    {
        lamps.ApplyLodState(EntityLodState.Lod3);
        settings.SetHeadlights(true);
        // At Lod3 the switch leaves the pods down. No tween time passes before the checks after
        // Lod1, so they must jump to the raised and lit state.
        Assert.Equal(0f, PodAngle, 1);
        lamps.ApplyLodState(EntityLodState.Lod1);
        Assert.Equal(180f, PodAngle, 1);
        Assert.True(lamps._headlightsObject!.ActiveSelf);
    }

    private static void Tweens(float seconds)
    {
        // Advances in steps of 0.05 s. The small margin stops rounding in the sum from adding a
        // step: 0.25 s gives exactly five.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) UiTweenRunner.Shared.Update(0.05f, 0.05f);
    }
}
