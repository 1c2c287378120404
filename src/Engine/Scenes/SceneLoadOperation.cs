namespace Engine;

/// <summary>An asynchronous scene load: progress climbs to 0.9, then the scene replaces the current one.</summary>
public sealed class SceneLoadOperation
{
    internal const float ProgressPerFrame = 0.3f;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>While false the load holds at 0.9 and does not replace the scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<SceneLoadOperation>? Completed;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
