namespace ZelmKeys.UI;

/// <summary>The one canvas behind the whole stage, which keeps the night in any gap that a moving stage leaves.</summary>
public sealed class CanvasBackground : Singleton<CanvasBackground>
{
    protected override void WakeInstance() => Canvas.AddTo(Object, StageSorting.BehindBackground.Plus(-1)).Solid(Theme.NightTop);
}
