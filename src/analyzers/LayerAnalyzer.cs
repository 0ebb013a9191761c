/*
 * Stops code in a lower layer of an assembly from using types and members of a higher one. Start
 * runs once per compilation: it looks for the layers file among the additional files, parses it
 * into a LayerMap and hands that to one Check, whose two callbacks then run over files and names.
 * Without the file nothing is checked, and with a malformed one the parse error is the sole
 * report. The callbacks may run in parallel and share only the map and two concurrent caches,
 * which live as long as the compilation's Check.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.IO;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Veloria.Analyzers;

/// <summary>
/// Keeps the layers of an assembly pointing down: code in a folder of one layer names no type, and reaches no member,
/// that is declared only in folders of layers above it. The layers and their folders are read from <c>layers.txt</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LayerAnalyzer : DiagnosticAnalyzer
{
    public const string LayersFileName = "layers.txt";

    public static readonly DiagnosticDescriptor NamesHigherLayer = new(
        "VL0001",
        "A layer names a type of a layer above it",
        "'{0}' ({1}) names '{2}' of '{3}' ({4}); a layer may name only its own types and those of layers below it",
        "Layers",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description:
            "Report what happened through an event or a port that the upper layer implements, or move the code up.");

    public static readonly DiagnosticDescriptor FolderWithoutLayer = new(
        "VL0002",
        "A folder has no layer",
        "'{0}' is in no layer of {1}; add its folder to a layer there",
        "Layers",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// The CompilationEnd tag matches how Start reports this one, from a compilation end action.
    /// </summary>
    public static readonly DiagnosticDescriptor BadLayersFile = new(
        "VL0003",
        "The layers file cannot be read",
        "{0}",
        "Layers",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    /// <summary>
    /// Roslyn accepts from an analyzer only diagnostics listed here, so a new descriptor must be
    /// added to the list as well.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        [NamesHigherLayer, FolderWithoutLayer, BadLayersFile];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may now overlap, which is why the caches in Check are concurrent dictionaries.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext context)
    {
        AdditionalText? file = null;
        foreach (AdditionalText text in context.Options.AdditionalFiles)
        {
            // The comparison is case-sensitive and ignores the folder; if several files match, the
            // last one wins.
            if (Path.GetFileName(text.Path) == LayersFileName)
                file = text;
        }

        if (file is null)
            return;

        LayerMap map;
        try
        {
            // Text that cannot be had counts as empty. That parses to a map without layers, so
            // files under the root then get VL0002 instead of passing unchecked.
            map = LayerMap.Parse(file.Path, file.GetText(context.CancellationToken)?.ToString() ?? "");
        }
        catch (FormatException error)
        {
            // A start context cannot report by itself, so the message waits for the end of the
            // compilation. It already holds the path and line that Parse put in it.
            context.RegisterCompilationEndAction(end =>
                end.ReportDiagnostic(Diagnostic.Create(BadLayersFile, Location.None, error.Message)));
            return;
        }

        var check = new Check(map);
        context.RegisterSyntaxTreeAction(check.CheckFile);
        // Longer names are built of these nodes, so in A.B.C the parts A, B and C are each looked
        // up by themselves.
        context.RegisterSyntaxNodeAction(check.CheckName, SyntaxKind.IdentifierName, SyntaxKind.GenericName);
    }

    private sealed class Check(LayerMap map)
    {
        /// <summary>
        /// A null value is cached too and means that the file is in no layer.
        /// </summary>
        private readonly ConcurrentDictionary<SyntaxTree, Layer?> fileLayers = new();
        /// <summary>
        /// Keyed by original definitions; null stands for a symbol with no declaration in a layered
        /// file, such as one from a referenced assembly.
        /// </summary>
        private readonly ConcurrentDictionary<ISymbol, (Layer Layer, SyntaxTree Tree)?> lowestParts =
            new(SymbolEqualityComparer.Default);

        public void CheckFile(SyntaxTreeAnalysisContext context)
        {
            // LayerOf gives null both for a file outside the map's reach and for one in an
            // unlisted folder. Contains tells them apart, so only the second is reported.
            if (map.Contains(context.Tree.FilePath) && LayerOf(context.Tree) is null)
            {
                Location start = Location.Create(context.Tree, new Microsoft.CodeAnalysis.Text.TextSpan(0, 0));
                context.ReportDiagnostic(Diagnostic.Create(
                    FolderWithoutLayer, start, map.Relative(context.Tree.FilePath), LayersFileName));
            }
        }

        public void CheckName(SyntaxNodeAnalysisContext context)
        {
            Layer? here = LayerOf(context.Node.SyntaxTree);
            if (here is null)
                return;

            ISymbol? symbol = context.SemanticModel.GetSymbolInfo(context.Node, context.CancellationToken).Symbol;
            // An extension method called as x.M() binds to a reduced form; the static method
            // behind it is what the source declares.
            if (symbol is IMethodSymbol { MethodKind: MethodKind.ReducedExtension, ReducedFrom: { } extension })
                symbol = extension;
            // Locals, parameters, namespaces and type parameters end here, as does null from a
            // name that did not bind.
            if (symbol is not (INamedTypeSymbol or IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol))
                return;

            // Constructed generics fold into their definition, so Box<int> and Box<string> share
            // one cache entry.
            ISymbol declared = symbol.OriginalDefinition;
            (Layer Layer, SyntaxTree Tree)? there = LowestPart(declared);
            // A member without a layered declaration of its own, such as a constructor the
            // compiler supplies, is judged by the lowest part of its type.
            if (there is null && declared is not INamedTypeSymbol && declared.ContainingType is { } type)
                there = LowestPart(type.OriginalDefinition);
            // With data at rank 0 and rules at rank 1, code in data that names a rules type is
            // reported (1 > 0); the reverse, and names within one layer, pass.
            if (there is not { } found || found.Layer.Rank <= here.Rank)
                return;

            string name = declared is INamedTypeSymbol || declared.ContainingType is null
                ? declared.Name
                : $"{declared.ContainingType.Name}.{declared.Name}";
            context.ReportDiagnostic(Diagnostic.Create(NamesHigherLayer, context.Node.GetLocation(),
                map.FolderOf(context.Node.SyntaxTree.FilePath), here.Name, name,
                map.FolderOf(found.Tree.FilePath), found.Layer.Name));
        }

        /// <summary>
        /// GetOrAdd may run its function twice when threads race. That does no harm, as the result
        /// depends only on the path and the unchanging map.
        /// </summary>
        private Layer? LayerOf(SyntaxTree tree) => fileLayers.GetOrAdd(tree, t => map.LayerOf(t.FilePath));

        // A partial type may have parts in several layers: code may name it from the lowest of them, and reach a
        // member only from the layer of the part that declares it, or above.
        private (Layer Layer, SyntaxTree Tree)? LowestPart(ISymbol symbol) => lowestParts.GetOrAdd(symbol, s =>
        {
            (Layer Layer, SyntaxTree Tree)? lowest = null;
            foreach (SyntaxReference part in s.DeclaringSyntaxReferences)
            {
                // Parts in no layer are passed over. For parts of ranks 2, 0 and 0 the first of
                // rank 0 is kept, and its folder appears in the message.
                if (LayerOf(part.SyntaxTree) is { } layer && (lowest is null || layer.Rank < lowest.Value.Layer.Rank))
                    lowest = (layer, part.SyntaxTree);
            }

            return lowest;
        });
    }
}
