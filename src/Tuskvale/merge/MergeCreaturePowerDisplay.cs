using Engine;

namespace Tuskvale;

/// <summary>The label with the summed hunting power of the hunting rows.</summary>
public sealed class MergeCreaturePowerDisplay : Behaviour
{
    internal Label _text = null!;

    public string Text => _text.Text;

    public void SetStrength(int value) => _text.Text = string.Format("{0}", value);

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
