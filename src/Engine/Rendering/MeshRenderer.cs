namespace Engine;

/// <summary>
/// Draws a mesh at its object's transform. Every renderer starts with a material of its own, so
/// tinting one never touches another; <see cref="SharedMaterial"/> opts into sharing.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material _material = new();
    private bool _ownsMaterial = true;

    public Mesh? Mesh { get; set; }
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>This renderer's own material. When a shared one is assigned, the first read copies it.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = new Material(_material);
                _ownsMaterial = true;
            }
            return _material;
        }
        set
        {
            _material = new Material(value);
            _ownsMaterial = true;
        }
    }

    /// <summary>The material drawn with, without copying (what the backend reads). Assigning shares it.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>The world-space box around the mesh; an empty box at the object's position without a mesh.</summary>
    public Bounds Bounds => Mesh == null
        ? new Bounds(Transform.Position, default)
        : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>Every enabled renderer on an active object.</summary>
    public static IReadOnlyList<MeshRenderer> All => RenderRegistry.MeshRenderers;

    protected internal override void OnEnable() => RenderRegistry.MeshRenderers.Add(this);
    protected internal override void OnDisable() => RenderRegistry.MeshRenderers.Remove(this);
}
