/*
 * Adds room echo to a stream of samples. Process sends each sample through four parallel combs,
 * averages them, passes the result through two all-pass stages in series and blends it with the
 * dry sound. The delay lines live in the instance, so samples must arrive in order and each
 * separate sound needs its own instance.
 */
namespace FugaMeme.AssetForge.Audio;

/// <summary>A small Schroeder reverb: parallel feedback combs into series all-passes.</summary>
public sealed class Reverb
{
    private readonly float[][] _combs;
    private readonly int[] _combPos;
    private readonly float[][] _allPasses;
    private readonly int[] _allPos;
    private readonly float _feedback;
    private readonly float _wet;
    private readonly float[] _damp;
    private readonly float _dampAmount;

    public Reverb(float size = 1f, float feedback = 0.8f, float wet = 0.3f, float damping = 0.3f)
    {
        // Unrelated lengths keep the echoes from coinciding. They are for 44,100 Hz and get
        // scaled: at that rate, size 1.4 turns 1116 into 1562.
        int[] combLengths = [1116, 1188, 1277, 1356];
        int[] allLengths = [556, 441];
        float scale = size * Core.Wav.SampleRate / 44100f;
        _combs = combLengths.Select(l => new float[Math.Max(8, (int)(l * scale))]).ToArray();
        _combPos = new int[_combs.Length];
        _damp = new float[_combs.Length];
        _allPasses = allLengths.Select(l => new float[Math.Max(8, (int)(l * scale))]).ToArray();
        _allPos = new int[_allPasses.Length];
        _feedback = feedback;
        _wet = wet;
        _dampAmount = damping;
    }

    public float Process(float x)
    {
        float sum = 0;
        for (int c = 0; c < _combs.Length; c++)
        {
            float[] buf = _combs[c];
            float y = buf[_combPos[c]];
            // Smooths the signal fed back, so treble fades sooner than bass. Feedback must stay
            // below 1 for the echoes to die away.
            _damp[c] = y * (1 - _dampAmount) + _damp[c] * _dampAmount;
            buf[_combPos[c]] = x + _damp[c] * _feedback;
            _combPos[c] = (_combPos[c] + 1) % buf.Length;
            sum += y;
        }
        float o = sum * 0.25f;
        for (int a = 0; a < _allPasses.Length; a++)
        {
            float[] buf = _allPasses[a];
            float b = buf[_allPos[a]];
            buf[_allPos[a]] = o + b * 0.5f;
            o = b - o * 0.5f;
            _allPos[a] = (_allPos[a] + 1) % buf.Length;
        }
        return x * (1 - _wet) + o * _wet;
    }

    /// <summary>
    /// Without tailSeconds the output stops with the input; extra time feeds in silence so the
    /// echoes can ring out.
    /// </summary>
    public float[] Apply(float[] input, float tailSeconds = 0)
    {
        int tail = (int)(tailSeconds * Core.Wav.SampleRate);
        var output = new float[input.Length + tail];
        for (int i = 0; i < output.Length; i++) output[i] = Process(i < input.Length ? input[i] : 0);
        return output;
    }
}
