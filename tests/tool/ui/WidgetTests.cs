/*
 * Exercises single interface components on a bare stage, without opening a form. Each test builds
 * its objects with Box or ScrollingView, attaches the component, and then steps the game where the
 * effect needs frames. Private fields of the loop list are filled through SetField inside the
 * AddComponent callback.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class WidgetTests : ScreenTest
{
    /// <summary>
    /// Keeps the record it was last given, so the test can tell which record a cell stands for.
    /// </summary>
    private sealed class Cell : UILoopItem
    {
        private object? _data;

        public override void Data(object? data) => _data = data;

        public override object? GetData() => _data;
    }

    [Fact]
    public void A_loop_list_shows_every_record_in_view_in_its_place_with_a_fixed_set_of_cells()
    {
        var (_, content) = ScrollingView();
        var cell = Box(content);
        cell.SceneObject.AddComponent<Cell>();
        var list = content.SceneObject.AddComponent<UILoopList>(made =>
        {
            made.direction = UILoopList.Direction.Vertical;
            SetField(made, "m_Cell", cell);
            SetField(made, "m_Page", new Vector2(4, 2));
            SetField(made, "m_BufferNo", 2);
        });
        list.Data(Enumerable.Range(0, 29).ToList());
        // 29 records in two columns fill 15 rows of 100, hence 200 by 1500.
        Assert.Equal(new Vector2(200, 1500), content.Size);

        // The offsets go down, far down, slightly back and up to the start, so cells are reused in
        // both directions.
        foreach (var scrolled in new[] { 0, 250, 1100, 1050, 420, 0 })
        {
            content.AnchoredPosition = new Vector2(0, scrolled);
            Game.Step(2);
            // ToDictionary throws on a repeated key, so two cells showing the same record fail the
            // test here.
            var places = content.GetComponentsInChildren<Cell>()
                .ToDictionary(shown => (int)shown.GetData()!, shown => shown.Transform.Rectangle.AnchoredPosition);
            // Integer division comes first, so the range starts at the left column of a row.
            // Scrolled by 250 it runs from record 4 to 13, that is rows 2 to 6; scrolled by 1100
            // it starts at 22 and the cap of 29 ends it at 28.
            for (var record = scrolled / 100 * 2; record < Math.Min(29, (scrolled + 499) / 100 * 2); record++)
                Assert.Equal(new Vector2(record % 2 * 100, record / 2 * -100), places[record]);
        }

        list.Data(new[] { 1, 2, 3 });
        // Three cells are found for three records while 13 children remain, so cells without a
        // record stay under the content but drop out of the search.
        Assert.Equal((3, 13), (content.GetComponentsInChildren<Cell>().Length, content.ChildCount));
    }

    /// <summary>
    /// The seven children stand at -300 to 300, and the content centres a child by taking its
    /// negated position. Released at -80, the nearest is child 4 at 100, which is page 3 because
    /// the first child is a spacer. Released at 330, the nearest would be that spacer at -300, so
    /// the view rests on child 1, page 0, at 200.
    /// </summary>
    [Theory]
    [InlineData(-80, 3, -100)]
    [InlineData(330, 0, 200)]
    public void A_snapping_view_rests_on_the_nearest_page_and_never_on_a_spacer(float releasedAt, int page, float x)
    {
        var (view, content) = ScrollingView();
        for (var child = 0; child < 7; child++)
            Box(content).AnchoredPosition = new Vector2(child * 100 - 300, 0);
        var snap = view.SceneObject.AddComponent<SnapScrollView>(made => made.center = view);
        List<int> finished = [];
        snap.PageChangeFinished = finished.Add;
        snap.Init();

        content.AnchoredPosition = new Vector2(releasedAt, 0);
        snap.OnDragEnd(new());
        Game.RunFor(1.1f);

        Assert.Equal([page], finished);
        Assert.Equal(x, content.AnchoredPosition.X);
    }

    [Fact]
    public void The_grey_look_that_arrives_late_yields_to_the_latest_request()
    {
        var image = Box().SceneObject.AddComponent<Image>();
        var grey = image.SceneObject.AddComponent<SetUIGrey>(made => made.targets = [image]);
        grey.SetGrey(true);
        grey.SetGrey(false);
        Game.RunFor(0.5f);
        Assert.Equal(Shading.Interface, image.Material.Shading);

        grey.SetGrey(true);
        // No frame runs between the call and this check, so by now the grey look must apply at
        // once.
        Assert.Equal(Shading.Grey, image.Material.Shading);
    }

    [Fact]
    public void Particles_follow_their_canvas_without_adding_up_its_orders()
    {
        var canvas = Box().SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<ParticleEmitter>();
        var group = canvas.SceneObject.AddComponent<SetRenderDepthGroup>(made => made.offsetOrder = 3);
        // The repeated 200 must give 203 again and not 206, and the step down to 100 must give
        // 103.
        foreach (var order in new[] { 200, 200, 100 })
        {
            canvas.SortingOrder = order;
            group.SetTargetCanvas(canvas);
            Game.Step();
            Assert.Equal(order + 3, canvas.GetComponent<ParticleRenderer>()!.SortingOrder);
        }
    }

    [Fact]
    public void A_waggling_icon_without_range_stays_at_its_base()
    {
        var (icon, home) = (Box(), Box());
        home.LocalPosition = new Vector3(30, 40, 0);
        home.SceneObject.AddComponent<WaggleIcon>(made => (made.target, made.basePos, made.speed) = (icon, home, 50));
        Game.RunFor(0.2f);
        Assert.Equal(home.LocalPosition, icon.LocalPosition);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "SavanaRegular")]
    [InlineData(SystemLanguage.French, "AvenirNextCondensedRegular")]
    [InlineData(SystemLanguage.ChineseSimplified, "AvenirNextCondensedRegular")]
    public void A_label_has_a_font_in_every_language(SystemLanguage language, string font)
    {
        var label = Box().SceneObject.AddComponent<CustomText>();
        label.Font = CustomText.LoadFontByName("SavanaRegular");
        label.SwitchFont(language);
        Assert.Equal(font, label.Font?.Name);
    }

    [Fact]
    public void The_stage_holds_only_the_latest_model_and_films_only_its_layer()
    {
        // The limb hangs under the second model to show that the layer reaches its children too.
        SceneObject first = new("first"), second = new("second"), limb = new("limb", second.Transform);
        ShowUIAvatar.Instance.ShowAvatar(first, 9, false, Vector3.Zero);
        ShowUIAvatar.Instance.ShowAvatar(second, 9, true, new Vector3(0, 1, -3));
        Game.Step();

        var camera = second.Transform.Root.GetComponentInChildren<Camera>()!;
        Assert.Equal((false, 9, 1 << 9), (first.Exists(), limb.Layer, camera.CullingMask));
        Assert.Same(BuiltIn.Load<RenderTexture>("stage-view"), camera.TargetTexture);
    }

    private static AnchoredRect Box(Transform? parent = null) =>
        SceneObject.Create<AnchoredRect>("box", parent ?? Mod.UI.UIGroups[0].Transform);

    private static (AnchoredRect View, AnchoredRect Content) ScrollingView()
    {
        var view = Box();
        var content = Box(view);
        view.SceneObject.AddComponent<ScrollView>(made => (made.Content, made.Limit) = (content, ScrollLimit.None));
        return (view, content);
    }
}
