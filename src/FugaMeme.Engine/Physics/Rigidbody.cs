using System.Numerics;
using FugaMeme.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FugaMeme.Engine.Physics;

/// <summary>
/// Makes its object a moving body: dynamic (gravity, forces, contacts) or kinematic (moved by the game).
/// The colliders on the object and its children move with it. After each fixed step a dynamic body writes
/// its position and rotation to the transform; setting the transform (or <see cref="position"/>) teleports it.
/// A kinematic body follows <see cref="MovePosition"/> with a velocity, so it pushes what it meets.
/// </summary>
public sealed class Rigidbody : Component
{
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _isKinematic;
    bool _useGravity = true;
    RigidbodyConstraints _constraints;
    CollisionDetectionMode _detection;
    Vector3 _velocity, _angularVelocity; // held while there is no body
    (float dt, float drag, float angularDrag) _damping = (-1f, 0f, 0f);

    internal PhysicsWorld? physics;
    internal JBody? body;
    internal readonly List<Collider> colliders = new(1);
    internal int listIndex = -1;
    internal bool dirty;
    internal bool massDirty;
    internal int syncedVersion = -1;
    internal Vector3 stepStartVelocity;
    /// <summary>Whether the body was awake when the step began, which is when Jitter tests its pairs (it wakes bodies later in the step).</summary>
    internal bool awakeAtStepStart;
    /// <summary>Set while a kinematic body runs towards its targets for one step.</summary>
    internal bool driven;
    Vector3 _force, _acceleration;
    Vector3? _moveTarget;
    Quaternion? _rotateTarget;

    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear drag per second (0: none).</summary>
    public float drag { get => _drag; set => _drag = MathF.Max(0f, value); }
    public float angularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _moveTarget = null;
            _rotateTarget = null;
            _force = _acceleration = Vector3.Zero;
            if (body == null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (body != null) body.AffectedByGravity = value; }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set { _constraints = value; if (body != null) body.AllowedMotion = AllowedMotion(value); }
    }

    /// <summary>Keeps the body from turning (characters stand upright).</summary>
    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => _detection;
        set { _detection = value; if (body != null) body.EnableCcd = value == CollisionDetectionMode.Continuous; }
    }

    /// <summary>World velocity; setting it wakes the body. A kinematic body ignores it (use <see cref="MovePosition"/>).</summary>
    public Vector3 velocity
    {
        get => body != null ? body.Velocity : _velocity;
        set
        {
            if (_isKinematic) return;
            if (body != null) body.Velocity = value;
            else _velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => body != null ? body.AngularVelocity : _angularVelocity;
        set
        {
            if (_isKinematic) return;
            if (body != null) body.AngularVelocity = value;
            else _angularVelocity = value;
        }
    }

    /// <summary>The body's position; setting it teleports the body and its transform at once.</summary>
    public Vector3 position
    {
        get => body != null ? body.Position : transform.position;
        set => Teleport(value, rotation);
    }

    public Quaternion rotation
    {
        get => body != null ? body.Orientation : transform.rotation;
        set => Teleport(position, value);
    }

    /// <summary>Kinematic: moves there during the next fixed step, pushing dynamic bodies. Dynamic: teleports.</summary>
    public void MovePosition(Vector3 target)
    {
        if (_isKinematic) _moveTarget = target;
        else position = target;
    }

    /// <summary>Kinematic: turns there during the next fixed step. Dynamic: teleports.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (_isKinematic) _rotateTarget = Quaternion.Normalize(target);
        else rotation = target;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || force == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; body?.SetActivationState(true); break;
            case ForceMode.Acceleration: _acceleration += force; body?.SetActivationState(true); break;
            case ForceMode.Impulse: velocity += force / _mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    public bool IsSleeping() => body != null && !body.IsActive;
    public void WakeUp() => body?.SetActivationState(true);
    public void Sleep() => body?.SetActivationState(false);

    void Teleport(Vector3 p, Quaternion r)
    {
        if (body != null)
        {
            body.Position = p;
            body.Orientation = r;
        }
        if (physics != null) physics.WriteTransform(this, p, r);
        else transform.SetPositionAndRotation(p, r);
    }

    internal void Configure(JBody b)
    {
        body = b;
        b.Tag = this;
        b.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.Position = transform.position;
        b.Orientation = transform.rotation;
        b.AffectedByGravity = _useGravity;
        b.AllowedMotion = AllowedMotion(_constraints);
        b.EnableCcd = _detection == CollisionDetectionMode.Continuous;
        if (!_isKinematic)
        {
            b.Velocity = _velocity;
            b.AngularVelocity = _angularVelocity;
        }
        _velocity = _angularVelocity = Vector3.Zero;
        _damping = (-1f, 0f, 0f);
        ApplyMass();
    }

    internal void ApplyMass()
    {
        if (body == null) return;
        massDirty = false;
        try { body.SetMassInertia(_mass); }
        catch (InvalidOperationException)
        {
            // Only flat shapes (mesh triangles): no volume to take an inertia from, use a unit sphere's.
            body.SetMassInertia(JSymmetricMatrix.Identity * (0.4f * _mass), _mass);
        }
    }

    /// <summary>Turns this step's forces, drag and kinematic targets into velocities; remembers the velocity for contact reports.</summary>
    internal void PrepareStep(float dt)
    {
        var b = body!;
        if (_damping != (dt, _drag, _angularDrag))
        {
            _damping = (dt, _drag, _angularDrag);
            b.Damping = (Loss(_drag), Loss(_angularDrag));
        }
        if (_isKinematic)
        {
            if (_moveTarget is { } target)
            {
                b.Velocity = (target - (Vector3)b.Position) / dt;
                driven = true;
            }
            if (_rotateTarget is { } turn)
            {
                b.AngularVelocity = AngularVelocityTowards(b.Orientation, turn, dt);
                driven = true;
            }
            _moveTarget = null;
            _rotateTarget = null;
        }
        else if (_force != Vector3.Zero || _acceleration != Vector3.Zero)
        {
            b.Velocity = (Vector3)b.Velocity + (_force / _mass + _acceleration) * dt;
            _force = _acceleration = Vector3.Zero;
        }
        stepStartVelocity = b.Velocity;
        awakeAtStepStart = b.IsActive;

        float Loss(float perSecond) => perSecond * dt / (1f + perSecond * dt);
    }

    static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (d.W < 0f) d = Quaternion.Negate(d);
        float sinHalf = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, d.W);
        return new Vector3(d.X, d.Y, d.Z) / sinHalf * (angle / dt);
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal void TransformMoved(Transform _)
    {
        if (physics != null && physics.writing != this) physics.MarkDirty(this);
    }

    internal void ActivationChanged(GameObject _) => physics?.MarkDirty(this);

    protected override void Awake()
    {
        physics = gameObject.World.GetSystem<PhysicsWorld>();
        physics.Add(this);
    }

    protected override void OnDestroy() => physics?.Remove(this);
}
