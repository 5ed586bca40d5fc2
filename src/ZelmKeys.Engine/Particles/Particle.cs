/*
 * Holds one particle's state as a value, with its random choices drawn once at birth. Advance
 * alone changes it afterwards, while ColorNow and Placement work out its look from its age. The
 * effect is not stored but passed to each call, so it must be the one the particle was born with.
 */
namespace ZelmKeys.Engine.Particles;

/// <summary>One live particle of a system.</summary>
internal struct Particle
{
    private const float SwayRadiansPerSecond = 1.6f;
    private const float FlutterRadiansPerSecond = 7;

    /// <summary>Where its system stood at its birth, in the simulation space.</summary>
    private readonly Vector2 _origin;
    private readonly float _lifetime;
    private readonly float _size;
    private readonly float _rotation;
    private readonly float _spin;
    /// <summary>
    /// Shifts both sway and flutter, so that particles born together do not move in step.
    /// </summary>
    private readonly float _phase;
    private readonly Color _color;
    private Vector2 _offset;
    private Vector2 _velocity;
    private float _age;

    /// <param name="aim">Where in the effect's range of directions it flies, from 0 to 1.</param>
    public Particle(ParticleEffect effect, Vector2 origin, Color tint, float aim)
    {
        Random random = Host.Random;
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(effect.Direction.At(aim)));
        _origin = origin;
        // Subtracting a half centres the box on the effect's offset.
        _offset = effect.Offset + (effect.Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
        _velocity = new Vector2(cos, sin) * effect.Speed.Pick();
        _lifetime = effect.Lifetime.Pick();
        _size = effect.Size.Pick();
        _rotation = effect.Rotation.Pick();
        _spin = effect.Spin.Pick();
        _phase = random.Range(0, MathF.Tau);
        _color = effect.Colors[random.Next(effect.Colors.Count)] * tint;
    }

    /// <summary>
    /// The strict comparison means a zero lifetime is never alive, so such a particle is dropped
    /// before OverLife could divide by it.
    /// </summary>
    public readonly bool IsAlive => _age < _lifetime;

    /// <summary>The motion is solved exactly, so that the path does not depend on the frame rate.</summary>
    public void Advance(ParticleEffect effect, float seconds)
    {
        var gravity = new Vector2(0, -effect.Gravity);
        _age += seconds;
        // Without drag the formulas below would divide by zero.
        if (effect.Drag > 0)
        {
            // Velocity decays towards this one: with gravity 100 and drag 2 it is 50 downwards,
            // and half a second from rest reaches about 31.6.
            Vector2 terminal = gravity / effect.Drag;
            Vector2 lost = (_velocity - terminal) * (1 - MathF.Exp(-effect.Drag * seconds));
            _offset += (terminal * seconds) + (lost / effect.Drag);
            _velocity -= lost;
        }
        else
        {
            _offset += (_velocity + (gravity * seconds / 2)) * seconds;
            _velocity += gravity * seconds;
        }
    }

    public readonly Color ColorNow(ParticleEffect effect) => _color.WithAlpha(_color.A * OverLife(effect.AlphaOverLife));

    /// <summary>From the sprite's pixels to the simulation space.</summary>
    public readonly Matrix3x2 Placement(ParticleEffect effect, float unitsPerPixel)
    {
        float size = _size * OverLife(effect.SizeOverLife) * unitsPerPixel;
        // The cosine shrinks the width to nothing and then mirrors it, which looks like turning
        // over.
        float turn = effect.Flutters ? MathF.Cos(_phase + (_age * FlutterRadiansPerSecond)) : 1;
        var sway = new Vector2(effect.Sway * MathF.Sin(_phase + (_age * SwayRadiansPerSecond)), 0);
        // The origin is already in the simulation space, so only offset and sway are converted
        // from pixels.
        return Matrix3x2.CreateScale(size * turn, size)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation + (_spin * _age)))
            * Matrix3x2.CreateTranslation(_origin + ((_offset + sway) * unitsPerPixel));
    }

    private readonly float OverLife(IReadOnlyList<float> values)
    {
        // With values 1, 1, 0 at three quarters of life, place is 1.5, halfway between the last
        // two, giving 0.5.
        float place = Maths.Clamp01(_age / _lifetime) * (values.Count - 1);
        int before = (int)place;
        return Maths.Lerp(values[before], values[Math.Min(before + 1, values.Count - 1)], place - before);
    }
}
