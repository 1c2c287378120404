/*
 * Joins a cell's data to what stands on it in the scene. PutItemToCell and SetEmpty change Cell
 * and Item together, so the stored level and the visible creature agree. ShowCost and HideCost
 * switch the tile between its locked and available looks along with the price label.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>One board cell on screen: where its creature stands, its tile tints, price label and effects.</summary>
public sealed partial class MergeCellView : Behaviour
{
    private const float CostPunch = 0.1f;
    private const float CostPunchTime = 0.25f;

    internal MergeGridCostView _costBlock = null!;
    internal ColorBlock _colorBlock = new();
    internal Transform spawnPoint = null!;
    internal ParticleSystem? _particlesOnSpawn;
    internal ParticleSystem? _particlesOnCellPurchase;
    internal CellViewOption _lockedViewOption = new();
    internal CellViewOption _availableViewOption = new();

    public MergeCell Cell { get; set; } = new();
    public MergeCreature? Item { get; set; }

    public Transform SpawnPoint => spawnPoint;
    public ColorBlock Colors => _colorBlock;
    public Vector2Int Coord => Cell.Coord;
    public MergeGridCostView CostBlock => _costBlock;

    public void PutItemToCell(MergeCreature creature)
    {
        // The level is copied, so a later change to the creature's MyLevel does not reach the
        // cell.
        Cell.itemLevel = creature.MyLevel;
        Item = creature;
        var tr = creature.Transform;
        tr.SetParent(Transform);
        tr.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
        var offset = creature.PlatformOffset;
        // The offset follows the spawn point's own axes, so it turns with a rotated cell.
        tr.Position += offset.Z * spawnPoint.Forward + offset.X * spawnPoint.Right + offset.Y * spawnPoint.Up;
    }

    public void SetEmpty()
    {
        Cell.SetEmpty();
        // Only the reference is dropped; the creature's object stays in the scene under its
        // current parent for the caller to move or destroy.
        Item = null;
    }

    public void ShowCost(float cost)
    {
        _costBlock.text.Text = string.Format("{0}", cost);
        _lockedViewOption.Set();
        _costBlock.Show();
    }

    public void HideCost()
    {
        _availableViewOption.Set();
        _costBlock.Hide();
    }

    public void UpdateCostView(bool available) => _costBlock.SetColor(available);

    /// <summary>The shake of a price the player cannot pay yet.</summary>
    public void AnimateCost()
    {
        var tr = _costBlock.Transform;
        // Stopping the running punch and restoring full scale keeps repeated taps from starting at
        // a half-punched size and leaving the label distorted.
        tr.DoKill();
        tr.LocalScale = Vector3.One;
        tr.DoPunchScale(new Vector3(CostPunch), CostPunchTime, 10, 1f);
    }

    public void PlaySpawnedParticles()
    {
        if (_particlesOnSpawn == null) return;
        _particlesOnSpawn.GameObject.SetActive(true);
        _particlesOnSpawn.Play();
    }

    public void PlayPurchasedParticles() => _particlesOnCellPurchase?.GameObject.SetActive(true);
}
