/*
 * Button works these out on demand, testing Disabled before Pressed.
 */
namespace Engine;

public enum ButtonState
{
    Normal,
    Pressed,
    Disabled,
}
