using Engine;

namespace Tuskvale;

/// <summary>The price label above a locked cell: white on a gold coin while affordable, red on a grey coin otherwise.</summary>
public sealed class MergeGridCostView : Behaviour
{
    private static readonly Color Available = new(1f, 1f, 1f, 1f);
    private static readonly Color Unavailable = new(1f, 0f, 0f, 1f);

    internal TextMesh _text = null!;
    internal MeshRenderer _coin = null!;
    internal Material _coinMaterial = null!;
    internal Material _shortCoinMaterial = null!;

    public TextMesh text => _text;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetColor(bool available)
    {
        _text.Color = available ? Available : Unavailable;
        _coin.SharedMaterial = available ? _coinMaterial : _shortCoinMaterial;
    }
}
