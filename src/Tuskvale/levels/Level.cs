namespace Tuskvale;

/// <summary>
/// One hunting level, a configuration record under "config/levels/": the prey to spawn (kinds of
/// the animals catalogue; a vehicle counts as one entry), the boss, the convoy's speed, the egg a
/// win awards, the random start offsets along the paths, the location scene and its usable paths.
/// </summary>
[Serializable]
public sealed class Level
{
    public const string ResourceFolder = "config/levels/";
    /// <summary>The paths every location scene offers; a level may use at most this many.</summary>
    public const int MaxPaths = 12;

    public int[] preyOnTheHunt = [];
    public bool isLevelWithBoss;
    public int boss;
    public float levelSpeed;
    public bool awardEggToPlayer;
    public int eggLevel;
    public float minPreyShift;
    public float maxPreyShift;
    public float minPredatorsShift;
    public float maxPredatorsShift;
    public float minBossShift;
    public float maxBossShift;
    public string sceneType = "";
    public int availablePathesForPredators;
    public int availablePathesForPrey;
}
