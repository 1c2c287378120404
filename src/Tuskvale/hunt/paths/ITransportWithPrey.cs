namespace Tuskvale;

/// <summary>A vehicle carrying prey round a loop: the riders' views, the riders, its mover.</summary>
public interface ITransportWithPrey
{
    IReadOnlyList<PreyView> preyView { get; }
    List<PreyCreature> prey { get; }
    CarTrackMover? trackMover { get; }
    CarTrackMover CreateTrackMover();
    void SetInitialPositionAtDistance(float pathDistance);
}
