namespace ZelmKeys.Economy;

/// <summary>A part of the save file that belongs to a component.</summary>
public interface ISaveable
{
    /// <summary>The id of the component it is bound to; empty before that.</summary>
    string Id { get; set; }
}
