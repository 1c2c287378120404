namespace Tuskvale;

/// <summary>A creature that rides a loop under its own mover.</summary>
public interface ICreatureOnPath
{
    HuntTrackMover? TrackMover { get; }
    HuntTrackMover CreateTrackMover();
    void SetInitialPositionAtDistance(float pathDistance);
}
