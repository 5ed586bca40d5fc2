namespace ZelmKeys.Engine.Contacts;

/// <summary>An upright box in the world whose contacts go to the <see cref="IContactHandler"/>s on its object.</summary>
public sealed class BoxTrigger : Component
{
    /// <summary>In local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>From the object's position to the box's centre, in local units.</summary>
    public Vector2 Offset { get; set; }

    public Rect Bounds => Rect.FromCenter(Offset, Size).Transformed(Transform.ToWorld);

    /// <summary>Where it was when contacts were last settled; null when it has been enabled since.</summary>
    internal Rect? SettledBounds { get; set; }

    internal bool HasHandler
    {
        get
        {
            for (int i = 0; i < Object.Components.Count; i++)
            {
                if (Object.Components[i] is IContactHandler)
                {
                    return true;
                }
            }

            return false;
        }
    }

    protected override void OnEnable() => ContactSystem.Add(this);

    protected override void OnDisable() => ContactSystem.Remove(this);
}
