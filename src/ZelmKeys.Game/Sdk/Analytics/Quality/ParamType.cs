namespace ZelmKeys.Sdk;

/// <summary>The kind of value expected of a parameter. An integer also passes as a real number.</summary>
public enum ParamType
{
    String,
    Integer,
    RealNumber,
}
