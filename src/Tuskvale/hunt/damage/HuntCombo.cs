namespace Tuskvale;

/// <summary>
/// Bites in a row without a miss: each raises the level by one and the kill bonus by ten percent,
/// up to nine and ninety; a miss ends it.
/// </summary>
[Serializable]
public sealed class HuntCombo
{
    public const int MaxPercent = 90;
    public const int PercentPerBite = 10;

    public int level;
    public int comboPercent;
    public bool isActive;

    public void AddCombo()
    {
        isActive = true;
        if (comboPercent >= MaxPercent) return;
        level++;
        comboPercent += PercentPerBite;
    }

    public void RemoveCombo()
    {
        if (!isActive) return;
        isActive = false;
        level = 0;
        comboPercent = 0;
    }

    /// <summary>
    /// A kill's pay with the combo's bonus: reward × (1 + percent / 100), to the nearest whole coin,
    /// halves to even, worked out exactly rather than in floating point.
    /// </summary>
    public static int KillReward(int reward, int percent) =>
        (int)Math.Round(reward * (100m + percent) / 100m, MidpointRounding.ToEven);
}
