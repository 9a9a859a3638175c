using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Navigation;

/// <summary>
/// Moves its object over the world's active surface: toward <see cref="destination"/> along a planned corner path,
/// or directly with <see cref="Move"/>. A path is planned when the destination is set to a new value (or again after
/// the agent was moved off its path, or when the last path fell short); never every frame. Planning is synchronous.
/// The transform's pivot stands <see cref="baseOffset"/> above the surface; an agent placed off the surface is put
/// on its nearest point, and so is one whose transform is moved by other code (unless <see cref="updatePosition"/> is
/// off, when the game drives the transform and the agent only simulates <see cref="nextPosition"/>).
/// The agent's size is the baked surface's: its cells already keep the bake's agent radius from walls.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>Shortest time between re-plans when the way ahead turns out blocked.</summary>
    const float ReplanInterval = 0.25f;

    public float speed = 3.5f;
    /// <summary>Degrees per second the transform turns toward its motion.</summary>
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    /// <summary>The agent stops this far from the end of its path (keeping the path).</summary>
    public float stoppingDistance;
    /// <summary>Slow down before the end of the path instead of arriving at full speed.</summary>
    public bool autoBraking = true;
    /// <summary>How far above the surface the transform's pivot stands.</summary>
    public float baseOffset { get => _baseOffset; set { _baseOffset = value; _system?.Wake(this); } }
    /// <summary>Whether the agent moves its transform; off, the game drives it and the agent only simulates <see cref="nextPosition"/>.</summary>
    public bool updatePosition { get => _updatePosition; set { _updatePosition = value; _system?.Wake(this); } }
    public bool updateRotation = true;
    /// <summary>Stops travel along the path (the agent brakes) without forgetting it.</summary>
    public bool isStopped;

    internal int systemIndex = -1;
    NavigationSystem? _system;
    float _baseOffset;
    bool _updatePosition = true;
    /// <summary>Set while the agent writes its own transform, so that its change listener hears only other code.</summary>
    bool _writing;
    readonly Action<Transform> _moved;
    NavMeshData? _mesh;
    SurfaceLocation _at = SurfaceLocation.None;
    Vector3 _destination;
    bool _hasDestination, _offPath;
    readonly List<Vector3> _corners = new();
    // Mirrors a non-empty _corners, so a crowd of agents without a path never reads their lists.
    bool _hasPath;
    readonly List<float> _lengthAfter = new();
    int _next;
    NavMeshPathStatus _status = NavMeshPathStatus.PathInvalid;
    float _speedNow, _lastPlan = float.NegativeInfinity;
    Vector3 _velocity;
    int _writtenVersion = -1;
    Vector3 _writtenPosition;

    public NavMeshAgent() => _moved = _ => { if (!_writing) _system?.Wake(this); };

    public Vector3 destination { get => _destination; set => SetDestination(value); }

    /// <summary>Paths this agent has planned and followed so far: a crowd that replans every frame shows here.</summary>
    public int pathsPlanned { get; private set; }

    public bool isOnNavMesh => _at.valid;
    public bool hasPath => _hasPath;
    public bool pathPending => false;
    public NavMeshPathStatus pathStatus => _status;
    public Vector3 velocity => _velocity;
    /// <summary>Where the agent stands (on the surface plus the base offset), whether or not it moves its transform.</summary>
    public Vector3 nextPosition => _at.position + new Vector3(0f, baseOffset, 0f);
    /// <summary>The next corner the agent walks to, or its position when it has no path.</summary>
    public Vector3 steeringTarget => hasPath ? _corners[_next] : _at.position;

    /// <summary>Length of the path still to walk; exactly 0 without a path and once arrived.</summary>
    public float remainingDistance => hasPath ? Vector3.Distance(_at.position, _corners[_next]) + _lengthAfter[_next] : 0f;

    /// <summary>A copy of the current path.</summary>
    public NavMeshPath path
    {
        get
        {
            var p = new NavMeshPath { status = _status };
            if (hasPath) { p.points.Add(_at.position); for (int i = _next; i < _corners.Count; i++) p.points.Add(_corners[i]); }
            return p;
        }
    }

    /// <summary>Plans a path to <paramref name="target"/> unless the agent already follows a complete one to it. False when off the surface.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!_at.valid) return false;
        bool same = _hasDestination && target == _destination;
        _destination = target;
        _hasDestination = true;
        if (same && !_offPath && _status == NavMeshPathStatus.PathComplete) return true;
        return Plan();
    }

    public void ResetPath()
    {
        _corners.Clear();
        _lengthAfter.Clear();
        _next = 0;
        _hasPath = false;
    }

    /// <summary>Plans from the agent's position without following the result.</summary>
    public bool CalculatePath(Vector3 targetPosition, NavMeshPath result)
    {
        result.points.Clear();
        result.status = _at.valid ? _mesh!.Plan(_at, targetPosition, result.points) : NavMeshPathStatus.PathInvalid;
        return result.status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Puts the agent on the surface point nearest to <paramref name="position"/>; the current path is dropped.</summary>
    public bool Warp(Vector3 position)
    {
        if (_mesh == null) return false;
        var at = _mesh.Locate(position - new Vector3(0f, baseOffset, 0f), float.PositiveInfinity);
        if (!at.valid) return false;
        _at = at;
        ResetPath();
        _offPath = true;
        _speedNow = 0f;
        _velocity = Vector3.Zero;
        WriteTransform();
        return true;
    }

    /// <summary>Moves the agent directly, outside its path, staying on the surface (sliding along edges).</summary>
    public void Move(Vector3 offset)
    {
        if (!_at.valid) return;
        var p = _at.position + offset;
        _mesh!.Slide(ref _at, p.X, p.Z);
        _offPath = true;
        WriteTransform();
    }

    protected override void OnEnable()
    {
        _system = gameObject.World.GetSystem<NavigationSystem>();
        _system.Add(this);
        transform.AddChangeListener(_moved);
    }

    protected override void OnDisable()
    {
        transform.RemoveChangeListener(_moved);
        _system?.Remove(this);
        _system = null;
    }

    internal void Attach(NavMeshData? mesh)
    {
        _mesh = mesh;
        ResetPath();
        _at = mesh?.Locate(transform.position - new Vector3(0f, baseOffset, 0f), float.PositiveInfinity) ?? SurfaceLocation.None;
        _offPath = true;
        if (_at.valid) WriteTransform();
    }

    /// <summary>One frame of travel; false when the agent has nothing to do until something happens to it (see <see cref="NavigationSystem"/>).</summary>
    internal bool Step(float dt, float time)
    {
        if (!_at.valid) return false;
        if (updatePosition && transform.version != _writtenVersion)
        {
            // Moved by other code: stand on the surface where it was put.
            var moved = _mesh!.Locate(transform.position - new Vector3(0f, baseOffset, 0f), float.PositiveInfinity);
            if (moved.valid) { _at = moved; _offPath = true; }
            WriteTransform();
        }
        // Woken during a pause (a new offset, say): it stays awake for the first frame that moves time.
        if (dt <= 0f) return true;
        float remaining = remainingDistance;
        float wanted = hasPath && !isStopped ? speed : 0f;
        if (hasPath && autoBraking) wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * MathF.Max(0f, remaining - stoppingDistance)));
        _speedNow = Mathf.MoveTowards(_speedNow, wanted, acceleration * dt);
        if (!hasPath) _speedNow = 0f;
        float step = MathF.Min(_speedNow * dt, MathF.Max(0f, remaining - stoppingDistance));
        var before = _at.position;
        bool arrived = false;
        if (step > 0f)
        {
            var p = before;
            while (step > 0f && _next < _corners.Count)
            {
                var corner = _corners[_next];
                float len = Vector3.Distance(p, corner);
                if (len <= step) { p = corner; step -= len; _next++; }
                else { p += (corner - p) * (step / len); step = 0f; }
            }
            if (!_mesh!.Slide(ref _at, p.X, p.Z) && time - _lastPlan >= ReplanInterval && _hasDestination) Plan(time);
            else if (_next >= _corners.Count) { ResetPath(); _speedNow = 0f; arrived = true; }
        }
        _velocity = (_at.position - before) / dt;
        if (updateRotation)
        {
            var flat = new Vector3(_velocity.X, 0f, _velocity.Z);
            if (flat.LengthSquared() > 1e-8f)
            {
                _writing = true;
                transform.rotation = MathUtil.RotateTowards(transform.rotation, MathUtil.LookRotation(flat, Vector3.UnitY), angularSpeed * dt);
                _writing = false;
            }
        }
        if (arrived) _velocity = Vector3.Zero;
        WriteTransform();
        return Busy;
    }

    /// <summary>Following a path or still moving: a standing agent without a path has nothing to step.</summary>
    bool Busy => _hasPath || _speedNow != 0f || _velocity != Vector3.Zero;

    bool Plan() => Plan(gameObject.World.Clock.time);

    bool Plan(float time)
    {
        _lastPlan = time;
        pathsPlanned++;
        _offPath = false;
        _status = _mesh!.Plan(_at, _destination, _corners);
        _lengthAfter.Clear();
        if (_corners.Count < 2) { ResetPath(); return _status != NavMeshPathStatus.PathInvalid; }
        for (int i = 0; i < _corners.Count; i++) _lengthAfter.Add(0f);
        for (int i = _corners.Count - 2; i >= 0; i--) _lengthAfter[i] = _lengthAfter[i + 1] + Vector3.Distance(_corners[i], _corners[i + 1]);
        _next = 1;
        _hasPath = true;
        _system?.Wake(this);
        return true;
    }

    /// <summary>Puts the transform where the agent stands, unless it is there already: a standing crowd writes nothing.</summary>
    void WriteTransform()
    {
        var p = nextPosition;
        if (_updatePosition && (transform.version != _writtenVersion || p != _writtenPosition))
        {
            _writing = true;
            transform.position = p;
            _writing = false;
            _writtenPosition = p;
        }
        _writtenVersion = transform.version;
    }
}
