namespace Engine;

/// <summary>Layer masks for queries: bit (1 &lt;&lt; layer) selects objects on that layer (0-31).</summary>
public static class LayerMask
{
    public const int AllLayers = -1;

    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            if ((uint)layer < 32) mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (uint)layer < 32 && (mask & (1 << layer)) != 0;
}
