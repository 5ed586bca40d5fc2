namespace ZelmKeys.Engine.Tweening;

/// <summary>How a looping tween gets from one cycle to the next.</summary>
public enum LoopType
{
    /// <summary>Every cycle starts again from the start value.</summary>
    Restart,

    /// <summary>Every second cycle plays backwards.</summary>
    Yoyo,
}
