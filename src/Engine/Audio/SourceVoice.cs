namespace Coastborne.Engine.Audio;

/// <summary>Where a source is in its clip: a fractional frame position, and for streams the two frames around it.</summary>
internal sealed class SourceVoice
{
    /// <summary>The frame before (0, 1) and after (2, 3) the play position of a stream.</summary>
    public readonly float[] StreamFrames = new float[4];

    public double Position;

    public bool StreamPrimed;

    public void Reset()
    {
        Position = 0;
        StreamPrimed = false;
        Array.Clear(StreamFrames);
    }
}
