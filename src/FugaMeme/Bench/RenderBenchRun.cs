using System.Diagnostics;
using FugaMeme.Desktop.Rendering;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Player;

namespace FugaMeme.Bench;

/// <summary>
/// The course of a render benchmark in the window, driven by the presented frames: the map settles with every bot
/// dressed, the camera rig stops and the bots stand in its view; then the counts take turns for a number of rounds
/// (so that a change in the machine's load weighs on every count alike), each shown, left to settle and measured,
/// with a capture of the frame after the last round's measured ones when asked. With a baseline, each count's turn
/// is followed by the same pictures drawn as a minimal program would (see <see cref="BaselineScene"/>), measured
/// alike. The window closes at the end.
/// </summary>
public sealed class RenderBenchRun
{
    const int WarmUpFrames = 60;
    const int SettleFrames = 10;
    const int Seed = 5;

    enum Phase { WarmUp, Settle, Measure, Capture, Done }

    /// <summary>Samples of one count, in milliseconds per frame.</summary>
    public sealed class Result
    {
        /// <summary>From one presented frame to the next: what the frame rate is made of.</summary>
        public readonly List<double> frame = new();
        /// <summary>The world's tick and the drawing calls, without the wait for the finished picture.</summary>
        public readonly List<double> work = new();
        /// <summary>Processor time of the whole process (every rasterising thread), per measured frame.</summary>
        public double cpu;
    }

    readonly int[] _counts;
    readonly int _rounds, _framesPerTurn;
    readonly string? _capturePrefix;
    readonly Result[] _results, _baselineResults;
    readonly Action<BaselineScene?>? _showBaseline;
    readonly int _modes;
    Phase _phase = Phase.WarmUp;
    int _inPhase, _turn;
    long _last;
    TimeSpan _cpuAtStart;
    BotsInView? _bots;
    Camera? _camera;

    /// <param name="counts">The numbers of bots in view to measure, each in turn.</param>
    /// <param name="frames">Frames measured per count, spread over the rounds.</param>
    /// <param name="rounds">Turns of the counts, so that a slow moment of the machine falls on all of them.</param>
    /// <param name="capturePrefix">Where the last round's pictures go (the count is appended), or null for none.</param>
    /// <param name="showBaseline">Sets the window's baseline scene, or null to measure the game alone.</param>
    public RenderBenchRun(int[] counts, int frames, int rounds, string? capturePrefix, Action<BaselineScene?>? showBaseline = null)
    {
        _showBaseline = showBaseline;
        _modes = showBaseline != null ? 2 : 1;
        _baselineResults = counts.Select(_ => new Result()).ToArray();
        _counts = counts;
        _rounds = rounds;
        _framesPerTurn = Math.Max(1, (frames + rounds - 1) / rounds);
        _capturePrefix = capturePrefix;
        _results = counts.Select(_ => new Result()).ToArray();
    }

    /// <summary>Per count, in the order given; complete only when the run got to its end.</summary>
    public IReadOnlyList<Result> results => _results;
    /// <summary>The baseline's, per count; empty results without a baseline.</summary>
    public IReadOnlyList<Result> baselineResults => _baselineResults;
    public bool complete => _phase == Phase.Done && error == null;
    /// <summary>The captures requested, in count order.</summary>
    public readonly List<string> captures = new();
    public string? error { get; private set; }

    int count => _counts[_turn / _modes % _counts.Length];
    bool inBaseline => _turn % _modes == 1;
    int turns => _counts.Length * _modes * _rounds;

    public void OnFrame(int frame, double workSeconds)
    {
        long now = Stopwatch.GetTimestamp();
        double period = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _last = now;
        _inPhase++;
        switch (_phase)
        {
            case Phase.WarmUp when _inPhase >= WarmUpFrames:
                if (Stage()) Next(Phase.Settle);
                else End();
                break;
            case Phase.Settle when _inPhase >= SettleFrames:
                Next(Phase.Measure);
                _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                break;
            case Phase.Measure:
                var result = (inBaseline ? _baselineResults : _results)[_turn / _modes % _counts.Length];
                result.frame.Add(period);
                result.work.Add(workSeconds * 1000.0);
                if (_inPhase < _framesPerTurn) break;
                result.cpu += (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
                bool lastRound = _turn >= _counts.Length * _modes * (_rounds - 1);
                if (lastRound && _capturePrefix != null
                    && ScreenCapture.CaptureScreenshot(StandardFolders.UniqueFilePath(StandardFolders.data, $"{_capturePrefix}-{count}{(inBaseline ? "-baseline" : "")}.png")))
                {
                    captures.Add(ScreenCapture.pendingRequests[^1]);
                    Next(Phase.Capture);
                }
                else NextTurn();
                break;
            case Phase.Capture:
                NextTurn();
                break;
        }
    }

    /// <summary>Fixes the camera where the rig left it and stands the bots in its view.</summary>
    bool Stage()
    {
        var world = World.Current;
        foreach (var rig in world.FindObjectsOfType<CameraController>()) rig.enabled = false;
        var camera = Camera.main;
        if (camera == null) { error = "the map has no main camera"; return false; }
        _bots = new BotsInView(world, camera, Seed);
        if (_bots.count < _counts.Max()) { error = $"the map holds {_bots.count} bots, fewer than {_counts.Max()}"; return false; }
        _camera = camera;
        _bots.Show(count);
        return true;
    }

    void NextTurn()
    {
        if (++_turn == turns) { End(); return; }
        _bots!.Show(count);
        _showBaseline?.Invoke(inBaseline ? _bots.Baseline(_camera!, count) : null);
        Next(Phase.Settle);
    }

    void End()
    {
        _showBaseline?.Invoke(null);
        Application.Quit();
        Next(Phase.Done);
    }

    void Next(Phase phase)
    {
        _phase = phase;
        _inPhase = 0;
    }
}
