namespace ZelmKeys.Economy;

/// <summary>A component that is handed its part of the save file after every scene load, and changes it in place.</summary>
public interface IBind<in TData>
    where TData : ISaveable
{
    string Id { get; }

    void Bind(TData data);
}
