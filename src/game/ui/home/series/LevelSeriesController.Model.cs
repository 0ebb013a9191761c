namespace VL2;

public sealed partial class LevelSeriesController
{
    /// <summary>How far apart the dioramas of neighbouring pages stand, so that they never meet.</summary>
    private const float DepthPerPage = 10;

    private const int FadeSlots = 15;
    private const float DefaultScale = 2;
    private const float TapWidthPixels = 350;
    private const float TapHeightShare = 0.8f;

    private readonly LoadedAssets loadedAsserts = new();
    private readonly List<LevelItemMaterialData> m_bgMaterialDataList = [];

    private SceneObject? modelObj;
    private Vector3 targetPosition;
    private bool isInited;

    /// <summary>Whether the diorama's load has ended. After a failure the page runs without one.</summary>
    public bool BgLoaded { get; private set; }

    private void LoadModel()
    {
        if (isInited)
            return;

        isInited = true;
        var name = $"Series_{GetSeriesId()}";
        var path = AssetUtility.GetGameUIItemAsset(name);
        loadedAsserts.Load<SceneObject>(path, template => PlaceModel(template.Instantiate(), name), error =>
        {
            Log.Error($"Can not load item '{name}' from '{path}' with error message '{error}'.");
            BgLoaded = true;
        });
    }

    private void PlaceModel(SceneObject model, string name)
    {
        modelObj = model;
        m_HomeForm.SetLevelBgContainer(model.Transform);

        var (scale, place) = GetLevelBgTransformInfo(GetSeriesId()) is [var width, var height, var x, var y, ..]
            ? (new Vector2(width, height), new Vector2(x, y))
            : (new Vector2(DefaultScale * HomeForm.WideScreenFactor), Vector2.Zero);
        model.Transform.LocalScale = new(scale, 1);
        model.Transform.LocalPosition = targetPosition = new(place, DepthPerPage * Index);
        model.Transform.LocalRotation = Quaternion.Identity;
        model.SetActive(m_isShow);
        model.Name = name;

        CollectMaterials(model);
        var canvasScale = Mod.UI.GetUIGroup("First")!.Transform.LocalScale.X;
        model.GetComponent<BoxVolume>()?.Size =
            new(canvasScale * TapWidthPixels / scale.X, scale.X * TapHeightShare, 1);
        BgLoaded = true;
    }

    private void CollectMaterials(SceneObject model)
    {
        var prefix = $"Level_{GetSeriesId()}_";
        var backdrop = model.Transform.Find($"animation/anim01/{prefix}BG");
        backdrop?.SetLocalScaleZ(-backdrop.LocalScale.Z);

        var materials = Enumerable.Range(1, FadeSlots)
            .Select(slot => GameTools.Instacne.RecursiveFindChild(model, $"{prefix}{slot}"))
            .Prepend(backdrop?.SceneObject)
            .Select(part => part?.GetComponent<Renderer>())
            .OfType<Renderer>()
            .SelectMany(renderer => Mod.Core.EditorMode ? renderer.Materials : renderer.SharedMaterials)
            .OfType<Material>();
        m_bgMaterialDataList.AddRange(materials.Distinct().Select(material => new LevelItemMaterialData(material)));
    }

    /// <summary>The series' own scale and place for this screen's shape, if its table row gives any.</summary>
    private static float[]? GetLevelBgTransformInfo(int seriesId)
    {
        const float TallestAspect = 0.46182266f;
        var row = Tables.Row<LevelsResolution_table>(seriesId);
        var column = $"{MathF.Max(Screen.Aspect, TallestAspect):0.00}" switch
        {
            "0.67" => row?.Type_1,
            "0.75" => row?.Type_2,
            "0.56" => row?.Type_3,
            "0.46" => row?.Type_4,
            _ => null,
        };
        if (string.IsNullOrEmpty(column))
            return null;

        float[] entry = [1, 1, 0, 0, 0];
        foreach (var (index, piece) in column.Split('|').Take(entry.Length).Index())
            entry[index] = float.Parse(piece);
        return entry;
    }

    private void ReleaseModel()
    {
        // The materials are shared with the diorama's next copy.
        SetModelAlpha(1);
        m_bgMaterialDataList.ForEach(material => material.Release());
        m_bgMaterialDataList.Clear();
        modelObj.OrNull()?.Destroy();
        modelObj = null;
        loadedAsserts.Release();
        BgLoaded = isInited = false;
    }
}
