using System.Collections;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The hand taps the buy button; the lesson ends on the third purchase press. Each press buys
/// through the panel's own handler.
/// </summary>
public sealed class TutorialPurchaseAnimal : MergeSceneTutorial
{
    public const int MinCount = 3;

    private readonly TutorHandHelper _tutorHandHelper = new();
    private bool _added;
    private int _counted;

    private MergePurchaseButtonsUI Panel => Scene.PurchasePanel;
    private bool CanBuy => Scene.Purchaser.CheckPurchasePossible() == MergeItemPurchaser.Done;

    public int Counted => _counted;

    public override void PlayTutorial(Action callback)
    {
        CLog.Log("[TutorialPurchaseAnimal Started]");
        base.PlayTutorial(callback);
        var panel = Panel;
        panel.UpdateButtons();
        // Money short or the board full from the start (a restart half-way through): nothing to teach.
        if (!CanBuy)
        {
            CLog.Log("[TutorialPurchaseAnimal] No purchase possible; the lesson ends");
            Finish();
            return;
        }
        panel.purchaseBtn.OnClick.AddListener(OnPurchaseBtn);
        _added = true;
        if (panel.PurchaseBtnPointAtPos is { } point)
        {
            _tutorHandHelper.SpawnForPoint(point);
            _tutorHandHelper.SetActive(true);
        }
    }

    private void OnPurchaseBtn()
    {
        _counted++;
        // The panel's own handler may run after this one: the board is read once it has bought.
        StartRoutine(CheckAfterPurchase());
    }

    private IEnumerator CheckAfterPurchase()
    {
        yield return null;
        if (!_added) yield break;
        // Out of money before the third press, the hand would point at a hidden button.
        if (_counted < MinCount && CanBuy) yield break;
        _added = false;
        _tutorHandHelper.Destroy();
        Scene.Hand.Hide();
        Panel.purchaseBtn.OnClick.RemoveListener(OnPurchaseBtn);
        Finish();
    }
}
