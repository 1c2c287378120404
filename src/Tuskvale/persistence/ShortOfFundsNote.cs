using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A short line under a price the player tapped without the funds for it, telling which currency is
/// short; it hides itself again after a moment.
/// </summary>
public sealed class ShortOfFundsNote : Behaviour
{
    public const string MoneyText = "Not enough money";
    public const string DiamondsText = "Not enough diamonds";
    private const float ShownSeconds = 1.6f;

    [SerializeField] internal GameObject _note = null!;
    [SerializeField] internal Label _text = null!;
    private Routine? _hiding;

    public bool IsShown => _note.ActiveInHierarchy;
    public string Text => _text.Text;

    public void Show(ECurrency currency)
    {
        _text.Text = currency == ECurrency.Diamonds ? DiamondsText : MoneyText;
        _note.SetActive(true);
        _note.Transform.DoKill(true);
        _note.Transform.DoPunchScale(new Vector3(0.12f), 0.3f);
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideLater());
    }

    protected override void OnDisable()
    {
        StopRoutine(_hiding);
        _hiding = null;
        _note.SetActive(false);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        _hiding = null;
        _note.SetActive(false);
    }

    /// <summary>A hidden note centred at <paramref name="position"/> under <paramref name="parent"/>: cream text on a dark pill.</summary>
    public static ShortOfFundsNote Create(Transform parent, Vector2 position, float fontSize = 44f)
    {
        var holder = UiFactory.CreateRect("shortOfFundsNote", parent, Vector2.Zero, position);
        var size = new Vector2(fontSize * 12f, fontSize * 1.7f);
        var pill = HudParts.Pill("note", holder.Transform, size, Vector2.Zero, Palette.Night.WithAlpha(0.92f));
        var text = HudParts.Text("noteText", pill.Transform, MoneyText, fontSize, size, Vector2.Zero, Palette.Cream);
        pill.GameObject.SetActive(false);
        var note = holder.GameObject.AddComponent<ShortOfFundsNote>();
        note._note = pill.GameObject;
        note._text = text;
        return note;
    }
}
