namespace Tuskvale;

/// <summary>What the current hunter's bite will deal, and whether it is a critical one.</summary>
public readonly record struct HunterDamageData(int totalAmount, bool isCrit);
