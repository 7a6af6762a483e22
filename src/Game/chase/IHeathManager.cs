namespace PillarPark.Game;

/// <summary>Something with health that rams and bullets can damage.</summary>
public interface IHeathManager
{
    /// <summary>Takes <paramref name="DamageAmmount"/> off the health; at 0 or below the thing is destroyed.</summary>
    void ApplyDamage(int DamageAmmount);

    /// <summary>Gives health back.</summary>
    void AddHeath(int HeathToAdd);
}
