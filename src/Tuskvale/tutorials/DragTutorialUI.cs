using Engine;

namespace Tuskvale;

/// <summary>The caption beside a drag hint; the first press of the pointer puts it away.</summary>
public sealed class DragTutorialUI : Behaviour
{
    public const string TapText = "Tap";
    public const string HoldText = "Hold";
    public const string ReleaseText = "Release";

    [SerializeField] internal Label _text = null!;

    public void Set_Tap() => _text.Text = TapText;
    public void Set_Hold() => _text.Text = HoldText;
    public void Set_Release() => _text.Text = ReleaseText;

    protected override void Update()
    {
        if (Input.PointerDown) GameObject.SetActive(false);
    }
}
