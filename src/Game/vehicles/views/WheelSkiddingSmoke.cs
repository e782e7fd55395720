/*
 * Registers and builds the pooled smoke effect for skidding wheels: a root carrying the pool
 * controller, with a particle system on a child object.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>The puffs of smoke a skidding wheel leaves: soft, slow, rising a little, emitted while the skid lasts.</summary>
public static class WheelSkiddingSmoke
{
    public const string TemplatePath = "effects/" + SimpleCarPlayerViewComponent.SmokeEffect;

    public static void Register()
    {
        // Build is passed as a delegate and not run here; the check lets Register be called again
        // without registering the path twice.
        if (!TemplateRegistry.Exists(TemplatePath)) TemplateRegistry.Register(TemplatePath, Build);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(SimpleCarPlayerViewComponent.SmokeEffect);
        var system = new SceneObject("Smoke", root).AddComponent<ParticleSystem>();
        system.Loop = true;
        // Creating or enabling the object emits nothing; the smoke has to be started explicitly.
        system.PlayOnEnable = false;
        system.Duration = 1f;
        system.EmissionRate = 14f;
        system.StartLifetime = 1.4f;
        system.StartSpeed = 0.6f;
        system.StartSize = 0.55f;
        system.SpreadAngle = 70f;
        system.ShapeRadius = 0.15f;
        // At 14 particles a second living 1.4 s each, about 20 are alive at once, so the cap of 40
        // leaves room; raising rate or lifetime needs this product checked.
        system.MaxParticles = 40;
        system.Gravity = new Vector3(0f, 0.25f, 0f);
        system.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.7f);
        system.EndColor = new Color(0.9f, 0.9f, 0.9f, 0f);
        root.AddComponent<PoolableParticleController>();
        return root;
    }
}
