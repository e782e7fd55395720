namespace Coastborne.Engine.Audio;

/// <summary>Fills <paramref name="interleavedStereo"/> (left, right, left, …) with the next mixed sound.</summary>
public delegate void AudioRenderCallback(Span<float> interleavedStereo);
