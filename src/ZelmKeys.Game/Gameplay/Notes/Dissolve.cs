namespace ZelmKeys.Gameplay;

/// <summary>The fading away of a note that has been caught.</summary>
internal struct Dissolve
{
    private float _elapsed;

    public bool IsUnderWay { get; set; }

    /// <summary>Lets a frame of game time pass, and answers how far it has come, from 0 to 1; null once it is over.</summary>
    public float? Advance(float seconds)
    {
        if (_elapsed >= seconds)
        {
            return null;
        }

        _elapsed += Time.Delta;
        return Maths.Clamp01(_elapsed / seconds);
    }
}
