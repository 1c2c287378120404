namespace Tuskvale;

/// <summary>Every screen the screen manager hands out.</summary>
public interface IScreenUI
{
    void SetOrder(int layer);
    void On();
    void Off();
}
