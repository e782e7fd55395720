/*
 * Adds a pump movement to the gun's reload. OnReloadAnimation, called from the base's OnReload,
 * starts a routine that moves two transforms a little each frame, and does nothing unless both are
 * set.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>The shotgun's pump on each reload: body and slide back, then home again, 0.2 s each way.</summary>
public sealed class ShotgunAnimationController : GunFireFxController
{
    public const float StepSeconds = 0.2f;
    public static readonly Vector3 BodyBack = new(-0.024f, 0.014f, -0.095f);
    public static readonly Vector3 SlideBack = new(0f, 0f, 0.38f);

    public Transform? _shotgunTransform { get; set; }

    public Transform? _shutterTransform { get; set; }

    protected override void OnReloadAnimation()
    {
        if (_shotgunTransform is null || _shutterTransform is null) return;
        StartRoutine(Pump(_shotgunTransform, _shutterTransform));
    }

    private static IEnumerator Pump(Transform body, Transform slide)
    {
        // Home is wherever the parts stand when the routine starts, so it relies on both being at
        // rest.
        var bodyHome = body.LocalPosition;
        var slideHome = slide.LocalPosition;
        var slideRotation = slide.LocalRotation;
        for (float t = 0f; t < StepSeconds; t += Coastborne.Engine.Time.GameTime.DeltaTime)
        {
            float k = t / StepSeconds;
            // BodyBack and SlideBack are local positions to reach, not offsets: at t = 0.05, k is
            // 0.25, a quarter of the way there.
            body.LocalPosition = Vector3.Lerp(bodyHome, BodyBack, k);
            slide.LocalPosition = Vector3.Lerp(slideHome, SlideBack, k);
            yield return null;
        }
        for (float t = 0f; t < StepSeconds; t += Coastborne.Engine.Time.GameTime.DeltaTime)
        {
            float k = t / StepSeconds;
            body.LocalPosition = Vector3.Lerp(BodyBack, bodyHome, k);
            slide.LocalPosition = Vector3.Lerp(SlideBack, slideHome, k);
            yield return null;
        }
        // The loop ends before k reaches 1, so the exact home pose is set here.
        body.LocalPosition = bodyHome;
        slide.LocalPosition = slideHome;
        slide.LocalRotation = slideRotation;
    }
}
