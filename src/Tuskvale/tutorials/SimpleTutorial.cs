using Ostrel;

namespace Tuskvale;

/// <summary>A lighter lesson that keeps its callback for the script to call itself.</summary>
public abstract class SimpleTutorial : MonoExtended
{
    protected Action? _callback;

    public virtual void Play(Action callback) => _callback = callback;
}
