namespace Engine;

/// <summary>A registered builder of an object tree (what an editor would call a prefab).</summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;

    public string Path { get; }

    public Template(string path, Func<GameObject> build)
    {
        Path = path;
        _build = build;
    }

    /// <summary>Builds a fresh copy; its components wake up together once it is placed.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        Lifecycle.BeginBuild();
        try
        {
            var root = _build();
            if (parent != null) root.Transform.SetParent(parent, false);
            return root;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }
}
