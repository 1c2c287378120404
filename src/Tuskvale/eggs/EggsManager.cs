using Engine;

namespace Tuskvale;

/// <summary>
/// The eggs of the merge scene: the egg queue's slots under the map, the popup that starts and opens
/// an egg, and the reveal of what it gave.
/// </summary>
public sealed partial class EggsManager : Behaviour
{
    [SerializeField] internal EggsDataBase _eggsRepository = new();
    [SerializeField] internal EggRewardsDataBase _rewardsRepository = new();

    public EggsDataBase eggsRepository => _eggsRepository;
}
