namespace Tuskvale;

/// <summary>What a prey shows when bitten.</summary>
public interface IDamagedEffect
{
    void Play();
    void InitForView(PreyView view);
}
