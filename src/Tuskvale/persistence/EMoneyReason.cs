namespace Tuskvale;

/// <summary>Why the wallet changed; every credit and debit names one, so the log shows each coin's origin.</summary>
public enum EMoneyReason : byte
{
    LevelWin,
    LevelWinAd,
    LevelFail,
    Quest,
    Race,
    Egg,
    Cage,
    CreaturePurchase,
    CellPurchase,
    Talent,
    Lesson,
}
