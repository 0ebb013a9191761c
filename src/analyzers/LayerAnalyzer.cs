using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.IO;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Veloria.Analyzers;

/// <summary>
/// Keeps the layers of an assembly pointing down: code in a folder of one layer names no type, and calls no member,
/// of a type declared in a folder of a layer above it. The layers and their folders are read from <c>layers.txt</c>.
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
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "Report what happened through an event or a port that the upper layer implements, or move the code up.");

    public static readonly DiagnosticDescriptor FolderWithoutLayer = new(
        "VL0002",
        "A folder has no layer",
        "'{0}' is in no layer of {1}; add its folder to a layer there",
        "Layers",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor TypeAcrossLayers = new(
        "VL0003",
        "A type is declared in more than one layer",
        "'{0}' is declared in {1} and in {2}; keep all of a type's parts in one layer",
        "Layers",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor BadLayersFile = new(
        "VL0004",
        "The layers file cannot be read",
        "{0}",
        "Layers",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        [NamesHigherLayer, FolderWithoutLayer, TypeAcrossLayers, BadLayersFile];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext context)
    {
        AdditionalText? file = null;
        foreach (AdditionalText text in context.Options.AdditionalFiles)
        {
            if (Path.GetFileName(text.Path) == LayersFileName)
                file = text;
        }

        if (file is null)
            return;

        LayerMap map;
        try
        {
            map = LayerMap.Parse(file.Path, file.GetText(context.CancellationToken)?.ToString() ?? "");
        }
        catch (FormatException error)
        {
            context.RegisterCompilationEndAction(end =>
                end.ReportDiagnostic(Diagnostic.Create(BadLayersFile, Location.None, error.Message)));
            return;
        }

        var check = new Check(map);
        context.RegisterSyntaxTreeAction(check.CheckFile);
        context.RegisterSymbolAction(check.CheckType, SymbolKind.NamedType);
        context.RegisterSyntaxNodeAction(check.CheckName, SyntaxKind.IdentifierName, SyntaxKind.GenericName);
    }

    private sealed class Check(LayerMap map)
    {
        private readonly ConcurrentDictionary<SyntaxTree, Layer?> fileLayers = new();
        private readonly ConcurrentDictionary<INamedTypeSymbol, Layer?> typeLayers = new(SymbolEqualityComparer.Default);

        public void CheckFile(SyntaxTreeAnalysisContext context)
        {
            if (map.Contains(context.Tree.FilePath) && LayerOf(context.Tree) is null)
            {
                Location start = Location.Create(context.Tree, new Microsoft.CodeAnalysis.Text.TextSpan(0, 0));
                context.ReportDiagnostic(Diagnostic.Create(FolderWithoutLayer, start, map.Relative(context.Tree.FilePath), LayersFileName));
            }
        }

        public void CheckType(SymbolAnalysisContext context)
        {
            var type = (INamedTypeSymbol)context.Symbol;
            Layer? first = null;
            foreach (SyntaxReference part in type.DeclaringSyntaxReferences)
            {
                Layer? layer = LayerOf(part.SyntaxTree);
                if (layer is null)
                    continue;
                if (first is null)
                    first = layer;
                else if (layer != first)
                {
                    context.ReportDiagnostic(Diagnostic.Create(TypeAcrossLayers,
                        Location.Create(part.SyntaxTree, part.Span), type.Name, first.Name, layer.Name));
                    return;
                }
            }
        }

        public void CheckName(SyntaxNodeAnalysisContext context)
        {
            Layer? here = LayerOf(context.Node.SyntaxTree);
            if (here is null)
                return;

            ISymbol? symbol = context.SemanticModel.GetSymbolInfo(context.Node, context.CancellationToken).Symbol;
            INamedTypeSymbol? named = symbol switch
            {
                INamedTypeSymbol type => type,
                IMethodSymbol { MethodKind: MethodKind.ReducedExtension } method => method.ReducedFrom?.ContainingType,
                IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType,
                _ => null,
            };
            if (named is null)
                return;

            INamedTypeSymbol declared = named.OriginalDefinition;
            while (declared.ContainingType is { } outer)
                declared = outer;

            Layer? there = LayerOf(declared);
            if (there is null || there.Rank <= here.Rank)
                return;

            context.ReportDiagnostic(Diagnostic.Create(NamesHigherLayer, context.Node.GetLocation(),
                map.FolderOf(context.Node.SyntaxTree.FilePath), here.Name, named.Name,
                map.FolderOf(declared.DeclaringSyntaxReferences[0].SyntaxTree.FilePath), there.Name));
        }

        private Layer? LayerOf(SyntaxTree tree) => fileLayers.GetOrAdd(tree, t => map.LayerOf(t.FilePath));

        private Layer? LayerOf(INamedTypeSymbol type) => typeLayers.GetOrAdd(type, t =>
        {
            foreach (SyntaxReference part in t.DeclaringSyntaxReferences)
            {
                if (LayerOf(part.SyntaxTree) is { } layer)
                    return layer;
            }

            return null;
        });
    }
}
