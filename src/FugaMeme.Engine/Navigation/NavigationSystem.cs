using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Navigation;

/// <summary>Holds a world's active surface and moves its enabled agents along their paths every frame.</summary>
public sealed class NavigationSystem : IWorldSystem
{
    NavMeshData? _navMesh;
    readonly List<NavMeshAgent> _agents = new();

    /// <summary>The surface the agents walk; setting it puts every agent on the new surface.</summary>
    public NavMeshData? navMesh
    {
        get => _navMesh;
        set
        {
            _navMesh = value;
            foreach (var a in _agents) a.Attach(value);
        }
    }

    public IReadOnlyList<NavMeshAgent> agents => _agents;

    internal void Add(NavMeshAgent agent)
    {
        agent.systemIndex = _agents.Count;
        _agents.Add(agent);
        agent.Attach(_navMesh);
    }

    internal void Remove(NavMeshAgent agent)
    {
        int i = agent.systemIndex;
        if (i < 0 || i >= _agents.Count || _agents[i] != agent) return;
        var last = _agents[^1];
        _agents[i] = last;
        last.systemIndex = i;
        _agents.RemoveAt(_agents.Count - 1);
        agent.systemIndex = -1;
    }

    public void Update()
    {
        var clock = World.Current.Clock;
        foreach (var a in _agents) a.Step(clock.deltaTime, clock.time);
    }
}
