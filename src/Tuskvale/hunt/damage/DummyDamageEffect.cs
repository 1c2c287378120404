using Engine;

namespace Tuskvale;

/// <summary>A prey that shows nothing when bitten.</summary>
public sealed class DummyDamageEffect : Behaviour, IDamagedEffect
{
    public void Play() { }

    public void InitForView(PreyView view) { }
}
