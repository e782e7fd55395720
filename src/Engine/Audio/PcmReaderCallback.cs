namespace Coastborne.Engine.Audio;

/// <summary>
/// Fills <paramref name="destination"/> entirely with the next interleaved samples of a streamed clip (silence when it
/// has none). It runs on the stream feeder's thread, not the main thread.
/// </summary>
public delegate void PcmReaderCallback(Span<float> destination);
