namespace ZelmKeys.UI;

/// <summary>A screen or popup that answers the back key while it is the last one registered.</summary>
public interface IBackPressListener
{
    /// <returns>True to be taken off the back-key stack.</returns>
    bool OnBackPress();
}
