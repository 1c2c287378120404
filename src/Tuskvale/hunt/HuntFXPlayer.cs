namespace Tuskvale;

/// <summary>Plays the button click and the hunt's hit sounds; lives under the boot object.</summary>
public sealed class HuntFXPlayer : Engine.Behaviour
{
}
