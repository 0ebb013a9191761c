using System.Reflection;
using System.Threading;
using System.Threading.Tasks;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Veloria.Tests.Tool.SharedRun", "Veloria.Tool.Tests")]

namespace Veloria.Tests.Tool;

/// <summary>
/// Lets processes side by side share one run of these tests, since a process holds one game at a time. Where
/// VELORIA_TEST_CLAIMS names a folder and VELORIA_TEST_RUN the run, each process runs only the test collections that it
/// is the first to claim in that run's folder; without both it claims nothing and runs all that it is given. A claim
/// holds the names of its classes, and a last line "finished" once they have run, so that the run can tell a process
/// that ended midway. Collections with the most cases, which mostly take longest, are claimed first.
/// </summary>
public sealed class SharedRun(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>The last line of a claim whose collection has run.</summary>
    private const string Finished = "finished";

    /// <summary>The folder of this run's claims; null where the tests run on their own, not as part of ./test.</summary>
    internal static readonly string? ClaimsFolder = ClaimsFolderIn(Environment.GetEnvironmentVariable);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>Claims a collection of test classes in the folder of a run.</summary>
    /// <returns>The claim's file, or null where another process of the run has it.</returns>
    internal static string? Claim(string runFolder, string collection, IEnumerable<string> classes)
    {
        string claim = Path.Combine(
            Directory.CreateDirectory(runFolder).FullName, string.Concat(collection.Select(Safe)));
        try
        {
            using var writer = new StreamWriter(File.Open(claim, FileMode.CreateNew));
            foreach (var name in classes.Distinct())
                writer.WriteLine(name);
            return claim;
        }
        catch (IOException) when (File.Exists(claim))
        {
            return null;
        }
    }

    /// <summary>Marks a claim whose collection has run.</summary>
    internal static Task Finish(string claim) => File.AppendAllTextAsync(claim, Finished + "\n");

    /// <summary>The folder of the claims of the run that an environment names; null where it names no run.</summary>
    /// <param name="environment">The value of a variable of the environment, or null where it is not set.</param>
    internal static string? ClaimsFolderIn(Func<string, string?> environment) =>
        RunFolder(environment("VELORIA_TEST_CLAIMS"), environment("VELORIA_TEST_RUN"));

    /// <summary>The folder of a run's claims in the folder of all claims; null where either is not given.</summary>
    internal static string? RunFolder(string? claims, string? run) =>
        string.IsNullOrEmpty(claims) || string.IsNullOrEmpty(run)
            ? null
            : Path.Combine(claims, string.Concat(run.Select(Safe)));

    private static char Safe(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_';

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

        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus bus,
            ITestCollection collection,
            IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellation)
        {
            if (ClaimsFolder is null)
                return await base.RunTestCollectionAsync(bus, collection, testCases, cancellation);
            var classes = testCases.Select(test => test.TestMethod.TestClass.Class.Name);
            if (Claim(ClaimsFolder, collection.DisplayName, classes) is not { } claim)
                return new RunSummary();
            var summary = await base.RunTestCollectionAsync(bus, collection, testCases, cancellation);
            await Finish(claim);
            return summary;
        }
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
