namespace Engine;

/// <summary>
/// Where a fill starts. Horizontal fills start at the left unless this is <see cref="Right"/>;
/// vertical fills at the bottom unless it is <see cref="Top"/>; radial fills at the named edge.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
