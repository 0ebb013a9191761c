/*
 * Compiles small in-memory sources, runs the layer analyzer over them and checks which names it
 * reports. Each source path decides the layer its code belongs to, and the layer list is handed
 * over as an additional file under the same root. Analyse first insists that the sources compile,
 * then returns the analyzer's findings for the tests to compare.
 */
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Veloria.Analyzers;

namespace Veloria.Tests.Game;

public sealed class LayerRuleTests
{
    private const string Root = "/project/src/";

    /// <summary>
    /// Layers run from the lowest to the highest, each with its folders. A nested folder can belong
    /// to another layer than the folder around it: play is in run, but play/screens is in screens.
    /// </summary>
    private const string Layers = """
        # bottom first
        base: math
        run: play play/rules/low
        screens: ui play/screens
        """;

    /// <summary>
    /// Ways to depend on a type: as base, member, construction, nameof, static call, extension call
    /// and type argument. Doubled braces become single ones in string.Format. The form with
    /// b.Show() has no placeholder, because it reaches the upper layer through an extension method
    /// without writing the class name.
    /// </summary>
    private static readonly string[] Forms =
    [
        "public sealed class Low : {0} {{ }}",
        "public sealed class Low {{ private {0}? held; public {0}? Held => held; }}",
        "public static class Low {{ public static object Make() => new {0}(); }}",
        "public static class Low {{ public static string Name() => nameof({0}); }}",
        "public static class Low {{ public static void Open() => {0}.Open(); }}",
        "public static class Low {{ public static void Open(Base b) => b.Show(); }}",
        "public static class Low {{ public static System.Collections.Generic.List<{0}> All() => []; }}",
    ];

    public static TheoryData<string, string> Upward_names => new()
    {
        { "math/Low.cs", Forms[0] },
        { "math/Low.cs", Forms[1] },
        { "play/Low.cs", Forms[2] },
        { "play/rules/low/Low.cs", Forms[3] },
        { "math/Low.cs", Forms[4] },
        { "math/Low.cs", Forms[5] },
        { "play/Low.cs", Forms[6] },
    };

    [Theory]
    [MemberData(nameof(Upward_names))]
    public void A_lower_layer_that_names_a_type_of_a_higher_one_is_an_error_at_that_place(string path, string form)
    {
        // Base lives in math, so naming it is allowed from each path used here and only the names
        // from ui can be reported.
        var found = Analyse(("ui/Screen.cs", Screen), ("math/Base.cs", Base), (path, string.Format(form, "Screen")));

        Assert.NotEmpty(found);
        Assert.All(found, upward =>
        {
            Assert.Equal(("VL0001", DiagnosticSeverity.Error, Root + path),
                (upward.Id, upward.Severity, upward.Location.GetLineSpan().Path));
            // The optional parts cover the extension class ScreenViews and a member after a dot,
            // such as Screen.Open.
            Assert.Matches("names 'Screen(Views)?(\\.\\w+)?' of 'ui' \\(screens\\)", upward.GetMessage());
        });
    }

    [Theory]
    [InlineData("ui/Low.cs")]
    [InlineData("play/screens/Low.cs")]
    public void The_same_names_are_allowed_in_the_layer_itself_and_above(string path)
    {
        // All forms share one file, so Low is numbered to Low0, Low1 and so on; otherwise the
        // classes would clash and the compilation check would fail.
        string names = string.Join("\n",
            Forms.Select((form, i) => string.Format(form, "Screen").Replace("Low", $"Low{i}")));
        Assert.Empty(Analyse(("ui/Screen.cs", Screen), ("math/Base.cs", Base), (path, names)));
    }

    [Fact]
    public void A_type_split_across_layers_reaches_up_only_from_its_upper_part_and_a_stray_folder_is_an_error()
    {
        // Split has its lower part in play and its upper part in ui. Run may not call Show, which
        // is declared in ui, but Show may call Run, and Go may too. Naming Split from math is an
        // error as well, since even its lower part lies above math. The stray folder is in no
        // layer.
        var found = Analyse(
            ("play/Split.cs", "public partial class Split { public void Run() => Show(); public void Go() => Run(); }"),
            ("ui/Split.Screens.cs", "public partial class Split { public void Show() => Run(); }"),
            ("math/Low.cs", "public static class Low { public static Split? Held; }"),
            ("stray/Loose.cs", "public sealed class Loose { }"));

        // Cutting the message at its quotes puts the second quoted text, the name reached for, at
        // index 3. Sorting makes the result independent of the order in which the analyzer
        // reports.
        Assert.Equal(["VL0001 math/Low.cs 'Split'", "VL0001 play/Split.cs 'Split.Show'", "VL0002 stray/Loose.cs"],
            found.Select(d => $"{d.Id} {d.Location.GetLineSpan().Path[Root.Length..]}"
                + (d.Id == "VL0001" ? $" '{d.GetMessage().Split('\'')[3]}'" : "")).Order());
    }

    private const string Screen = """
        public class Screen { public static void Open() { } }
        public static class ScreenViews { public static void Show(this Base b) { } }
        """;

    private const string Base = "public class Base { }";

    private static IEnumerable<Diagnostic> Analyse(params (string Path, string Text)[] files)
    {
        // The runtime lists its own assembly paths under this key. Taking the references from
        // there lets the samples use object and List without any files beside the tests.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(p => Path.GetFileName(p) is "System.Runtime.dll" or "System.Private.CoreLib.dll"
                or "System.Collections.dll")
            .Select(p => MetadataReference.CreateFromFile(p));
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, path: Root + f.Path));
        var compilation = CSharpCompilation.Create("Layered", trees, references,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A sample that doesn't compile may leave names unresolved, and a test that expects no
        // findings would then pass for the wrong reason.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));

        var options = new AnalyzerOptions([new Text(Root + LayerAnalyzer.LayersFileName, Layers)]);
        var analysed = compilation.WithAnalyzers([new LayerAnalyzer()], options);
        return analysed.GetAnalyzerDiagnosticsAsync(CancellationToken.None).GetAwaiter().GetResult();
    }

    private sealed class Text(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
