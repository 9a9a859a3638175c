using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Audio;

/// <summary>
/// Tracks every play in time and decides what the device plays. After the frame's LateUpdate it advances each
/// source by the frame's real time, computes each play's gain and pan at the listener, and lists the
/// <see cref="maxVoices"/> loudest in <see cref="Voices"/>; the rest go on in time, unheard.
/// <para>The backend reads <see cref="Voices"/> once per frame after <see cref="World.Tick"/>: that list is the
/// complete wanted state of the device (see <see cref="AudioVoice"/>).</para>
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    public const int DefaultMaxVoices = 24;

    readonly List<AudioSource> _sources = new();
    readonly List<AudioListener> _listeners = new();
    readonly List<AudioVoice> _voices = new();
    /// <summary>The loudest plays met so far this frame, loudest first: a crowd of sources is never sorted whole.</summary>
    Candidate[] _top = [];
    int _topCount;
    bool _sweep;
    long _lastId;

    public int Order => 900;
    public int maxVoices { get; set; } = DefaultMaxVoices;
    public float listenerVolume { get; set; } = 1f;
    public bool paused { get; set; }

    /// <summary>This frame's audible voices, loudest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;
    /// <summary>Plays tracked this frame, heard or not.</summary>
    public int playCount { get; private set; }

    public AudioListener? activeListener
    {
        get
        {
            foreach (var l in _listeners) if (l.isActiveAndEnabled) return l;
            return null;
        }
    }

    internal long NextId() => ++_lastId;
    internal void Add(AudioSource s) => _sources.Add(s);
    internal void Add(AudioListener l) => _listeners.Add(l);

    public void OnComponentDestroyed(Component c) { if (c is AudioSource or AudioListener) _sweep = true; }

    public void LateUpdate()
    {
        if (_sweep)
        {
            _sources.RemoveAll(static s => s.IsDestroyed);
            _listeners.RemoveAll(static l => l.IsDestroyed);
            _sweep = false;
        }
        double dt = paused ? 0.0 : World.Current.Clock.unscaledDeltaTime;
        var listener = activeListener;
        var ear = listener != null ? listener.transform.position : Vector3.Zero;
        var right = listener != null ? listener.transform.right : Vector3.UnitX;

        if (_top.Length != Math.Max(0, maxVoices)) _top = new Candidate[Math.Max(0, maxVoices)];
        _topCount = 0;
        int plays = 0;
        foreach (var s in _sources)
        {
            if (s.main == null && !s.hasOneShots) continue;
            if (dt > 0) s.Advance(dt);
            var main = s.main;
            if (main == null && !s.hasOneShots) continue;
            var (fade, pan) = Place(s, ear, right);
            float gain = s.mute ? 0f : s.volume * fade * (s.ignoreListenerVolume ? 1f : listenerVolume);
            if (main is { paused: false }) { plays++; Consider(s, main, gain, pan); }
            if (s.hasOneShots)
                foreach (var p in s.oneShots)
                    if (!p.paused) { plays++; Consider(s, p, gain * p.volumeScale, pan); }
        }
        playCount = plays;

        _voices.Clear();
        if (!paused)
            for (int i = 0; i < _topCount; i++)
            {
                ref var c = ref _top[i];
                var p = c.play;
                _voices.Add(new AudioVoice(p.id, c.source, p.clip, (float)p.time, c.gain, c.pan, c.source.pitch, !p.oneShot && c.source.loop, c.source.outputAudioMixerGroup));
            }
        Array.Clear(_top, 0, _topCount); // drop references to sources that may be destroyed later
    }

    /// <summary>Keeps the play among the loudest so far if it beats the quietest of them.</summary>
    void Consider(AudioSource s, AudioPlayback p, float gain, float pan)
    {
        if (gain <= 0f || _top.Length == 0) return;
        var c = new Candidate(gain, pan, s, p);
        int i = _topCount;
        if (i == _top.Length)
        {
            if (Loudest.Instance.Compare(c, _top[i - 1]) >= 0) return;
            i--;
        }
        else _topCount++;
        for (; i > 0 && Loudest.Instance.Compare(c, _top[i - 1]) < 0; i--) _top[i] = _top[i - 1];
        _top[i] = c;
    }

    /// <summary>Distance fade and left/right position of a source, both blended by its spatial blend.</summary>
    static (float fade, float pan) Place(AudioSource s, Vector3 ear, Vector3 right)
    {
        float blend = s.spatialBlend;
        if (blend <= 0f) return (1f, 0f);
        var offset = s.transform.position - ear;
        float d = offset.Length();
        float fade = Attenuation(s.rolloffMode, d, s.minDistance, s.maxDistance);
        float pan = d > 1e-5f ? Vector3.Dot(offset / d, right) : 0f;
        return (1f + (fade - 1f) * blend, pan * blend);
    }

    /// <summary>Full inside minDistance, fading out to maxDistance, silent beyond.</summary>
    public static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        float min = Math.Max(minDistance, 1e-4f);
        if (distance <= min) return 1f;
        if (distance > maxDistance) return 0f;
        return mode == AudioRolloffMode.Linear
            ? Math.Clamp(1f - (distance - min) / Math.Max(maxDistance - min, 1e-4f), 0f, 1f)
            : min / distance;
    }

    readonly record struct Candidate(float gain, float pan, AudioSource source, AudioPlayback play);

    sealed class Loudest : IComparer<Candidate>
    {
        public static readonly Loudest Instance = new();
        public int Compare(Candidate a, Candidate b)
        {
            int byGain = b.gain.CompareTo(a.gain);
            return byGain != 0 ? byGain : a.play.id.CompareTo(b.play.id); // older plays win ties: a steady choice
        }
    }
}
