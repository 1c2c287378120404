namespace Tuskvale;

/// <summary>
/// Buys creatures from the purchase panel. Result codes: 0 possible or done, 1 not enough money,
/// 2 no free cell on the board, 3 the creature could not be spawned.
/// </summary>
public interface IMergeItemPurchaser
{
    byte CheckPurchasePossible();
    byte PurchaseNew();
    byte AddNewNoCharge();
}
