namespace ZelmKeys.Gameplay;

/// <summary>Takes back what it has handed out.</summary>
public interface IPool
{
    void Release(Component item);
}
