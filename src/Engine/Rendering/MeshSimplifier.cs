using System.Numerics;

namespace Engine;

/// <summary>
/// Fewer triangles for models seen from afar: vertices that share a grid cell, a colour and the
/// side they face are merged into one, and triangles that collapse are dropped. Markings (another
/// colour) and thin parts' two faces (facing apart) stay separate, so the look survives.
/// </summary>
public static class MeshSimplifier
{
    private readonly record struct ClusterKey(int X, int Y, int Z, int Color, int Facing);

    /// <summary>A copy of <paramref name="mesh"/> with vertices merged on a grid of <paramref name="cellSize"/>.</summary>
    public static Mesh Cluster(Mesh mesh, float cellSize)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals ?? Mesh.ComputeNormals(vertices, mesh.Indices);
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        var origin = mesh.Bounds.Min;
        var clusterOf = new int[vertices.Length];
        var keys = new Dictionary<ClusterKey, int>();
        var sumPosition = new List<Vector3>();
        var sumNormal = new List<Vector3>();
        var sumColor = new List<Vector4>();
        var counts = new List<int>();
        for (int i = 0; i < vertices.Length; i++)
        {
            var cell = (vertices[i] - origin) / cellSize;
            var color = colors?[i] ?? Color.White;
            var key = new ClusterKey((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z), Quantized(color), Facing(normals[i]));
            if (!keys.TryGetValue(key, out int cluster))
            {
                cluster = counts.Count;
                keys.Add(key, cluster);
                sumPosition.Add(Vector3.Zero);
                sumNormal.Add(Vector3.Zero);
                sumColor.Add(Vector4.Zero);
                counts.Add(0);
            }
            clusterOf[i] = cluster;
            sumPosition[cluster] += vertices[i];
            sumNormal[cluster] += normals[i];
            sumColor[cluster] += new Vector4(color.R, color.G, color.B, color.A);
            counts[cluster]++;
        }

        var indices = new List<int>(mesh.Indices.Length);
        var source = mesh.Indices;
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            int a = clusterOf[source[t]], b = clusterOf[source[t + 1]], d = clusterOf[source[t + 2]];
            if (a == b || b == d || a == d) continue;
            indices.Add(a);
            indices.Add(b);
            indices.Add(d);
        }

        var outVertices = new Vector3[counts.Count];
        var outNormals = new Vector3[counts.Count];
        var outColors = new Color[counts.Count];
        float lowest = float.MaxValue;
        for (int k = 0; k < counts.Count; k++)
        {
            outVertices[k] = sumPosition[k] / counts[k];
            lowest = MathF.Min(lowest, outVertices[k].Y);
            outNormals[k] = sumNormal[k].LengthSquared() > 1e-12f ? Vector3.Normalize(sumNormal[k]) : Vector3.UnitY;
            var color = sumColor[k] / counts[k];
            outColors[k] = new Color(color.X, color.Y, color.Z, color.W);
        }
        // Averaging lifts the bottom a little; the lowest point goes back where it was, so feet and
        // wheels still touch the ground.
        float lift = origin.Y - lowest;
        for (int k = 0; k < outVertices.Length; k++) outVertices[k].Y += lift;
        return new Mesh(mesh.Name) { Vertices = outVertices, Normals = outNormals, Colors = colors != null ? outColors : null, Indices = indices.ToArray() };
    }

    private static int Quantized(Color color) =>
        ((int)(color.R * 31f + 0.5f) << 15) | ((int)(color.G * 31f + 0.5f) << 10) | ((int)(color.B * 31f + 0.5f) << 5) | (int)(color.A * 31f + 0.5f);

    /// <summary>Which of the six axis directions the normal leans towards most.</summary>
    private static int Facing(Vector3 n)
    {
        var abs = Vector3.Abs(n);
        if (abs.X >= abs.Y && abs.X >= abs.Z) return n.X >= 0f ? 0 : 1;
        if (abs.Y >= abs.Z) return n.Y >= 0f ? 2 : 3;
        return n.Z >= 0f ? 4 : 5;
    }
}
