using Ostrel;

namespace Tuskvale;

/// <summary>
/// A scripted lesson: it starts when played and reports back once, when the player has done what
/// it asks. Afterwards it stays inert on its object.
/// </summary>
public abstract class Tutorial : MonoExtended
{
    private Action? _onFinished;

    public virtual void PlayTutorial(Action callback) => _onFinished = callback;

    /// <summary>Hands control back; later calls do nothing, so a late click cannot finish it twice.</summary>
    protected void Finish()
    {
        var callback = _onFinished;
        _onFinished = null;
        callback?.Invoke();
    }
}
