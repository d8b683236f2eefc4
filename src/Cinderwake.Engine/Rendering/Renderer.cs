using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Base of everything that puts surfaces in the world. Drawn while the component is enabled and its object active.
/// <see cref="SharedMaterials"/> may be shared with other renderers; reading <see cref="Material"/> or
/// <see cref="Materials"/> first gives this renderer copies of its own, so that a tint or fade touches it alone.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] _materials = [];
    private bool _ownsMaterials;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Never moves once placed; the host may merge it with others of the same material.</summary>
    public bool IsStatic { get; set; }

    public Material[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = value ?? [];
            _ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>This renderer's own copies of its materials, made on first use.</summary>
    public Material[] Materials
    {
        get
        {
            OwnMaterials();
            return _materials;
        }
        set
        {
            _materials = value ?? [];
            _ownsMaterials = true;
        }
    }

    /// <summary>This renderer's own copy of its first material.</summary>
    public Material? Material
    {
        get
        {
            OwnMaterials();
            return _materials.Length > 0 ? _materials[0] : null;
        }
        set
        {
            if (value is null)
            {
                _materials = [];
                return;
            }
            if (_materials.Length <= 1)
            {
                _materials = [value];
                return;
            }
            var copy = (Material[])_materials.Clone();
            copy[0] = value;
            _materials = copy;
        }
    }

    /// <summary>Where the renderer's surfaces are in the world.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Adds this renderer's items to the frame.</summary>
    internal abstract void Collect(DrawList list);

    protected internal override void OnEnable() => RenderSystem.Of(World.Current).Add(this);

    protected internal override void OnDisable() => RenderSystem.Of(World.Current).Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        // The copy starts on the same materials as its template and makes its own copies when it needs them.
        _ownsMaterials = false;
    }

    private void OwnMaterials()
    {
        if (_ownsMaterials)
            return;
        var own = new Material[_materials.Length];
        for (var i = 0; i < own.Length; i++)
            own[i] = _materials[i].Instantiate();
        _materials = own;
        _ownsMaterials = true;
    }
}
