namespace ZelmKeys.UI;

/// <summary>How a win, or a loss, looks and sounds.</summary>
/// <param name="Cover">The colour of the light around the song card.</param>
/// <param name="PatternSpeed">In tiles a second.</param>
/// <param name="Pose">The singers' animation.</param>
/// <param name="ReplayTone">Gold where playing again is the main action.</param>
public sealed record ResultLook(
    Sprite Background, Color Pattern, Vector2 PatternSpeed, Color Cover, Sprite Title, AudioClip? Sound, string Pose, Tone ReplayTone);
