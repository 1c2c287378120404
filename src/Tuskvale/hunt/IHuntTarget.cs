namespace Tuskvale;

/// <summary>What a hunter can bite: it takes damage, dies, and shows the damage a bite would do.</summary>
public interface IHuntTarget
{
    void TakeDamage(int damage);
    void Die();
    void ShowPotentialDamage(int damage);
    void HidePotentialDamage();
}
