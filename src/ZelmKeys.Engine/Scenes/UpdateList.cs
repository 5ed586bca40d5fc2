using System.Reflection;

namespace ZelmKeys.Engine.Scenes;

/// <summary>The components that override one per-frame method, in update order. It may be added to while it runs.</summary>
internal sealed class UpdateList(string methodName, int listing, Action<Component> call)
{
    private readonly Dictionary<Type, bool> _overrides = [];
    private readonly List<Component> _members = [];
    private readonly List<Component> _newcomers = [];

    public void Add(Component component)
    {
        if ((component.Listings & listing) == 0 && IsOverriddenBy(component.GetType()))
        {
            component.Listings |= listing;
            _newcomers.Add(component);
        }
    }

    public void Run()
    {
        AdmitNewcomers();
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            Component component = _members[i];
            if (!component.IsRunning)
            {
                component.Listings &= ~listing;
                continue;
            }

            // Stored only once one before it has left: a store into the list checks the component's type.
            if (kept != i)
            {
                _members[kept] = component;
            }

            kept++;
            if (component.HasHadFirstFrame)
            {
                Log.Guard(component, call);
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    private void AdmitNewcomers()
    {
        foreach (Component component in _newcomers)
        {
            int index = _members.Count;
            while (index > 0 && _members[index - 1].UpdateOrder > component.UpdateOrder)
            {
                index--;
            }

            _members.Insert(index, component);
        }

        _newcomers.Clear();
    }

    private bool IsOverriddenBy(Type type)
    {
        if (!_overrides.TryGetValue(type, out bool overrides))
        {
            MethodInfo? method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            _overrides[type] = overrides = method?.DeclaringType != typeof(Component);
        }

        return overrides;
    }
}
