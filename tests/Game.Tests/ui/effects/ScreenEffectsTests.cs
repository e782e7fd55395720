/*
 * Checks the blur, damage and teleport overlays, the camera shake and the pooled particles as time
 * passes. An overlay is drawn while its material is among the camera's PostEffects, so tests
 * compare the animated value with that membership. Blur, teleport and shake need Init before they
 * are started. The overlays and particles advance through simulated frames, while the shake is
 * ticked by hand. Waits run slightly past the nominal end so that a late last frame does not
 * matter.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Tests.Ui.Effects;

public sealed class ScreenEffectsTests : EffectsTest
{
    public override void Dispose()
    {
        // LevelPool is static and one test points it at its own pool, so it is reset to keep later
        // tests from using that pool.
        PooledEffects.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void BlurOut_StartsFromTheStrengthReached_AndSwitchesThePassOffAtZero()
    {
        var blur = AddToCamera<BlurEffectController>();
        blur.Init();

        blur.BlurIn(0.8f, 0.5f);
        RunSeconds(0.25f);
        // Half of the 0.5 second fade towards 0.8 is about 0.4, with room for the frame steps.
        Assert.InRange(blur.Strength, 0.3f, 0.45f);
        float reached = blur.Strength;
        blur.BlurOut(1f);
        // Right after the call the strength must be unchanged. Fading out from the target of 0.8
        // instead would show as a jump.
        Assert.Equal(reached, blur.Strength, 3);
        RunSeconds(0.5f);
        Assert.InRange(blur.Strength, reached * 0.4f, reached * 0.6f);
        Assert.True(blur.Overlay!.IsShown);
        RunSeconds(0.6f);

        Assert.Equal(0f, blur.Strength);
        Assert.Equal(0f, blur.Overlay.Material.GetFloat(PostEffectShaders.BlurSizeParameter));
        Assert.DoesNotContain(blur.Overlay.Material, Camera.PostEffects);
    }

    [Fact]
    public void BlurIn_WithNoDuration_SetsTheTargetAtOnce()
    {
        var blur = AddToCamera<BlurEffectController>();
        blur.Init();

        blur.BlurIn(0.6f, 0f);

        Assert.Equal(0.6f, blur.Strength);
        // The blur size is ten times the strength, 0.6 * 10 = 6. No frame has run, so a duration
        // of zero must apply the target within the call itself.
        Assert.Equal(6f, blur.Overlay!.Material.GetFloat(PostEffectShaders.BlurSizeParameter), 3);
        Assert.Contains(blur.Overlay.Material, Camera.PostEffects);
    }

    [Fact]
    public void SecondBlurIn_ReplacesTheFirst_AndItsTargetStays()
    {
        var blur = AddToCamera<BlurEffectController>();
        blur.Init();
        blur.BlurIn(1f, 2f);
        RunSeconds(0.1f);

        blur.BlurIn(0.5f, 0.1f);
        // Runs past the end of both fades. If the first, heading for 1, were still alive, it would
        // overwrite the 0.5.
        RunSeconds(2f);

        Assert.Equal(0.5f, blur.Strength);
    }

    [Fact]
    public void DamageFlash_FollowsItsCurveForOneSecond_ThenLeavesTheScreen()
    {
        var damage = AddToCamera<DamageScreenEffectController>();
        damage._animationCurve = new EffectCurve(new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), new Vector2(1f, 0f));

        damage.Play();
        var material = damage.Overlay!.Material;
        Assert.Equal(PostEffectShaders.ColorOverlay, material.ShaderName);
        RunSeconds(0.5f);
        // The curve peaks at 0.5 after half a second. The lower bound of 0.45 allows the value to
        // lag by one frame of 0.05 seconds.
        Assert.InRange(material.Color.A, 0.45f, 0.5f);
        Assert.Contains(material, Camera.PostEffects);
        RunSeconds(0.6f);

        Assert.False(damage.IsRunning);
        Assert.DoesNotContain(material, Camera.PostEffects);
    }

    [Fact]
    public void DamageFlash_StopMidway_LeavesNoOverlay_AndPlayRestartsTheCurve()
    {
        var damage = AddToCamera<DamageScreenEffectController>();
        // Starts at 0.1 instead of 0, so a replay from the beginning can be told apart from an
        // overlay left blank and from a curve resumed midway.
        damage._animationCurve = new EffectCurve(new Vector2(0f, 0.1f), new Vector2(1f, 0.9f));
        damage.Play();
        RunSeconds(0.5f);

        damage.Stop();
        Assert.DoesNotContain(damage.Overlay!.Material, Camera.PostEffects);

        RunSeconds(0.5f);
        damage.Play();
        Assert.Equal(0.1f, damage.Overlay.Material.Color.A, 3);
        Assert.True(damage.IsRunning);
    }

    [Fact]
    public void TeleportDissolve_TweensThePowerAfterItsDelay_AndCallsBackOnce()
    {
        var teleport = AddToCamera<TeleportEffectController>();
        teleport.Init();
        int completions = 0;

        // One second of dissolve after a delay of 0.5: the power is still clear at 0.5 seconds, on
        // its way at 1.0, and complete by 1.6.
        teleport.DissolveIn(1f, 0.5f, () => completions++);
        RunSeconds(0.5f);
        Assert.Equal(TeleportEffectController.ClearPower, teleport.DissolvePower, 3);
        RunSeconds(0.5f);
        Assert.InRange(teleport.DissolvePower, 0f, 1f);
        RunSeconds(0.6f);

        Assert.Equal(1f, teleport.DissolvePower, 3);
        Assert.Equal(1f, teleport.Overlay!.Material.Color.A, 3);
        Assert.Equal(1, completions);
        teleport.DissolveOut(0.5f, 0f, null);
        RunSeconds(0.6f);
        Assert.DoesNotContain(teleport.Overlay.Material, Camera.PostEffects);
    }

    [Fact]
    public void CameraShake_NotLooped_EndsAfterShakeTimeOverSpeed()
    {
        var shake = AddToCamera<CameraShakingAdvanced>();
        shake._cameraToShake = Camera.Transform;
        shake._shakeCurve = new EffectCurve(new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(1f, 0.25f));
        shake._shakeSpeed = 2f;
        shake.Init();
        shake.StartShake();

        for (int i = 0; i < 4; i++) shake.Tick(0.1f);
        Assert.True(shake._isShaking);
        // At speed 2, four ticks of 0.1 reach curve time 0.8. That is 0.6 of the way from 1 down
        // to 0.25, so 1 - 0.6 * 0.75 = 0.55. The fifth tick reaches 1, where the shake ends and
        // the camera keeps the curve's last value, 0.25.
        Assert.Equal(0.55f, Camera.Transform.LocalPosition.Y, 3);
        shake.Tick(0.1f);

        Assert.False(shake._isShaking);
        Assert.Equal(0.25f, Camera.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void CameraShake_WithoutCamera_Warns()
    {
        using var log = new LogCapture();

        AddToCamera<CameraShakingAdvanced>().Init();

        Assert.True(log.Contains(LogLevel.Warning, CameraShakingAdvanced.NoCameraMessage));
    }

    [Fact]
    public void PooledParticles_ReturnAfterTheLongestSystem_AndAreTakenAgain()
    {
        var pool = new ObjectPool();
        pool.CreateRoot();
        PooledEffects.LevelPool = () => pool;
        var effect = new SceneObject("BulletHitVfx");
        // A system's run time is its duration plus its lifetime: 1 + 2 = 3 here and 2 + 0.5 = 2.5
        // for the child. The longer one decides the return, so the effect is still out at 2.9
        // seconds and back in the pool at 3.1.
        AddSystem(effect, duration: 1f, lifetime: 2f);
        AddSystem(new SceneObject("Sparks", effect), duration: 2f, lifetime: 0.5f);
        var controller = effect.AddComponent<PoolableParticleController>();
        controller.Setup("BulletHitVfx");

        controller.Play(returnWhenDone: true);
        RunSeconds(2.9f);
        Assert.Equal(0, pool.CountOf("BulletHitVfx"));
        RunSeconds(0.2f);

        Assert.Equal(3f, controller.LongestRunTime);
        Assert.Equal(1, pool.CountOf("BulletHitVfx"));
        Assert.Same(controller, PoolableParticleController.Take("BulletHitVfx"));
        Assert.True(effect.ActiveSelf);
    }

    private static void AddSystem(SceneObject owner, float duration, float lifetime)
    {
        var system = owner.AddComponent<ParticleSystem>();
        system.Duration = duration;
        system.StartLifetime = lifetime;
        // Keeps the system from starting when its object is enabled, so Play sets the start of the
        // run.
        system.PlayOnEnable = false;
    }
}
