namespace ZelmKeys.Gameplay;

/// <summary>Hands out animation names in turn, for ever.</summary>
internal sealed class AnimationCycle(params string[] names)
{
    private int _next;

    public string Next()
    {
        string name = names[_next];
        _next = (_next + 1) % names.Length;
        return name;
    }
}
