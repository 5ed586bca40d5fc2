namespace ZelmKeys.Sdk;

/// <summary>The handle of a show request, on which the setters of <see cref="AdExtension"/> are chained.</summary>
public interface IAdCallback;
