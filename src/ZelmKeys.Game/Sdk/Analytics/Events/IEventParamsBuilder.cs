namespace ZelmKeys.Sdk;

/// <summary>The handle of a queued event, on which the operations of <see cref="EventParamsExtension"/> are chained.</summary>
public interface IEventParamsBuilder;
