namespace ZelmKeys.Sdk;

/// <summary>A parameter that an event is expected to carry.</summary>
public sealed record EventParam(string ParamName, ParamType Type, bool IsOptional = false);
