using Engine;

namespace Tuskvale;

/// <summary>On a decoration's root: the colour the board's ground takes while it stands there.</summary>
public sealed class MergeLocationDecoration : Behaviour
{
    internal Color _groundColor = Color.White;

    public Color GroundColor => _groundColor;
}
