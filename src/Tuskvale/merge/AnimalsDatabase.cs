/*
 * Turns a list position into a hunt template by joining the path of its kind to the id stored
 * there and loading the result.
 */
using Engine;

namespace Tuskvale;

/// <summary>The hunt's templates: prey, bosses and predators; predator index = board level - 1.</summary>
[Serializable]
public sealed class AnimalsDatabase
{
    public const string ResourcePath = "config/animals_database";

    [SerializeField] internal string _pathPrey = "";
    [SerializeField] internal string _pathBosses = "";
    [SerializeField] internal string _pathPredators = "";
    [SerializeField] internal List<string> _preyIds = new();
    [SerializeField] internal List<string> _bossesIds = new();
    [SerializeField] internal List<string> _predatorsIds = new();

    public int PredatorsCount => _predatorsIds.Count;

    /// <summary>
    /// No separator is added between path and id, so the stored strings must supply it. An index
    /// outside the list throws instead of returning null.
    /// </summary>
    public Template? GetPreyAtIndex(int index) => Resources.LoadTemplate(_pathPrey + _preyIds[index]);

    public Template? GetBossAtIndex(int index) => Resources.LoadTemplate(_pathBosses + _bossesIds[index]);

    public Template? GetPredatorAtIndex(int index) => Resources.LoadTemplate(_pathPredators + _predatorsIds[index]);
}
