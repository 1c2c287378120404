using Engine;

namespace Tuskvale;

/// <summary>A participant's face picture: the animal and its three colours (fur, muzzle and inner ears, eyes and nose).</summary>
[Serializable]
public sealed class RaceFace
{
    public RaceFaceKind kind;
    public Color fur = Color.White;
    public Color accent = Color.White;
    public Color eyes = Color.Black;
}
