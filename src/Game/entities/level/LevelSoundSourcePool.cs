using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Level;

/// <summary>The level's positional game-effect sources: a sound played "at" an object follows it while it plays.</summary>
public sealed class LevelSoundSourcePool
{
    private readonly ILevelSound sound;
    private readonly List<Entry> entries = new();

    public LevelSoundSourcePool(ILevelSound sound) => this.sound = sound;

    public int Count => entries.Count;

    public void Build()
    {
        entries.Clear();
        var sources = sound.GetWorldGameFxSources();
        for (int i = 0; i < sources.Count; i++) entries.Add(new Entry(sources[i]));
    }

    public void Tick(float deltaTime)
    {
        for (int i = 0; i < entries.Count; i++) entries[i].Tick();
    }

    /// <summary>Plays on the first free source; nothing plays when the clip is not ready or every source is taken.</summary>
    public void PlayAttached(Transform target, string soundName, float fadeInSeconds, float volume, bool loop)
    {
        if (!sound.EnsureClipLoaded(soundName)) return;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Source.IsBusy || entry.Target is not null) continue;
            entry.Target = target;
            entry.Source.Transform.Position = target.Position;
            entry.Source.Play(soundName, volume, loop, fadeInSeconds);
            return;
        }
    }

    private sealed class Entry
    {
        public Entry(ILevelSoundSource source) => Source = source;

        public ILevelSoundSource Source { get; }

        public Transform? Target { get; set; }

        public void Tick()
        {
            if (Target is null) return;
            if (!Source.IsBusy || Target.SceneObject.IsDestroyed)
            {
                Target = null;
                return;
            }
            Source.Transform.Position = Target.Position;
        }
    }
}
