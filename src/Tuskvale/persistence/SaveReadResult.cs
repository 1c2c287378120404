namespace Tuskvale;

/// <summary>How reading a save file went; 0 is a clean load.</summary>
public enum SaveReadResult : byte
{
    Loaded = 0,
    /// <summary>No file: the first launch, or a record never written.</summary>
    Missing = 1,
    /// <summary>Garbage or a record of another shape: the file was set aside and the default is used.</summary>
    SetAside = 2,
    /// <summary>Some values had the wrong type and kept their defaults; a copy of the file was kept.</summary>
    Partial = 3,
}
