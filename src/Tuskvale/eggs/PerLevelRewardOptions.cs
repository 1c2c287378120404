namespace Tuskvale;

/// <summary>One egg level's reward ids; each entry is one equally likely outcome, so a repeated id is likelier.</summary>
[Serializable]
public sealed class PerLevelRewardOptions
{
    public List<string> rewards = new();
}
