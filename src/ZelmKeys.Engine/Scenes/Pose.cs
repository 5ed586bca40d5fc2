namespace ZelmKeys.Engine.Scenes;

/// <summary>A position, a rotation in degrees anticlockwise, and a scale.</summary>
public readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public Matrix3x2 ToMatrix()
    {
        (float sin, float cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
    }
}
