namespace Engine;

/// <summary>A named state playing a clip, looping or once, at a speed factor.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, bool Loop, float Speed);
