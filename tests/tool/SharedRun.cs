using System.Reflection;
using System.Threading;
using System.Threading.Tasks;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Veloria.Tests.Tool.SharedRun", "Veloria.Tool.Tests")]

namespace Veloria.Tests.Tool;

/// <summary>
/// Lets processes side by side share one run of these tests, since a process holds one game at a time. Where
/// VELORIA_TEST_CLAIMS names a folder, each process runs only the test classes that it is the first to claim there.
/// Classes with the most cases, which mostly take longest, are claimed first.
/// </summary>
public sealed class SharedRun(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    private static readonly string? ClaimsFolder = Environment.GetEnvironmentVariable("VELORIA_TEST_CLAIMS");

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private static bool Claim(ITestCollection collection)
    {
        if (ClaimsFolder is null)
            return true;
        string claim = Path.Combine(
            Directory.CreateDirectory(ClaimsFolder).FullName,
            string.Concat(collection.DisplayName.Select(c => char.IsAsciiLetterOrDigit(c) || c == '.' ? c : '_')));
        try
        {
            File.Open(claim, FileMode.CreateNew).Dispose();
            return true;
        }
        catch (IOException) when (File.Exists(claim))
        {
            return false;
        }
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink messages, ITestFrameworkExecutionOptions options)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, messages, options);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageSink messages,
        ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, messages, options)
    {
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            TestCollectionOrderer = new MostCasesFirst(TestCases);
        }

        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus bus,
            ITestCollection collection,
            IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellation) =>
            Claim(collection)
                ? base.RunTestCollectionAsync(bus, collection, testCases, cancellation)
                : Task.FromResult(new RunSummary());
    }

    private sealed class MostCasesFirst(IEnumerable<IXunitTestCase> testCases) : ITestCollectionOrderer
    {
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections)
        {
            var cases = testCases.CountBy(test => test.TestMethod.TestClass.TestCollection.UniqueID).ToDictionary();
            return collections.OrderByDescending(collection => cases.GetValueOrDefault(collection.UniqueID))
                .ThenBy(collection => collection.DisplayName, StringComparer.Ordinal);
        }
    }
}
