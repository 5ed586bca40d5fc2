namespace ZelmKeys.Sdk;

/// <summary>An adapter that runs every frame once the SDK is ready.</summary>
public interface IOnFrameUpdate
{
    void OnFrameUpdate();
}
