namespace ZelmKeys.Economy;

/// <summary>Shows a gain as a number that rises, after a pause in which the reward can fly to its counter.</summary>
internal static class CountUp
{
    private const float Delay = 1;
    private const float Duration = 1;
    private const int Steps = 10;

    public static void Start(int from, int gain, Action<int> show, Action onComplete, object? target = null)
    {
        int shown = 0;
        Tween.Value(from, from + gain, Duration, ShowStep, target).WithDelay(Delay).OnComplete(onComplete);

        void ShowStep(int value)
        {
            if (value - shown >= gain / Steps)
            {
                shown = value;
                show(value);
            }
        }
    }
}
