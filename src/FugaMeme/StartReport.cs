using System.Diagnostics;
using System.Globalization;
using System.Text;
using FugaMeme.Desktop;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;

namespace FugaMeme;

/// <summary>
/// Times the start in the real window, in milliseconds from the process's start (<see cref="StartClock"/>), and
/// writes them to a file as <c>name=value</c> lines before ending the run:
/// <list type="bullet">
/// <item><c>runtime_ms</c>: the program's first line (the runtime has started);</item>
/// <item><c>window_ms</c>: the window is open; <c>first_frame_ms</c>: a first picture is on screen, the loading
/// frame or else the first scene's first frame;</item>
/// <item><c>scene_ready_ms</c>: the watched scene has been built and activated;</item>
/// <item><c>scene_first_frame_ms</c>: the first frame showing it was presented;</item>
/// <item><c>scene_drawn_ms</c>: the scene is fully drawn: the presentation of the last frame that put something
/// on the GPU for the first time (a texture, a mesh or a font size) once the scene's behaviours had started, with
/// nothing uploaded for <see cref="QuietSeconds"/> after it. It is therefore the moment the last picture, model
/// and notice the scene shows on its own appeared, and a late one cannot be missed;</item>
/// <item><c>cpu_ms</c>: the process's processor time at that moment; <c>main_cpu_ms</c>: the main thread's, where
/// the system tells it (Linux), the start's own critical path without the waits that a loaded machine lengthens;
/// <c>gpu_loads</c>: what had been put on the GPU by then; <c>frames</c>: the frames presented by then.</item>
/// </list>
/// A scene that does not settle within <see cref="GiveUpSeconds"/> ends the run with an error line instead.
/// </summary>
public sealed class StartReport
{
    public const double QuietSeconds = 2, GiveUpSeconds = 30;

    readonly string _path, _scene;
    readonly DesktopHost _host;
    readonly Dictionary<string, double> _times = [];
    bool _activated, _started, _done;
    int _loads = -1;
    double _drawnMs, _drawnCpuMs, _drawnMainCpuMs = double.NaN;
    int _drawnLoads, _drawnFrames;

    public StartReport(string path, string scene, DesktopHost host)
    {
        _path = path;
        _scene = scene;
        _host = host;
        _times["runtime_ms"] = StartClock.mainMs;
        host.milestone += step => _times[step.Replace(' ', '_') + "_ms"] = StartClock.nowMs;
        host.framePresented += OnFrame;
    }

    /// <summary>Listens for the watched scene; call once the world exists.</summary>
    public void Watch() => SceneManager.sceneLoaded += scene =>
    {
        if (scene.name != _scene || _activated) return;
        _activated = true;
        _times["scene_ready_ms"] = StartClock.nowMs;
    };

    void OnFrame(int frame, double _)
    {
        if (_done) return;
        double now = StartClock.nowMs;
        _times.TryAdd("first_frame_ms", now);
        if (now / 1000 > GiveUpSeconds) { Finish($"error=the scene '{_scene}' did not settle within {GiveUpSeconds} s"); return; }
        if (!_activated) return;
        if (!_times.ContainsKey("scene_first_frame_ms"))
        {
            // Drawn before its behaviours' first step, which comes with the next frame.
            _times["scene_first_frame_ms"] = now;
            return;
        }
        if (!_started || _host.gpuLoads != _loads)
        {
            _started = true;
            _loads = _host.gpuLoads;
            (_drawnMs, _drawnLoads, _drawnFrames) = (now, _loads, frame);
            using (var self = Process.GetCurrentProcess()) _drawnCpuMs = self.TotalProcessorTime.TotalMilliseconds;
            _drawnMainCpuMs = MainThreadCpuMs();
            return;
        }
        if ((now - _drawnMs) / 1000 < QuietSeconds) return;
        _times["scene_drawn_ms"] = _drawnMs;
        _times["cpu_ms"] = _drawnCpuMs;
        if (!double.IsNaN(_drawnMainCpuMs)) _times["main_cpu_ms"] = _drawnMainCpuMs;
        Finish(null);
    }

    /// <summary>The calling thread's processor time: the first field of Linux's schedstat, in nanoseconds; NaN elsewhere.</summary>
    static double MainThreadCpuMs()
    {
        try
        {
            var first = File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0];
            return long.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out long ns) ? ns / 1e6 : double.NaN;
        }
        catch (IOException) { return double.NaN; }
        catch (UnauthorizedAccessException) { return double.NaN; }
    }

    void Finish(string? error)
    {
        _done = true;
        var text = new StringBuilder();
        text.Append("scene=").Append(_scene).Append('\n');
        foreach (var (name, ms) in _times) text.Append(CultureInfo.InvariantCulture, $"{name}={ms:0}\n");
        if (error == null) text.Append(CultureInfo.InvariantCulture, $"gpu_loads={_drawnLoads}\nframes={_drawnFrames}\n");
        else text.Append(error).Append('\n');
        File.WriteAllText(_path + ".partial", text.ToString());
        File.Move(_path + ".partial", _path, overwrite: true);
        Application.Quit();
    }
}
