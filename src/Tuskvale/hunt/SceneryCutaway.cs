using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The other half of keeping the shot in view, where the camera's lift cannot clear it: while a hunt
/// is played, the scenery turns see-through along the line from the camera to the current hunter's
/// look point and along the one to its target's aim point, each while one of the scenery's boxes
/// comes within the cut's radius of it (elsewhere the scenery keeps its cheaper, uncut drawing).
/// Before the level is ready, once it is over and with no hunter or prey, the scenery is whole.
/// </summary>
public sealed class SceneryCutaway : Behaviour
{
    [SerializeField] internal SceneryBlockers? _blockers;
    [SerializeField] internal HuntManager? _hunt;
    [SerializeField] internal Transform? _camera;

    /// <summary>The cut the scenery's materials share: set on them by the scene's builder.</summary>
    public SightCutaway Sight { get; } = new();

    /// <summary>After the camera's routines and the creatures' moves of the frame, before it is drawn.</summary>
    protected override void LateUpdate()
    {
        Sight.Clear();
        if (_hunt == null || _camera == null || !_hunt.IsReady || _hunt.IsComplete) return;
        var data = _hunt.ActiveData;
        if (data.CurrentHunter is not { } hunter || data.CurrentPrey is not { } prey) return;
        var eye = _camera.Position;
        CutIfBlocked(eye, hunter.LookPoint.Position);
        CutIfBlocked(eye, (prey.View.preyTarget ?? prey.LookPoint).Position);
    }

    protected override void OnDisable() => Sight.Clear();

    private void CutIfBlocked(Vector3 eye, Vector3 seen)
    {
        if (_blockers == null) return;
        var boxes = _blockers.Boxes;
        var margin = new Vector3(Sight.Radius);
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i].Bounds;
            if (!HuntCameraSight.Crosses(eye, seen, box.Min - margin, box.Max + margin)) continue;
            Sight.Add(eye, seen);
            return;
        }
    }
}
