namespace ZelmKeys.Sdk;

/// <summary>An adapter as the SDK's start-up left it. One that became ready too late stays "not ready" here.</summary>
public sealed record AdapterInfo(string Id, string Version, bool IsReady, SceneObject? RefObj);
