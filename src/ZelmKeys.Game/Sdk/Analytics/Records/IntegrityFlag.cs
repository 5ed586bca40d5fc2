namespace ZelmKeys.Sdk;

/// <summary>How migrated records differed from the SDK's own.</summary>
[Flags]
public enum IntegrityFlag
{
    Ok = 0,
    NewFunnel = 1,
    NewEvent = 2,
    DifferentCount = 4,
}
