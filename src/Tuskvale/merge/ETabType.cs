namespace Tuskvale;

/// <summary>The home screen's tabs; quests and races are popups over the map tab.</summary>
public enum ETabType : byte
{
    None,
    Merge,
    Map,
    Talents,
    Quests,
    Races,
}
