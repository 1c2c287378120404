using Engine;

namespace Tuskvale;

/// <summary>
/// A vehicle of the hunt: its wheels stand still until the convoy starts, its riders are prey that
/// move as its children, and it rides its loop under a car mover.
/// </summary>
public sealed class TransportWithPrey : Behaviour, ITransportWithPrey
{
    private const int RidersCapacity = 3;

    [SerializeField] internal List<WheelRotator> _wheels = new();
    [SerializeField] internal List<PreyView> _prey = new();

    public IReadOnlyList<PreyView> preyView => _prey;
    public List<PreyCreature> prey { get; } = new(RidersCapacity);
    public CarTrackMover? trackMover { get; private set; }

    protected override void Awake()
    {
        foreach (var wheel in _wheels) wheel.Enabled = false;
    }

    public CarTrackMover CreateTrackMover()
    {
        var mover = HuntTrackMover.Carrying<CarTrackMover>(Transform);
        mover.Wheels.AddRange(_wheels);
        trackMover = mover;
        return mover;
    }

    public void SetInitialPositionAtDistance(float pathDistance) => trackMover?.SetPositionAtDistance(pathDistance);

    public void OnStartedMoving()
    {
        foreach (var wheel in _wheels) wheel.Enabled = true;
    }
}
