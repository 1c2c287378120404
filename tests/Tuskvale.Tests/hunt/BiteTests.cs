/*
 * Places one prey and one hunter on a ground box and moves the hunter by hand instead of flying
 * it, so contact is tested apart from aiming. ActivateCollisionCheck arms the hunter's trigger
 * with a callback, here adding to the shared _hits list; hanging on the prey switches it off
 * again. Contacts are reported while frames run, so each move is followed by a few. Damage, its
 * display and death are separate calls, made in that order.
 */
using System.Numerics;
using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Hunt;

/// <summary>A hunter reaching a prey: the armed trigger reports it, the bite hurts, the death goes limp.</summary>
[Collection(GameCollections.Hunt)]
public sealed class BiteTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly PreyCreature _prey;
    private readonly HuntCreature _hunter;
    private readonly List<PreyCreature> _hits = new();

    public BiteTests()
    {
        Scenes.Register("bite_test", () => { });
        Runtime.LoadFirstScene("bite_test");
        var ground = new GameObject("ground");
        // The box is 1 high and centred at -0.5, which puts its top at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var animals = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!;
        _prey = GameObject.Instantiate(animals.GetPreyAtIndex(3)!).GetComponent<PreyCreature>()!;
        _prey.Init();
        _hunter = GameObject.Instantiate(animals.GetPredatorAtIndex(4)!).GetComponent<HuntCreature>()!;
        _hunter.Init();
        // Parked 20 units away so that the hunter touches nothing during the setup frames.
        _hunter.Transform.Position = new Vector3(20f, 0f, 0f);
        _game.Frames(2);
    }

    public void Dispose() => _game.Dispose();

    private void LeapOntoThePrey()
    {
        _hunter.Transform.Position = _prey.View.preyTarget!.Position - new Vector3(0f, 0.3f, 0.3f);
        _game.Frames(4);
    }

    [Fact]
    public void OnlyAnArmedHunterReportsAPreyItTouchesAndNeverADeadOne()
    {
        LeapOntoThePrey();
        Assert.Empty(_hits);

        // The hunter is moved clear before it is armed, so the contact that counts starts from
        // outside the prey.
        _hunter.Transform.Position = new Vector3(20f, 0f, 0f);
        _game.Frames(4);
        _hunter.ActivateCollisionCheck(_hits.Add);
        LeapOntoThePrey();
        // One report is expected although the two overlap for several frames.
        Assert.Equal([_prey], _hits);

        // Hanging on its prey the hunter's trigger is off: no second report.
        _hunter.RagdollToHang();
        _game.Frames(4);
        Assert.Single(_hits);

        // A fresh hunter is needed because the first one is hanging. It adds to the same list, so
        // a count still at one means the dead prey was not reported.
        var other = GameObject.Instantiate(Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath)!.GetPredatorAtIndex(0)!).GetComponent<HuntCreature>()!;
        other.Init();
        other.Transform.Position = new Vector3(-20f, 0f, 0f);
        _game.Frames(2);
        _prey.Die();
        other.ActivateCollisionCheck(_hits.Add);
        other.Transform.Position = _prey.Transform.Position;
        _game.Frames(4);
        Assert.Single(_hits);
    }

    [Fact]
    public void AWaitingOrRevivedHuntersTriggerStaysOffUntilItsNextLeap()
    {
        Assert.False(_hunter._collider.Enabled);
        _hunter.FailHitGround(3f);
        _game.Frames(10);
        // Getting up from a failed leap must not switch the trigger back on; a later touch would
        // otherwise count as a bite.
        _hunter.RagdollOff();
        Assert.False(_hunter._collider.Enabled);
        LeapOntoThePrey();
        Assert.Empty(_hits);
        _hunter.ActivateCollisionCheck(_hits.Add);
        Assert.True(_hunter._collider.Enabled);
    }

    [Fact]
    public void ABiteLowersHealthAndShowsTheBarAndADeathThrowsTheBodyLimpOutOfReach()
    {
        int health = _prey.HealthAmount;
        var bar = GameObject.Instantiate(Resources.LoadTemplate(HealthBarTemplate.Path)!).GetComponent<HealthBar>()!;
        bar.Hide();
        _prey.SetHealthBarToPresetPos(bar);
        // Leaves exactly 1 health, so the prey is hurt but alive while the bar is checked.
        _prey.TakeDamage(health - 1);
        _prey.OnDamaged();
        Assert.Equal(1, _prey.HealthAmount);
        Assert.True(bar.GameObject.ActiveSelf);

        _prey.TakeDamage(5);
        _prey.Die();
        Assert.True(_prey.IsDead);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.False(_prey.View.preyTarget!.GameObject.ActiveSelf);
        Assert.False(_prey.View.animator!.Enabled);
        Assert.False(_prey.Ragdoll.RootRb.IsKinematic);
        _game.Frames(120);
        // The ground top is at 0, so this range rules out a body that fell through it or is still
        // high in the air after 120 frames.
        Assert.InRange(_prey.Ragdoll.RootRb.Transform.Position.Y, 0f, 2f);
    }
}
