namespace ZelmKeys.Testing;

/// <summary>
/// The test runs with no other test of its process beside it. A thread's count of the bytes that it allocated now and then
/// takes in a block that it never used, while other tests' threads load, compile and unload their copies of the game; a
/// test that holds a frame's allocations to a count needs the process to itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunsAloneAttribute : Attribute;
