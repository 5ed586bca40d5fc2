namespace ZelmKeys.Gameplay;

/// <summary>Draws its object and all below it only while the condition holds, asked as each frame is drawn.</summary>
public sealed class DrawnWhile(Func<bool> condition) : DrawModifier
{
    protected override bool Apply(ref DrawState state) => condition();
}
