using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Another try for a hunter that missed: it lies where it fell for a moment, vanishes in a puff,
/// and is back on its mover (running if the mover runs) with the camera gliding back to it.
/// </summary>
public sealed class HunterReviver : Behaviour
{
    private const float VanishHeight = 0.1f;
    private const float ReturnHeight = 0.05f;

    private HuntConfig _config = new();
    private HuntCamera _camera = null!;
    private ParticleSystem? _particles;
    private ParticleSystem? _particles2;

    public void Init(HuntConfig config, HuntCamera camera)
    {
        _config = config;
        _camera = camera;
        _particles = SpawnEffect();
        _particles2 = SpawnEffect();
    }

    public void Revive(HuntCreature hunter, Action callback) => StartRoutine(Reviving(hunter, callback));

    public IEnumerator Reviving(HuntCreature hunter, Action callback)
    {
        yield return Wait.Seconds(_config.reviveDelay1);
        PlayAt(_particles, hunter.Transform.Position, VanishHeight);
        hunter.Hide();
        yield return Wait.Seconds(_config.reviveDelay2);
        _camera.StopMoving();
        hunter.ResetPositionToTrackMover();
        hunter.RagdollOff();
        hunter.Show();
        if (hunter.TrackMover is { IsMoving: true }) hunter.Run();
        PlayAt(_particles2, hunter.Transform.Position, ReturnHeight);
        _camera.MoveToPoints();
        yield return null;
        callback();
    }

    private ParticleSystem? SpawnEffect()
    {
        var template = Resources.LoadTemplate(GlobalConfig.ReviveParticlesID);
        if (template == null) return null;
        var effect = GameObject.Instantiate(template, Transform);
        effect.SetActive(false);
        return effect.GetComponent<ParticleSystem>();
    }

    private static void PlayAt(ParticleSystem? effect, Vector3 at, float height)
    {
        if (effect == null) return;
        effect.Transform.Position = new Vector3(at.X, height, at.Z);
        effect.GameObject.SetActive(true);
        effect.Play();
    }
}
