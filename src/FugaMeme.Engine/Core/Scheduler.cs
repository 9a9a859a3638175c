using System.Collections;

namespace FugaMeme.Engine.Core;

/// <summary>
/// Timed tasks and coroutines on scaled game time. A task dies with its behaviour's object (destroyed or
/// deactivated); nothing else cancels it. New tasks join at the next run, so starting one from a task is safe.
/// </summary>
public sealed class Scheduler
{
    sealed class TimedTask
    {
        public required Behaviour owner;
        public required int generation;
        public required Action action;
        public float due;
        public float period; // 0: runs once
    }

    readonly List<TimedTask> _tasks = new();
    readonly List<TimedTask> _newTasks = new();
    readonly List<Coroutine> _routines = new();
    readonly List<Coroutine> _newRoutines = new();
    readonly World _world;

    internal Scheduler(World world) => _world = world;

    public int PendingCount => _tasks.Count + _newTasks.Count + _routines.Count + _newRoutines.Count;

    internal void Invoke(Behaviour owner, float seconds, Action action)
        => _newTasks.Add(new TimedTask { owner = owner, generation = owner.taskGeneration, action = action, due = _world.time.time + Math.Max(0f, seconds) });

    internal void InvokeRepeating(Behaviour owner, Action action, float delay, float period)
    {
        if (period <= 0f) throw new ArgumentOutOfRangeException(nameof(period), "a repeating task needs a period above 0");
        _newTasks.Add(new TimedTask { owner = owner, generation = owner.taskGeneration, action = action, due = _world.time.time + Math.Max(0f, delay), period = period });
    }

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        if (!owner.gameObject.activeInHierarchy)
            throw new InvalidOperationException($"coroutine cannot start on inactive object '{owner.name}'");
        var c = new Coroutine(owner, routine);
        // A coroutine runs to its first yield at once, so what it sets before waiting is set when StartCoroutine returns.
        if (c.Step(_world.time.time)) _newRoutines.Add(c);
        return c;
    }

    static bool Alive(TimedTask t) => !t.owner.destroyed && t.owner.taskGeneration == t.generation && t.owner.gameObject.activeInHierarchy;

    internal void Run()
    {
        float now = _world.time.time;
        _tasks.AddRange(_newTasks);
        _newTasks.Clear();
        // Routines started by the tasks below have already run to their first yield; they go on next frame.
        _routines.AddRange(_newRoutines);
        _newRoutines.Clear();
        int keep = 0;
        for (int i = 0; i < _tasks.Count; i++)
        {
            var t = _tasks[i];
            if (!Alive(t)) continue;
            if (now >= t.due)
            {
                try { t.action(); }
                catch (Exception e) { Debug.LogException(e); }
                if (t.period <= 0f || !Alive(t)) continue;
                t.due += t.period;
                if (t.due < now) t.due = now + t.period;
            }
            _tasks[keep++] = t;
        }
        _tasks.RemoveRange(keep, _tasks.Count - keep);

        keep = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var c = _routines[i];
            if (!c.Alive) continue;
            bool running;
            try { running = c.Step(now); }
            catch (Exception e) { Debug.LogException(e); running = false; }
            if (running && c.Alive) _routines[keep++] = c;
        }
        _routines.RemoveRange(keep, _routines.Count - keep);
    }
}
