namespace ZelmKeys.Engine.Widgets;

/// <summary>A choice of one from a list that opens on a click.</summary>
public sealed class Dropdown : Control
{
    private SceneObject? _list;
    private int _value;

    public event Action<int>? ValueChanged;

    public required Label Caption { get; init; }

    /// <summary>Builds the open list as a tree of its own, whose rows call <see cref="Choose"/>.</summary>
    public required Func<Dropdown, SceneObject> ListTemplate { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(_value);
        }
    } = [];

    /// <summary>The height of the open list; without one it is as high as its rows.</summary>
    public float? ListHeight { get; set; }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public void SetValueWithoutNotify(int index)
    {
        _value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption.Text = Options.ElementAtOrDefault(_value) ?? "";
    }

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        _list?.Destroy();
        _list = null;
    }

    // The list is a root, so that no mask around the drop-down cuts it.
    protected override void OnClick(PointerEventData eventData) => _list ??= Scene.Add(ListTemplate(this));

    protected override void OnDisable() => Close();
}
