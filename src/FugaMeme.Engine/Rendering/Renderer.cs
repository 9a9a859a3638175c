using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Something drawn in the world with one material per sub-mesh. Enabled renderers on active objects are listed in the
/// world's <see cref="RenderSystem"/>, which the backend walks.
/// </summary>
public abstract class Renderer : Behaviour, IIndexed
{
    Material?[] _materials = [Material.Default];
    bool _ownMaterials;
    Bounds _worldBounds;
    int _boundsTransformVersion = -1, _boundsMeshVersion = -1;
    object? _boundsMesh;
    int _listIndex = -1;

    int IIndexed.listIndex { get => _listIndex; set => _listIndex = value; }

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set { _materials = [value]; _ownMaterials = false; }
    }

    public Material?[] sharedMaterials
    {
        get => _materials;
        set { _materials = value ?? []; _ownMaterials = false; }
    }

    /// <summary>This renderer's own copy of its first material, made on first use so edits touch no other object.</summary>
    public Material? material
    {
        get { MakeOwn(); return sharedMaterial; }
        set { sharedMaterial = value; _ownMaterials = true; }
    }

    public Material?[] materials
    {
        get { MakeOwn(); return _materials; }
        set { sharedMaterials = value; _ownMaterials = true; }
    }

    void MakeOwn()
    {
        if (_ownMaterials) return;
        _ownMaterials = true;
        for (int i = 0; i < _materials.Length; i++)
            if (_materials[i] is { } m) _materials[i] = new Material(m) { name = m.name + " (Instance)" };
    }

    /// <summary>What is drawn, in the object's own space; null draws nothing.</summary>
    public abstract Mesh? drawnMesh { get; }

    /// <summary>The world-space box around what is drawn.</summary>
    public Bounds bounds
    {
        get
        {
            var mesh = drawnMesh;
            if (mesh == null) return new Bounds(transform.position, default);
            int tv = transform.version;
            if (tv != _boundsTransformVersion || mesh.version != _boundsMeshVersion || !ReferenceEquals(mesh, _boundsMesh))
            {
                _worldBounds = mesh.bounds.Transformed(transform.localToWorldMatrix);
                (_boundsTransformVersion, _boundsMeshVersion, _boundsMesh) = (tv, mesh.version, mesh);
            }
            return _worldBounds;
        }
    }

    protected override void OnEnable() => gameObject.World.GetSystem<RenderSystem>().Add(this);
    protected override void OnDisable() => gameObject.World.GetSystem<RenderSystem>().Remove(this);
}
