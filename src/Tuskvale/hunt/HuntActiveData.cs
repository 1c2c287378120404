using Engine;

namespace Tuskvale;

/// <summary>
/// One hunt level's state, shared by the manager, the spawner, the aim and the camera: who is still
/// in play, who is current, whether the convoy moves, and the level's counts and earnings.
/// </summary>
public sealed class HuntActiveData
{
    public Transform? MovingTransform { get; set; }
    public int ActivePreyCount { get; set; }
    public int ActiveHuntersCount { get; set; }
    public List<TransportWithPrey> Transports { get; } = new(2);
    public List<HuntTrackMover> TrackMovers { get; } = new(HuntCreaturesSpawner.DefaultCapacity);
    public List<HuntCreature> Hunters { get; set; } = new(HuntCreaturesSpawner.DefaultCapacity);
    public List<PreyCreature> Prey { get; set; } = new(HuntCreaturesSpawner.DefaultCapacity);
    public HuntCreature? CurrentHunter { get; set; }
    public PreyCreature? CurrentPrey { get; set; }
    public int TotalPreyCount { get; set; }
    public bool IsMoving { get; set; }
    public int JumpsCount { get; set; }
    public int MissCount { get; set; }
    public int CritsCount { get; set; }
    public int TotalReward { get; set; }
}
