namespace ZelmKeys.Services;

/// <summary>Events that belong to no one feature.</summary>
public enum GeneralEvent
{
    feature_click,
}
