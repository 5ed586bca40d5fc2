/*
 * Checks that the load context in which Isolation.Run ran a delegate is gone once
 * Isolation.AwaitUnloaded returns, watched through a weak reference that outlasts even the
 * context's finalization.
 */
using System.Runtime.Loader;

namespace ZelmKeys.Testing.Tests;

public sealed class IsolationTests
{
    [Fact]
    public void Once_the_unloaded_copies_are_awaited_the_runtime_holds_none_of_them()
    {
        WeakReference? copy = null;
        Isolation.Run(() => copy = new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(IsolationTests).Assembly), trackResurrection: true));
        Assert.NotNull(copy);
        Assert.True(copy.IsAlive, "The copy was let go before it was awaited, so this shows nothing.");

        Isolation.AwaitUnloaded();

        Assert.False(copy.IsAlive);
    }
}
