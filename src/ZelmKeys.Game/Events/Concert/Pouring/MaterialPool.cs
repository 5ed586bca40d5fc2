/*
 * Lends out material tokens and takes them back for reuse, so that a pour need not build each one
 * afresh. MoveTo sets the starting place, Get hands out a token there, and the token returns
 * itself through Release when its flight ends.
 */
namespace ZelmKeys.Events;

/// <summary>The tokens that fly into a hall. They start where the pool stands.</summary>
public sealed class MaterialPool : Singleton<MaterialPool>
{
    private const int MaxStored = 10000;

    private readonly ObjectPool<MaterialObject> _pool;

    public MaterialPool() => _pool = new ObjectPool<MaterialObject>(Create)
    {
        MaxStored = MaxStored,
        OnTake = token => token.SetActive(true),
        OnReturn = token => token.SetActive(false),
        OnDiscard = token => token.Object.Destroy(),
    };

    /// <summary>Makes the tokens start from a widget.</summary>
    public void MoveTo(Transform widget) => Transform.Position = Camera.Main.ScreenToWorld(widget.ScreenPosition);

    public MaterialObject Get()
    {
        MaterialObject token = _pool.Take();
        // A reused token still stands where its last flight ended, so it is placed anew each time.
        token.Transform.Position = Transform.Position;
        return token;
    }

    public void Release(MaterialObject token) => _pool.Return(token);

    private MaterialObject Create()
    {
        // Created inactive, so that it shows only once OnTake activates it.
        SceneObject token = Object.Child("Material Object", active: false);
        token.Add(new SpriteRenderer { Sprite = Sprite.Load("Art/Halls/Shared/brick"), Sorting = Layers.Effects });
        return token.Add(new MaterialObject { Pool = this });
    }
}
