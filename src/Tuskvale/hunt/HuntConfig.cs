using Engine;

namespace Tuskvale;

/// <summary>
/// The hunt's tuning (assets/config/hunt_config.json): the leap's gravity, angle and speed ranges,
/// the drag sensitivities, the aim help and its grace time, damage, delays and the combo colours. The defaults are a
/// fresh asset's; the shipped asset holds values that play.
/// </summary>
[Serializable]
public sealed class HuntConfig
{
    public const string ResourcePath = "config/hunt_config";

    public bool reviveHunters;
    public bool showPotentialDamage;
    public bool reuseCreaturePositionsWhenReplay;
    public float reviveDelay1 = 1.5f;
    public float reviveDelay2 = 1.5f;
    public float aimLineHeightMultiplier = 1.1f;
    public float g = 10f;
    public float angleThrowMin;
    public float angleThrowMax;
    public float angleThrowStart;
    public float forceMin;
    public float forceMax;
    public float sensitivityThrowAngle = 1f;
    public float sensitivityAimAngle = 1f;
    public float sensitivityForce = 1f;
    public float correctAimForwardOffsetWhenMoving;
    public float correctAimRadiusXZ = 3f;
    /// <summary>On the first levels the ring that turns the aim green on a prey is this wide: a newcomer learns the aim there.</summary>
    public float firstLevelsAimRadiusXZ = 3f;
    /// <summary>Seconds a prey stays the leap's target after the aim was last green on it: prey move, fingers lag.</summary>
    public float aimGreenGraceTime = 0.2f;
    /// <summary>Level-1 hunters the first level adds behind the board's own, so one miss does not lose it.</summary>
    public int firstLevelSpareHunters = 1;
    /// <summary>On a first level played again after losing it, the prey run at this share of the level's speed...</summary>
    public float replayHelpPreySpeedFactor = 0.7f;
    /// <summary>...and the aim stays green on a prey this long after leaving it.</summary>
    public float replayHelpAimGreenGraceTime = 0.4f;
    public float hitGroundUpForce;
    public float nextPredatorDelayAfterHit = 1f;
    public float nextPredatorDelayAfterMiss = 1f;
    public float critChance;
    public float critDamageMultiplier;
    public int additionalDamageForTalent;
    public int additionalRewardPercentForTalent;
    public float bossHealthBarShowDelay = 1f;
    public string furyFXId = "fx_fury 2";
    public List<Color> colorsOfCombo = new();

    /// <summary>The colour of a combo level; false (keep the colour shown) for a level the list has none for.</summary>
    public bool TryGetComboColor(int level, out Color color)
    {
        bool known = level >= 0 && level < colorsOfCombo.Count;
        color = known ? colorsOfCombo[level] : default;
        return known;
    }

    /// <summary>The first level's spare hunters; none on later levels.</summary>
    public int SpareHuntersOn(int levelIndex) => levelIndex == LevelGates.FirstLevel ? firstLevelSpareHunters : 0;

    /// <summary>Whether a level gets the replay help: one of the first levels, played again after it was lost.</summary>
    public static bool HelpsReplayOf(int levelIndex, bool lastAttemptLost) => lastAttemptLost && levelIndex <= LevelGates.LastLevelWithReplayHelp;

    /// <summary>
    /// This tuning as a level plays it: the first levels' wider ring, and the replay help's longer grace
    /// on a first level lost last time; itself where neither applies, else a copy (the rest shared, read-only).
    /// </summary>
    public HuntConfig ForLevel(int levelIndex, bool lastAttemptLost)
    {
        bool wide = levelIndex <= LevelGates.LastLevelWithWideAim, replay = HelpsReplayOf(levelIndex, lastAttemptLost);
        if (!wide && !replay) return this;
        var helped = (HuntConfig)MemberwiseClone();
        if (wide) helped.correctAimRadiusXZ = MathF.Max(correctAimRadiusXZ, firstLevelsAimRadiusXZ);
        if (replay) helped.aimGreenGraceTime = replayHelpAimGreenGraceTime;
        return helped;
    }

    /// <summary>The shipped tuning; a fresh asset's values, with an error logged, when it cannot be read.</summary>
    public static HuntConfig Load()
    {
        var config = Resources.LoadRecord<HuntConfig>(ResourcePath);
        if (config != null) return config;
        Ostrel.CLog.LogError(nameof(HuntConfig), $"cannot read {ResourcePath}; the hunt runs on a fresh asset's values");
        return new HuntConfig();
    }
}
