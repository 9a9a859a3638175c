using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using Raylib_cs;

namespace FugaMeme.Desktop.Audio;

/// <summary>
/// The sound card, when there is one: one stereo float stream fed from <see cref="VoiceMixer"/> with the engine's
/// audible voices each frame. Without a device (a headless machine) it stays silent and says so once.
/// </summary>
internal sealed class AudioOutput
{
    const int SampleRate = 44100;
    const int BufferFrames = 2048;

    readonly bool _ready;
    readonly AudioStream _stream;
    readonly VoiceMixer _mixer = new(SampleRate);
    readonly float[] _buffer = new float[BufferFrames * 2];

    public AudioOutput()
    {
        if (AudioProbe.HasOutput())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error); // a device that fails to open is reported once, below
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            _ready = Raylib.IsAudioDeviceReady();
        }
        if (!_ready)
        {
            Debug.Log("No audio device: the game runs silently.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
    }

    public unsafe void Update(World world)
    {
        if (!_ready) return;
        IReadOnlyList<AudioVoice> voices = world.TryGetSystem<AudioSystem>()?.Voices ?? [];
        _mixer.Sync(voices);
        for (int fills = 0; fills < 2 && Raylib.IsAudioStreamProcessed(_stream); fills++)
        {
            _mixer.Mix(voices, _buffer);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Close()
    {
        if (!_ready) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
