using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace ZelmKeys.Testing;

/// <summary>
/// A fresh copy of the game's assemblies, with statics of their own. Delegates and the variables that they capture are
/// carried in, and the variables are carried out again afterwards.
/// </summary>
public sealed class Isolation : AssemblyLoadContext
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Collections enough for the runtime to let go of a copy that nothing holds any longer.
    private const int MostCollections = 100;

    // The copies unloaded so far that the runtime may still hold.
    private static readonly List<WeakReference> Unloaded = [];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    private Isolation()
        : base(isCollectible: true)
    {
    }

    /// <summary>Runs the action in a new copy, on a thread of its own, and throws here what it throws there.</summary>
    public static void Run(Action action)
    {
        var isolation = new Isolation();
        var inside = (Action)isolation.CarryIn(action)!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                inside();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.Start();
        thread.Join();
        isolation.CarryOut();

        // The runtime holds an unloading context until nothing of it is reachable, so it must not hold anything itself.
        isolation._copies.Clear();
        isolation.Unload();
        lock (Unloaded)
        {
            Unloaded.Add(new WeakReference(isolation, trackResurrection: true));
        }

        failure?.Throw();
    }

    /// <summary>
    /// Waits until the runtime has let go of every copy unloaded so far. As it lets one go, it empties its cache of type
    /// checks, and the next check that misses, on whatever thread, makes the cache anew: a block of up to 96 KB, counted
    /// as allocated by that thread in the middle of whatever it is doing, such as a frame whose allocations a test counts.
    /// </summary>
    public static void AwaitUnloaded()
    {
        for (int i = 0; i < MostCollections && IsAnyUnloading(); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // The runtime frees what a copy held once the copy itself has gone, on the thread that runs finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // A copy that so many collections left in place is held for good, and is not waited for again.
        lock (Unloaded)
        {
            Unloaded.Clear();
        }
    }

    private static bool IsAnyUnloading()
    {
        lock (Unloaded)
        {
            Unloaded.RemoveAll(copy => !copy.IsAlive);
            return Unloaded.Count > 0;
        }
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static bool IsCopied(AssemblyName name) =>
        name.Name is { } simple && simple.StartsWith("ZelmKeys.", StringComparison.Ordinal) && simple != typeof(Isolation).Assembly.GetName().Name;

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Fields | BindingFlags.DeclaredOnly).OrderBy(field => field.MetadataToken).Concat(FieldsOf(type.BaseType));

    private Type Translate(Type type) => type switch
    {
        { IsArray: true } => Translate(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            Translate(type.GetGenericTypeDefinition()).MakeGenericType(Array.ConvertAll(type.GenericTypeArguments, Translate)),
        _ when IsCopied(type.Assembly.GetName()) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
        _ => type,
    };

    private object? CarryIn(object? value)
    {
        if (value is null || _copies.ContainsKey(value))
        {
            return value is null ? null : _copies[value];
        }

        Type type = Translate(value.GetType());
        return value switch
        {
            Delegate call when Translate(call.Method.DeclaringType!) != call.Method.DeclaringType => CarryDelegate(call, type),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, Convert.ToInt64(value)),
            Array array => CarryArray(array, type),
            _ => CarryObject(value, type),
        };
    }

    private Delegate CarryDelegate(Delegate call, Type type)
    {
        MethodInfo method = Translate(call.Method.DeclaringType!)
            .GetMethods(Fields | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Single(candidate => candidate.MetadataToken == call.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
        {
            method = method.MakeGenericMethod(Array.ConvertAll(call.Method.GetGenericArguments(), Translate));
        }

        return method.CreateDelegate(type, CarryIn(call.Target));
    }

    private Array CarryArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        for (int i = 0; i < array.Length; i++)
        {
            copy.SetValue(CarryIn(array.GetValue(i)), i);
        }

        return copy;
    }

    private object CarryObject(object value, Type type)
    {
        object copy = _copies[value] = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        foreach ((FieldInfo from, FieldInfo to) in FieldsOf(value.GetType()).Zip(FieldsOf(type)))
        {
            to.SetValue(copy, CarryIn(from.GetValue(value)));
        }

        return copy;
    }

    /// <summary>Only values of types that both sides share can come out: numbers, texts and collections of them.</summary>
    private void CarryOut()
    {
        foreach ((object original, object copy) in _copies)
        {
            foreach ((FieldInfo to, FieldInfo from) in FieldsOf(original.GetType()).Zip(FieldsOf(copy.GetType())))
            {
                object? value = from.GetValue(copy);
                if (to.FieldType == from.FieldType && value is not Delegate && value?.GetType().IsCollectible != true)
                {
                    to.SetValue(original, value);
                }
            }
        }
    }
}
