/*
 * Finds a clip's pose at a moment: Sample maps the time into the clip, wrapping loops and holding
 * the end of other clips, and At interpolates each track. Parts without a track are missing from
 * the result, so a caller has to supply their rest values itself.
 */
using System.Numerics;

namespace FugaMeme.AssetForge.Characters;

/// <summary>Reads a clip at a time: keys interpolated linearly, component by component, as the format says.</summary>
public static class ClipSampler
{
    public static (Dictionary<string, Vector3> Rotations, Dictionary<string, Vector3> Positions) Sample(Clip? clip, float time)
    {
        var rotations = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        var positions = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        if (clip is null) return (rotations, positions);
        float t = clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
        foreach (Track track in clip.Tracks)
        {
            rotations[track.Part] = At(track.Times, track.Rotations, t);
            if (track.Positions is not null) positions[track.Part] = At(track.Times, track.Positions, t);
        }
        return (rotations, positions);
    }

    private static Vector3 At(float[] times, Vector3[] values, float t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t <= times[i])
            {
                // The earlier keys failed the test, so t is above times[i - 1] and the divisor is
                // positive; t = 0.3 between 0.25 and 0.375 gives 0.4.
                float u = (t - times[i - 1]) / (times[i] - times[i - 1]);
                return Vector3.Lerp(values[i - 1], values[i], u);
            }
        }
        return values[^1];
    }
}
