using Engine;

namespace Tuskvale;

/// <summary>
/// What one reward id grants: a creature of level <see cref="_id"/> + 1 on the board ("Creature"),
/// money ("Meat") or diamonds ("Diamond"); any other type grants nothing. Its object is the reward's picture.
/// </summary>
public sealed class LootCreature : Behaviour
{
    public const string CreatureType = "Creature";
    public const string MeatType = "Meat";
    public const string DiamondType = "Diamond";

    [SerializeField] internal int _id;
    [SerializeField] internal int _reward;
    [SerializeField] internal string _lootType = "";

    public int Id => _id;
    public int Reward => _reward;
    public string LootType => _lootType;
}
