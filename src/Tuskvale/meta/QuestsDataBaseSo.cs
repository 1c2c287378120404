using Engine;

namespace Tuskvale;

/// <summary>The configured quest catalogue: the first-launch quests record, and a testing one.</summary>
[Serializable]
public sealed class QuestsDataBaseSo
{
    public const string ResourcePath = "config/quests_database";

    public bool UseTesting;
    [SerializeField] internal QuestsDataBase _dataBase = new();
    [SerializeField] internal QuestsDataBase _dataBase_testing = new();

    public QuestsDataBase dataBase => UseTesting ? _dataBase_testing : _dataBase;
}
