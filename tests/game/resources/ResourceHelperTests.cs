/*
 * Checks that whatever loads an asset shows it, holds it and gives it back. The constructor
 * launches with one texture and one material to load, and the size of the asset pool tells how
 * many are held, so most tests end by expecting it to be 0. The last test covers built-in objects,
 * which are supplied by path and loaded in a batch.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Game;

public sealed class ResourceHelperTests : ResourceTest
{
    /// <summary>
    /// The path that the icon id 12 used below must lead to.
    /// </summary>
    private const string IconPath = "Assets/_VL2Art/UI/UIIcons/12.png";

    public ResourceHelperTests() =>
        LaunchWith((IconPath, Texture.FromPixels(1, 1, [1, 2, 3, 4])), ("grey.mat", new Material(Shading.Grey)));

    private static int LoadedCount => Mod.Resource.AssetPool.Count;

    [Fact]
    public void An_icon_is_shown_and_held_until_its_release()
    {
        var (image, icons) = (NewImage(), new LoadReleaseIcon());
        image.SceneObject.SetActive(false);
        // Loading ends by activating the image, which was switched off before, so its activity
        // shows when the icon has arrived.
        icons.Load(image, 12);
        StepUntil(() => image.SceneObject.IsActive);
        Assert.NotNull(image.Sprite?.Texture);
        Assert.Equal(1, LoadedCount);
        icons.Release();
        Assert.Equal(0, LoadedCount);
    }

    /// <summary>
    /// The image is destroyed, or the icon released, before the load can finish. One bundle in the
    /// pool proves that the load did run, while the asset itself is no longer held and no sprite
    /// was set.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_icon_that_comes_too_late_goes_back_at_once(bool imageIsGone)
    {
        var (image, icons) = (NewImage(), new LoadReleaseIcon());
        icons.Load(image, 12);
        if (imageIsGone)
            image.SceneObject.DestroyNow();
        else
            icons.Release();
        Step(10);
        Assert.Equal((1, 0), (Mod.Resource.BundlePool.Count, LoadedCount));
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_material_replaces_only_the_plain_one_and_goes_back_with_its_loader()
    {
        Image plain = NewImage(), shiny = NewImage();
        shiny.Material = new Material(Shading.Shine);
        foreach (var image in new[] { plain, shiny })
        {
            var loader = image.SceneObject.AddComponent<LoadMaterialByPath>();
            // Fills the loader's fields by their type: the string gets the material's path and the
            // other the image.
            foreach (var field in FieldSchema.Of(typeof(LoadMaterialByPath)).Where(field => field.Name[0] == 'm'))
                field.SetValue(loader, field.FieldType == typeof(string) ? "grey.mat" : image);
        }
        Step(10);
        Assert.Equal((Shading.Grey, Shading.Shine), (plain.Material.Shading, shiny.Material.Shading));
        // Destroying only the plain image empties the pool, so the loader of the shiny one, which
        // kept its own material, holds nothing.
        plain.SceneObject.DestroyNow();
        Assert.Equal(0, LoadedCount);
    }

    /// <summary>
    /// Blank lines and both kinds of line ending must leave just two paths. The asset is then found
    /// under its path in capitals, and leaving the level releases it.
    /// </summary>
    [Fact]
    public void A_level_set_lists_its_paths_and_gives_its_assets_back()
    {
        var set = new SceneObject("Level").AddComponent<LevelResources>(
            made => made.SetLevelResourceTable(new TextAsset("a\r\n\r\nb\n")));
        Assert.Same(set, LevelResources.theResource);
        Assert.Equal(["a", "b"], set.GetLevelResourcesPath());
        set.AddResource(IconPath, Load<Texture>(IconPath));
        Assert.IsType<Texture>(set.GetLevelResource(IconPath.ToUpperInvariant()));

        set.OnLevelExit();
        Assert.Equal((0, false), (LoadedCount, set.IsResourcLoaded(IconPath)));
    }

    /// <summary>
    /// Progress starts at 0 and rises by a fifth for each of the five paths, the missing one
    /// included, which is why it still reaches 1. The final callback comes once, with the four
    /// objects that exist.
    /// </summary>
    [Fact]
    public void A_batch_of_built_in_objects_reports_each_step_and_ends_once()
    {
        string[] paths = ["a", "b", "c", "d", "missing"];
        foreach (string path in paths[..^1])
            BuiltIn.Supply(path, new TextAsset(path));
        Assert.Equal("b", ResourcesManager.Load<TextAsset>("b")!.Text);
        List<float> progress = [];
        List<int> found = [];
        ResourcesManager.ResourcesLoadAsync(
            paths, progress.Add, all => found.Add(all.Values.OfType<TextAsset>().Count()),
            CoroutineManagerType.TEMP, 2);
        Step(10);
        Assert.Equal([0, 0.2f, 0.4f, 0.6f, 0.8f, 1], progress);
        Assert.Equal([4], found);
    }

    private static Image NewImage() => SceneObject.Create<AnchoredRect>("Icon").SceneObject.AddComponent<Image>();
}
