using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Navigation;

/// <summary>Holds a world's active surface and moves its enabled agents along their paths every frame.</summary>
public sealed class NavigationSystem : IWorldSystem
{
    NavMeshData? _navMesh;
    readonly List<NavMeshAgent> _agents = new();
    /// <summary>
    /// By agent index: its last step found nothing to do (no path, standing still) and nothing has happened to it
    /// since. A resting crowd is skipped without reading one agent; the agent wakes itself.
    /// </summary>
    bool[] _resting = new bool[16];

    /// <summary>The surface the agents walk; setting it puts every agent on the new surface.</summary>
    public NavMeshData? navMesh
    {
        get => _navMesh;
        set
        {
            _navMesh = value;
            foreach (var a in _agents) a.Attach(value);
            Array.Clear(_resting);
        }
    }

    public IReadOnlyList<NavMeshAgent> agents => _agents;

    internal void Add(NavMeshAgent agent)
    {
        agent.systemIndex = _agents.Count;
        _agents.Add(agent);
        if (_resting.Length < _agents.Count) Array.Resize(ref _resting, _resting.Length * 2);
        _resting[agent.systemIndex] = false;
        agent.Attach(_navMesh);
    }

    internal void Remove(NavMeshAgent agent)
    {
        int i = agent.systemIndex;
        if (i < 0 || i >= _agents.Count || _agents[i] != agent) return;
        var last = _agents[^1];
        _agents[i] = last;
        _resting[i] = _resting[last.systemIndex];
        last.systemIndex = i;
        _agents.RemoveAt(_agents.Count - 1);
        agent.systemIndex = -1;
    }

    /// <summary>Something happened to the agent (a path, a move by other code, a changed setting): it steps again.</summary>
    internal void Wake(NavMeshAgent agent)
    {
        int i = agent.systemIndex;
        if (i >= 0 && i < _agents.Count && _agents[i] == agent) _resting[i] = false;
    }

    public void Update()
    {
        var clock = World.Current.Clock;
        var agents = _agents;
        for (int i = 0; i < agents.Count; i++)
            if (!_resting[i]) _resting[i] = !agents[i].Step(clock.deltaTime, clock.time);
    }
}
