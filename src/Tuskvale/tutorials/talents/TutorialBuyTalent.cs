using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The hand taps the talents' buy button; the first talent is always affordable.</summary>
public sealed class TutorialBuyTalent : MergeSceneTutorial
{
    private GameObject? _hand;

    private static TalentsUI Talents => UIManager.Inst.GetTalents();

    public override void PlayTutorial(Action callback)
    {
        CLog.Log("[TutorialBuyTalent] PlayTutorial...");
        base.PlayTutorial(callback);
        var talents = Talents;
        talents.OverridePurchaseCallback(OnPurchaseClicked);
        _hand = talents.TutorialHandPurchaseButton;
        _hand.SetActive(true);
        if (GameMoney.Diamonds < talents.CurrentCost)
        {
            GameMoney.AddDiamonds(talents.CurrentCost - GameMoney.Diamonds, EMoneyReason.Lesson);
            talents.UpdatePurchaseButtonStatus();
        }
    }

    private void OnPurchaseClicked()
    {
        HuntFXPlayer.Inst?.PlayBtnClick();
        var talents = Talents;
        talents.SetDefaultPurchaseCallback();
        talents.PurchaseButton.Interactable = false;
        _hand?.SetActive(false);
        // The lesson gives the tabs back before the roulette, which keeps them quiet while it turns.
        Finish();
        talents.PurchaseNew();
    }
}
