using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace ZelmKeys.Testing;

/// <summary>
/// Runs the tests of a class, and the rows of a theory, side by side, as each test has a copy of the game to itself.
/// So a class fixture is shared by tests that run at once, and must only be read.
/// </summary>
public sealed class SideBySide(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private static async Task<RunSummary> RunAll<T>(IEnumerable<T> items, Func<T, Task<RunSummary>> run)
    {
        RunSummary[] parts = await Task.WhenAll(items.Select(item => Task.Run(() => run(item))));
        var summary = new RunSummary();
        foreach (RunSummary part in parts)
        {
            summary.Aggregate(part);
        }

        return summary;
    }

    /// <summary>
    /// ZELM_TEST_PART, such as "2/3", runs only the second of three parts of the tests: a process compiles one test's copy
    /// of the game at a time, about, so several processes, each with a part, use more of the machine than one. The parts
    /// are dealt in turn from the tests in a fixed order, and together they are every test once.
    /// </summary>
    private static IEnumerable<IXunitTestCase> PartOf(IEnumerable<IXunitTestCase> testCases)
    {
        if (Environment.GetEnvironmentVariable("ZELM_TEST_PART") is not { Length: > 0 } part)
        {
            return testCases;
        }

        string[] numbers = part.Split('/');
        (int which, int count) = (int.Parse(numbers[0], CultureInfo.InvariantCulture), int.Parse(numbers[1], CultureInfo.InvariantCulture));
        return testCases.OrderBy(testCase => testCase.UniqueID, StringComparer.Ordinal).Where((_, i) => (i % count) + 1 == which);
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, source, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            // Without a limit of its own, as with -1, a run has a place for each core.
            int threads = executionOptions.MaxParallelThreadsOrDefault();
            using var places = new Places(threads > 0 ? threads : Environment.ProcessorCount);
            using var runner = new AssemblyRunner(TestAssembly, PartOf(testCases), DiagnosticMessageSink, executionMessageSink, executionOptions, places);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink execution, ITestFrameworkExecutionOptions options,
        Places places)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
            new CollectionRunner(
                testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource, places)
                .RunAsync();
    }

    private sealed class CollectionRunner(
        ITestCollection collection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageBus bus, ITestCaseOrderer orderer,
        ExceptionAggregator aggregator, CancellationTokenSource cancellation, Places places)
        : XunitTestCollectionRunner(collection, testCases, diagnostics, bus, orderer, aggregator, cancellation)
    {
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(
                testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource,
                CollectionFixtureMappings, places).RunAsync();
    }

    private sealed class ClassRunner(
        ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageBus bus,
        ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation, IDictionary<Type, object> collectionFixtures,
        Places places)
        : XunitTestClassRunner(testClass, @class, testCases, diagnostics, bus, orderer, aggregator, cancellation, collectionFixtures)
    {
        protected override Task<RunSummary> RunTestMethodsAsync() => RunAll(
            TestCaseOrderer.OrderTestCases(TestCases).GroupBy(testCase => testCase.TestMethod, TestMethodComparer.Instance),
            method => new MethodRunner(
                method.Key, Class, (IReflectionMethodInfo)method.Key.Method, method, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator),
                CancellationTokenSource, CreateTestClassConstructorArguments, places).RunAsync());
    }

    /// <param name="createArguments">
    /// What the test class is constructed with, afresh for each test: tests that run at once must not share an output.
    /// </param>
    private sealed class MethodRunner(
        ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageBus bus, ExceptionAggregator aggregator, CancellationTokenSource cancellation, Func<object[]> createArguments, Places places)
        : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnostics, bus, aggregator, cancellation, [])
    {
        private readonly IMessageSink _diagnostics = diagnostics;

        protected override Task<RunSummary> RunTestCasesAsync() => RunAll(TestCases, RunTestCaseAsync);

        protected override async Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
        {
            bool isAlone = testCase.TestMethod.Method.GetCustomAttributes(typeof(RunsAloneAttribute)).Any();
            await places.Take(isAlone);
            if (isAlone)
            {
                Isolation.AwaitUnloaded();
            }

            try
            {
                return await testCase.RunAsync(_diagnostics, MessageBus, createArguments(), new ExceptionAggregator(Aggregator), CancellationTokenSource);
            }
            finally
            {
                places.Give(isAlone);
            }
        }
    }

    /// <summary>One place for each test that may run at once. A test that runs alone takes them all.</summary>
    private sealed class Places(int count) : IDisposable
    {
        private readonly SemaphoreSlim _free = new(count);
        private readonly SemaphoreSlim _alone = new(1);

        public async Task Take(bool isAlone)
        {
            if (!isAlone)
            {
                await _free.WaitAsync();
                return;
            }

            await _alone.WaitAsync();
            for (int i = 0; i < count; i++)
            {
                await _free.WaitAsync();
            }
        }

        public void Give(bool isAlone)
        {
            _free.Release(isAlone ? count : 1);
            if (isAlone)
            {
                _alone.Release();
            }
        }

        public void Dispose()
        {
            _free.Dispose();
            _alone.Dispose();
        }
    }
}
