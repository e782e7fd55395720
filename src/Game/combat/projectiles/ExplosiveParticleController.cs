/*
 * Setup picks one of two lists of particle systems from the settings, and Play restarts that list
 * from the beginning. Until Setup has run the chosen list is empty and Play does nothing.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Combat.Projectiles;

/// <summary>An explosion effect with a rich and a plain set of particle systems, chosen by the "high_quality_explosions" setting.</summary>
public sealed class ExplosiveParticleController : Component
{
    private List<ParticleSystem> chosen = new();

    public List<ParticleSystem> _particleSystemsHigh { get; set; } = new();

    public List<ParticleSystem> _particleSystemsLow { get; set; } = new();

    public void Setup()
    {
        // A missing link anywhere in this chain counts as high quality. The setting is read only
        // here, so a later change shows after the next Setup.
        bool high = GameManager.Instance?.DataManager?.GameResources?.SettingsStore?.Current.Gameplay.HighQualityExplosions ?? true;
        // This is a reference to the list, not a copy: systems added to it later are played too.
        chosen = high ? _particleSystemsHigh : _particleSystemsLow;
        StopPlaying();
    }

    public void Play()
    {
        StopPlaying();
        for (int i = 0; i < chosen.Count; i++) chosen[i].Play();
    }

    private void StopPlaying()
    {
        for (int i = 0; i < chosen.Count; i++)
        {
            if (!chosen[i].IsPlaying) continue;
            chosen[i].Clear();
            chosen[i].Stop();
        }
    }
}
