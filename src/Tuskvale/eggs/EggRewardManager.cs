using Engine;

namespace Tuskvale;

/// <summary>The hunt's side of the eggs: the model of a won level's egg on the win screen (the egg itself joins the queue with the pay-out).</summary>
[Serializable]
public sealed class EggRewardManager
{
    [SerializeField] internal EggsDataBase _eggsRepository = new();

    public Template? GetEggPrefab(int level) => _eggsRepository.GetEggPrefab(level);
}
