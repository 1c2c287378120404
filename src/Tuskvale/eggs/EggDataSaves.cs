namespace Tuskvale;

/// <summary>The egg queue, written as "Eggs.json".</summary>
[Serializable]
public sealed class EggDataSaves
{
    public List<EggData> EggsList = new();

    public EggDataSaves()
    {
    }

    public EggDataSaves(EggDataSaves other)
    {
        EggsList = new List<EggData>(other.EggsList.Capacity);
        foreach (var egg in other.EggsList) EggsList.Add(new EggData(egg));
    }
}
