using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>A location's look on the map: ground, road and kerb colours, the props beside the road and its sign.</summary>
internal sealed record MapLocationLook(
    string IconId,
    Color Ground,
    Color Road,
    Color Kerb,
    bool Night,
    bool Dashes,
    Action<MapTileBrush, Vector3, Random> Prop,
    Action<ShapeBrush, bool> SignIcon);
