namespace Engine;

/// <summary>What one frame cost the renderer: mesh draw calls and triangles, shadow casters included.</summary>
public readonly record struct DrawCounts(int DrawCalls, int Triangles, int ShadowDrawCalls);
