using Engine;

namespace Tuskvale;

/// <summary>The hunt's side of the eggs: a won level's egg joins the queue, and its model shows on the win screen.</summary>
[Serializable]
public sealed class EggRewardManager
{
    [SerializeField] internal EggsDataBase _eggsRepository = new();

    /// <summary>Appends an egg of <paramref name="level"/> to the saved queue; awards are never refused.</summary>
    public bool TryAddEgg(int level)
    {
        DataSaver.Inst?.EggSaves.EggsList.Add(new EggData(level));
        return true;
    }

    public Template? GetEggPrefab(int level) => _eggsRepository.GetEggPrefab(level);
}
