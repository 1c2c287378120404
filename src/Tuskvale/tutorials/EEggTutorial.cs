namespace Tuskvale;

/// <summary>Which egg tutorial the eggs panel starts when it shows.</summary>
public enum EEggTutorial : byte
{
    None,
    First,
    Second,
    Third,
}
