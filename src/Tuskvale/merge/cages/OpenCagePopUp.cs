using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// What an opened cage gave "ui_popup_open_cage": the two rewards side by side, gone after a few
/// seconds or on its button. Closing stops the timer and clears only the slots that still hold a
/// reward, so a second close, or the timer of an earlier opening, touches nothing shown since.
/// </summary>
public sealed class OpenCagePopUp : CameraCanvas
{
    internal Transform[] _lootPanels = [];
    internal GameObject _myBlock = null!;
    internal Button _claimBtn = null!;
    internal float _delay = 3f;
    private Routine? _delayedAction;

    public void Show()
    {
        On();
        _myBlock.SetActive(true);
        StopRoutine(_delayedAction);
        _delayedAction = StartRoutine(CloseLater());
    }

    public void AddReward(IReadOnlyList<string?> rewards, EggsManager eggs)
    {
        for (int i = 0; i < rewards.Count && i < _lootPanels.Length; i++)
            if (eggs.InstantiateReward(rewards[i]) is { } loot) SetLoot(loot.Transform, i);
    }

    public void SetLoot(Transform node, int index)
    {
        node.SetParent(_lootPanels[index], false);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
    }

    public void Close()
    {
        StopRoutine(_delayedAction);
        _delayedAction = null;
        _myBlock.SetActive(false);
        foreach (var panel in _lootPanels)
            for (int i = 0; i < panel.ChildCount; i++) GameObject.Destroy(panel.GetChild(i).GameObject);
    }

    public void ClosePopUp()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        Close();
    }

    public void OnClaimBtn() => ClosePopUp();

    /// <summary>Closed with the other popups (a tab switch): its rewards go with it, none left for the next opening.</summary>
    public override void Off()
    {
        Close();
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => _claimBtn.OnClick.AddListener(OnClaimBtn);

    protected override void OnDisable() => _claimBtn.OnClick.RemoveListener(OnClaimBtn);

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(_delay);
        _delayedAction = null;
        Close();
    }
}
