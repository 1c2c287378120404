/*
 * Instantiates the catalogue template for a level, stamps the level on the creature and hands it
 * to the cell view, returning null with the cell untouched if either lookup fails.
 */
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Spawns catalogue creatures into cells; a level below 2 gives a level-1 creature, 38 the cage.</summary>
public sealed class CreatureSpawner : Behaviour, ICreatureSpawner
{
    internal MergeCreaturesDataBase _creaturesRepository = new();

    /// <summary>
    /// The last entry is kept out of merging: with 38 entries, 36 can still become 37, but 37
    /// cannot go further.
    /// </summary>
    public bool CanUpgrade(int level) => level < _creaturesRepository.Count - 1;

    public MergeCreature? SpawnAtCell(MergeCellView view, int level)
    {
        int index = level < 2 ? 0 : level - 1;
        var template = _creaturesRepository.GetPrefabAtIndex(index);
        if (template == null)
        {
            CLog.LogError(nameof(CreatureSpawner), $"no creature template for catalogue entry {index}");
            return null;
        }
        var creature = GameObject.Instantiate(template).GetComponent<MergeCreature>();
        if (creature == null)
        {
            CLog.LogError(nameof(CreatureSpawner), $"template {template.Path} has no MergeCreature");
            return null;
        }
        // Must precede PutItemToCell, which copies MyLevel into the cell.
        creature.MyLevel = level < 2 ? 1 : level;
        view.PutItemToCell(creature);
        return creature;
    }
}
