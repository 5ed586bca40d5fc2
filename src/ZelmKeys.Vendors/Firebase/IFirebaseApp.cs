namespace ZelmKeys.Vendors;

/// <summary>A connection to one project.</summary>
public interface IFirebaseApp
{
    IFirebaseAuth Auth { get; }
}
