using System.Text;
using System.Text.RegularExpressions;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>Does to elements of one class what the map would, on one bare grid, in a game that has no level.</summary>
internal sealed partial class ElementBench
{
    public const float Before = -12, Beside = 1, Beyond = 24;

    private const float Stride = 0.5f;

    // What a class finds under it when no brush gives it a template.
    private static readonly string[] StandInNodes =
        ["effect", "endPoint", "model/showNode", "model/hideNode", "model/rolePoint"];

    private static readonly string[] StandInVolumes = [BaseElement.ColliderName, "affectArea"];

    private static int s_placements;

    private readonly GameSession _game;
    private readonly Type _class;
    private readonly SceneObject _template;
    private readonly Transform _grid = new SceneObject("Grid").Transform;
    private readonly SceneObject _pool = new("Pool");
    private readonly BaseRole _role = new SceneObject("Role").AddComponent<PuppetRole>();

    public ElementBench(GameSession game, Type elementClass, SceneObject? template)
    {
        (_game, _class, _template) = (game, elementClass, template ?? StandIn());
        BaseRole.theBall = _role;
        _pool.SetActive(false);
    }

    public BaseElement Make()
    {
        var element = (BaseElement)_template.Instantiate(_pool.Transform).AddComponent(_class);
        element.colider = element.Transform.Find(BaseElement.ColliderName)?.SceneObject;
        return element;
    }

    /// <summary>The level bytes of a record that depends only on the seed.</summary>
    public byte[]? SampleBytes(int seed)
    {
        var record = Make().Record;
        record.Value = record.Type is { } type ? new SampleRecord(seed).Of(type) : null;
        return record.WriteBytes();
    }

    /// <summary>Places an element; the seed decides its record and its cell.</summary>
    public BaseElement Place(BaseElement element, int seed)
    {
        var node = element.Transform;
        node.SetParent(_grid, keepWorldPose: false);
        (node.Position, node.Angles, node.LocalScale) = (new(seed, 0, 0), Vector3.Zero, Vector3.One);
        element.SceneObject.SetActive(true);
        element.groupTransform = _grid;
        element.ReadBytes(SampleBytes(seed));

        // The run remembers what it has passed by id, so no placement may repeat one.
        (element.point, element.m_uuId) = (new(seed, 0), ++s_placements);
        element.Initialize();
        element.colider?.SetActive(true);
        element.LateInitialize();
        return element;
    }

    public void GiveBack(BaseElement element)
    {
        element.colider?.SetActive(false);
        element.ResetElement();
        element.Transform.SetParent(_pool.Transform, keepWorldPose: false);
    }

    /// <summary>Runs the role along the grid, touching the element on the way, and notes how it looks.</summary>
    public List<string> Run(BaseElement element, float from, float to)
    {
        List<string> looks = [];
        for (var z = from; z <= to; z += Stride)
        {
            _role.Transform.Position = new(0, 0, z);
            if (z == 0)
                element.TriggerEnter(_role);
            element.UpdateElement();
            _game.Step(2);
            looks.Add($"role at {z}\n{Describe(element)}");
        }

        return looks;
    }

    /// <summary>All that a player could see or touch of an element.</summary>
    public static string Describe(BaseElement element)
    {
        var text = new StringBuilder();
        Add(element.Transform);
        return Rounded(text.ToString());

        void Add(Transform node)
        {
            if (!node.SceneObject.IsActive)
                return;
            text.Append($"{node.Name} {node.LocalPosition} {node.LocalRotation * Vector3.One} {node.LocalScale}");
            text.AppendJoin(' ', node.SceneObject.Components.Select(Describe)).Append('\n');
            foreach (var child in node.Children)
                Add(child);
        }
    }

    public static string Rounded(string text) =>
        Fraction().Replace(text, number => $"{Math.Round(double.Parse(number.Value), 3) + 0.0}");

    private static string Describe(Component component) => component switch
    {
        { Enabled: false } => "off",
        BoxVolume volume => $"{volume.Center} {volume.Size}",
        ClipPlayer { IsPlaying: true } => "playing",
        ParticleEmitter { IsEmitting: true } => "emitting",
        Renderer { SharedMaterial: { } material } => $"{material.Color} {material.GetFloat("_Emmission")}",
        _ => "",
    };

    private static SceneObject StandIn()
    {
        var template = SceneObject.CreateTemplate("StandIn");
        foreach (var path in StandInNodes)
        {
            path.Split('/').Aggregate(
                template.Transform, (parent, name) => parent.Find(name) ?? new SceneObject(name, parent).Transform);
        }

        foreach (var name in StandInVolumes)
            new SceneObject(name, template.Transform).AddComponent<BoxVolume>();
        return template;
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?(E[-+]\d+)?")]
    private static partial Regex Fraction();
}
