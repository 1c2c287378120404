/*
 * Keeps a level and five flags; copying clones the array, since a shared one would let either
 * record change the other's flags.
 */
namespace Tuskvale;

/// <summary>The owned talents, written as "Talents.json".</summary>
[Serializable]
public sealed class TalentsSaves
{
    private const int TalentsCount = 5;

    public int level;
    public bool[] talentsArray = new bool[TalentsCount];

    public TalentsSaves()
    {
    }

    public TalentsSaves(TalentsSaves other)
    {
        level = other.level;
        talentsArray = (bool[])other.talentsArray.Clone();
    }
}
