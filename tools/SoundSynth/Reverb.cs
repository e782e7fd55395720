/*
 * Turns a signal into its room echo one sample at a time. Process and ProcessMono feed the same
 * input to two Sides that differ only in delay length, and each Side sums its parallel combs
 * before running the all-passes in series. The delay lines persist between calls, so samples must
 * arrive in order and one instance should serve one signal.
 */
namespace Coastborne.SoundSynth;

/// <summary>A small room: parallel damped combs into two all-passes, with the right side's delays a little longer for width.</summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];
    private const int StereoSpread = 23;

    private readonly Side left;
    private readonly Side right;

    public Reverb(float roomSize = 0.8f, float damping = 0.3f)
    {
        left = new Side(0, roomSize, damping);
        right = new Side(StereoSpread, roomSize, damping);
    }

    public (float Left, float Right) Process(float input) => (left.Process(input), right.Process(input));

    public float ProcessMono(float input) => (left.Process(input) + right.Process(input)) * 0.5f;

    private sealed class Side
    {
        private readonly float[][] combs;
        private readonly float[] combStore;
        private readonly int[] combIndex;
        private readonly float[][] allPasses;
        private readonly int[] allPassIndex;
        private readonly float feedback;
        private readonly float damping;

        public Side(int spread, float roomSize, float damping)
        {
            float scale = Synth.SampleRate / 44100f;
            // The lengths are in samples at 44100 Hz and are scaled to the synth's rate. The
            // minimum of 1 keeps the index modulo from dividing by zero.
            combs = CombLengths.Select(length => new float[Math.Max(1, (int)((length + spread) * scale))]).ToArray();
            combStore = new float[combs.Length];
            combIndex = new int[combs.Length];
            allPasses = AllPassLengths.Select(length => new float[Math.Max(1, (int)((length + spread) * scale))]).ToArray();
            allPassIndex = new int[allPasses.Length];
            // The feedback stays within 0.7..0.98, below 1, so the echoes die away; a room size of
            // 0.85 gives 0.938.
            feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
            this.damping = Math.Clamp(damping, 0f, 1f);
        }

        public float Process(float input)
        {
            float sum = 0f;
            for (int i = 0; i < combs.Length; i++)
            {
                var buffer = combs[i];
                float output = buffer[combIndex[i]];
                // This one-pole low-pass sits inside the feedback path, so each trip round the
                // comb loses more treble.
                combStore[i] = output * (1f - damping) + combStore[i] * damping;
                buffer[combIndex[i]] = input * 0.15f + combStore[i] * feedback;
                combIndex[i] = (combIndex[i] + 1) % buffer.Length;
                sum += output;
            }
            for (int i = 0; i < allPasses.Length; i++)
            {
                var buffer = allPasses[i];
                float delayed = buffer[allPassIndex[i]];
                // The cell is written before sum is replaced, because it needs the stage's input
                // rather than its output.
                buffer[allPassIndex[i]] = sum + delayed * 0.5f;
                sum = delayed - sum;
                allPassIndex[i] = (allPassIndex[i] + 1) % buffer.Length;
            }
            return sum;
        }
    }
}
