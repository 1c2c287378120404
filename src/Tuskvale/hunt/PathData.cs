namespace Tuskvale;

/// <summary>A slot on a hunt path: which path, and how far along it.</summary>
[Serializable]
public struct PathData
{
    public int pathIndex;
    public float offset;

    public PathData(int pathIndex, float offset)
    {
        this.pathIndex = pathIndex;
        this.offset = offset;
    }
}
