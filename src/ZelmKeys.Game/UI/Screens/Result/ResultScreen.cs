namespace ZelmKeys.UI;

// GAP: the result screen, which sets ScreenManager.ResultScreen when it wakes.
public sealed class ResultScreen : Component;
