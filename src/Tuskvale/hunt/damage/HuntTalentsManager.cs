namespace Tuskvale;

/// <summary>
/// The bought talents as this level's switches: crits, the reward bonus, the combo, extra damage
/// and fury, in the order the talents screen sells them.
/// </summary>
[Serializable]
public sealed class HuntTalentsManager
{
    public bool useCrit;
    public bool useAdditionalReward;
    public bool useCombo;
    public bool addDamage;
    public bool useFury;

    public HuntCombo? HuntCombo { get; private set; }

    public void Init()
    {
        var owned = DataSaver.Inst?.TalentsSaves.talentsArray ?? [];
        useCrit = Owned(owned, 0);
        useAdditionalReward = Owned(owned, 1);
        useCombo = Owned(owned, 2);
        addDamage = Owned(owned, 3);
        useFury = Owned(owned, 4);
        HuntCombo = useCombo ? new HuntCombo() : null;
    }

    private static bool Owned(bool[] owned, int index) => index < owned.Length && owned[index];
}
