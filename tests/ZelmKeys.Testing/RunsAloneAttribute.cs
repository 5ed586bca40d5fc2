namespace ZelmKeys.Testing;

/// <summary>
/// The test runs with no other test of its process beside it, once the copies of the game that tests before it unloaded
/// have gone. As the runtime lets go of such a copy it empties its cache of type checks, and the next check that misses
/// makes the cache anew, on whichever thread makes it: a test that holds a frame's allocations to a count would count the
/// cache as the frame's.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunsAloneAttribute : Attribute;
