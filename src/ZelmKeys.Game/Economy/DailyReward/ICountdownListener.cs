namespace ZelmKeys.Economy;

/// <summary>Hears the daily reward's ticker.</summary>
public interface ICountdownListener
{
    void OnTick();
}
