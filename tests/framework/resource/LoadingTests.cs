/*
 * Checks loading and unloading of assets and scenes that depend on one another across three
 * bundles. The constructor builds a chain in which top holds middle and middle holds leaf, and a
 * scene whose prop holds leaf too. Tests launch with that package, load by name, and then look at
 * use counts, pools, agents and events to see that dependencies come and go with what needs them.
 * Changes to the package's list have to be made before LaunchWith.
 */
namespace Veloria.Tests.Framework;

public sealed class LoadingTests : ResourceTest
{
    private const string Stage = "Scenes/Stage.scene";

    private readonly TestPackage _package = new();

    public LoadingTests()
    {
        // The references between these objects are what the package's dependencies stand for. The
        // leaf is listed under two names, so one object can be reached by two paths.
        var leaf = new TextAsset("leaf");
        var middle = Holding("Middle", leaf);
        _package.Add("leaves", ("leaf", leaf), ("alias", leaf))
            .Add("deep/middles", ("middle", middle))
            .Add("tops", ("top", Holding("Top", middle)), (Stage, TestPackage.Scene(Holding("Prop", leaf))));
    }

    [Fact]
    public void An_asset_arrives_after_its_dependencies_and_takes_them_along_when_it_goes()
    {
        LaunchWith(_package);
        List<string> heard = [];
        SceneObject? top = null;
        Mod.Resource.LoadAsset("TOP", new(
            (_, asset, _, _) => top = (SceneObject)asset,
            Dependency: (_, name, loaded, total, _) => heard.Add($"{name} {loaded}/{total}")));
        // This second load returns the same object and counts as a second use, so two unloads are
        // needed below.
        Assert.Same(Load<SceneObject>("top"), top);
        // Only the direct dependency is reported to the caller; the leaf, which middle needs, is
        // not.
        Assert.Equal(["middle 1/1"], heard);
        var leaf = (TextAsset)Held((SceneObject)Held(top!));
        Assert.Equal("leaf", leaf.Text);
        // Each of the two loads of top also counts as a use of middle and of leaf, so all three
        // stand at 2.
        Assert.Equal([2, 2, 2], Mod.Resource.AssetPool.ObjectInfos.Select(info => info.UseCount));

        Mod.Resource.UnloadAsset(top);
        // One use is still out, so clearing the pool must not take the leaf. After the second
        // unload the whole chain is gone.
        Mod.ObjectPool.Unload();
        Assert.True(leaf.Exists());
        Mod.Resource.UnloadAsset(top);
        Assert.Equal(0, Mod.Resource.AssetPool.Count);
    }

    [Fact]
    public void An_object_under_two_paths_stays_until_both_uses_are_back()
    {
        LaunchWith(_package);
        var leaf = Load<TextAsset>("leaf");
        Assert.Same(leaf, Load<TextAsset>("alias"));
        Mod.Resource.UnloadAsset(leaf);
        // Both paths lead to one pool entry with two uses, of which one is back.
        Assert.Equal(1, Assert.Single(Mod.Resource.AssetPool.ObjectInfos).UseCount);
    }

    [Fact]
    public void More_loads_than_agents_all_arrive()
    {
        LaunchWith(_package);
        int arrived = 0;
        // There are 32 agents, so 40 loads leave some waiting until an agent is free again.
        for (int count = 0; count < 40; count++)
            Mod.Resource.LoadAsset("top", new((_, _, _, _) => arrived++));
        StepUntil(() => arrived == 40);
        Step();
        Assert.Equal(32, Mod.Resource.FreeBundleLoadAgentCount);
    }

    [Fact]
    public void A_failure_climbs_to_the_caller_and_a_later_load_tries_afresh()
    {
        LaunchWith(_package);
        Assert.Equal("'none' can not find at AssetBundle.", TryLoad("none"));
        // The file is damaged after the launch, so the lists are still good and the failure first
        // shows when the bundle is opened.
        File.WriteAllText(Path.Combine(App.PackageFolder, "leaves.dat"), "damaged");
        // The message gains one layer for each step up the chain. Either name may appear in the
        // middle, since middle's leaf is listed under both.
        Assert.Matches(
            "^Can not load dependency asset middle, status is DependencyError, error message is "
            + "Can not load dependency asset (leaf|alias), status is BundleNotExist, error message is "
            + @"Can not load asset bundle from file 'leaves'\.\.\.$",
            (string)TryLoad("top"));
        Step();
        Assert.Equal(0, Mod.Resource.WorkingBundleLoadAgentCount);

        // The files are made whole without a new launch, so this load succeeds only if the failure
        // was not kept.
        _package.WriteTo(App.PackageFolder);
        Assert.Equal("Top", Load<SceneObject>("top").Name);
    }

    [Fact]
    public void A_dependency_cycle_fails_the_load()
    {
        // The first listed bundle is "leaves". Making its assets depend on top closes the circle
        // top, middle, leaf, top.
        _package.Listed[0] = _package.Listed[0] with { Assets = [new("leaf", ["top"]), new("alias", ["top"])] };
        LaunchWith(_package);
        Assert.Equal("Can not add dependency asset task 'middle' when add main asset task 'top'.", TryLoad("top"));
    }

    [Fact]
    public void A_scene_becomes_active_and_leaves_nothing_behind()
    {
        LaunchWith(_package);
        var loads = Listen((SceneMod.LoadSuccessEventArgs args) => (args.AssetName, args.UserData));
        var failures = Listen((SceneMod.LoadFailureEventArgs args) => args.AssetName);
        var unloads = Listen((SceneMod.UnloadSuccessEventArgs args) => args.AssetName);
        Mod.Scene.LoadScene(Stage, 7);
        // The repeated request is only logged and raises no event. With "top", which is no scene,
        // failing, the two events awaited are one success and one failure.
        Mod.Scene.LoadScene(Stage);
        ExpectLogged("is being loaded.");
        Mod.Scene.LoadScene("top");
        StepUntil(() => loads.Count + failures.Count == 2);
        Assert.Equal([(Stage, 7)], loads);
        Assert.Equal(["top"], failures);
        Assert.Equal("Stage", Scenes.Active.Name);
        Assert.Equal("leaf", ((TextAsset)Held(Scenes.FindObject("Prop")!)).Text);

        Mod.Scene.UnloadScene(Stage);
        StepUntil(() => unloads.Count > 0);
        Assert.Null(Scenes.FindObject("Prop"));
        Assert.Empty(Mod.Scene.LoadedAssetNames.Concat(Mod.Scene.LoadingAssetNames));
        // The scene must be gone from the pool as well as from both of the module's name lists.
        Assert.False(Mod.Resource.AssetPool.CanSpawn(Stage));
    }

    [Fact]
    public void A_bundle_closes_with_the_last_scene_that_needs_it_and_the_modules_can_end_at_any_time()
    {
        LaunchWith(_package);
        Mod.Scene.LoadScene(Stage);
        StepUntil(() => Mod.Scene.IsLoaded(Stage));
        Mod.Scene.UnloadScene(Stage);
        StepUntil(() => !Mod.Scene.IsLoaded(Stage));
        Assert.Equal(0, Mod.Resource.BundlePool.Count);

        Mod.Scene.LoadScene(Stage);
        StepUntil(() => Mod.Scene.IsLoaded(Stage));
        // The modules end while the scene is still loaded; it has to be gone within the three
        // frames that follow.
        Mod.Exit();
        Step(3);
        Assert.Null(Scenes.Find("Stage"));
    }

    private static SceneObject Holding(string name, EngineObject held)
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<Holder>().Held = held;
        return template;
    }

    /// <summary>
    /// An object without a Holder throws here and so fails the test.
    /// </summary>
    private static EngineObject Held(SceneObject holder) => holder.GetComponent<Holder>()!.Held!;

    public sealed class Holder : Component
    {
        public EngineObject? Held;
    }
}
