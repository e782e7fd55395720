namespace Coastborne.Engine.Audio;

/// <summary>Where the mixed stereo sound goes. Called on the main thread only.</summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    int SampleRate { get; }

    /// <summary>Once per frame: takes as many mixed frames from <paramref name="render"/> as the device needs now.</summary>
    void Update(float deltaTime, AudioRenderCallback render);
}
