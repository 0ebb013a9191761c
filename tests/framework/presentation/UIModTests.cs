/*
 * Opens, covers, closes and reopens UI forms through UIMod and checks the order of their
 * callbacks. Request passes a noting action as user data, the Probe on the form calls it from its
 * callbacks, and _calls gathers entries such as "a init", which AssertCalls compares and clears.
 * Open also waits for the success event and returns the form. Opened, closed and failed forms are
 * recorded from the module's events, and TapMiddle checks whether input reaches a form.
 */
namespace Veloria.Tests.Framework;

public sealed class UIModTests : ResourceTest
{
    private readonly List<string> _calls = [];
    private readonly List<string> _opened;
    private readonly List<int> _closed;
    private readonly List<int> _failed;

    public UIModTests()
    {
        new SceneObject("UI Camera").AddComponent<Camera>(camera => camera.Orthographic = true);
        // The second argument is the depth of the group; "Second" with 2 leads to the sorting
        // order 20000 expected of its canvas.
        Add<UIMod>(("_groupInfos", new UIMod.UIGroupInfo[] { new("First", 0), new("Second", 2) }));
        Add<UIInputModule>();
        // The last form needs a picture from a bundle of its own, and so takes longer to load than the others.
        var (late, picture) = (Form("c"), new Texture());
        late.GetComponent<Image>()!.Picture = picture;
        LaunchWith(new TestPackage()
            .Add("content", ("a", Form("a")), ("b", Form("b")))
            .Add("pictures", ("picture", picture))
            .Add("late", ("c", late)));
        _opened = Listen((UIMod.OpenSuccessEventArgs e) => e.UIForm.AssetName);
        _closed = Listen((UIMod.CloseCompleteEventArgs e) => e.UIFormId);
        _failed = Listen((UIMod.OpenFailureEventArgs e) => e.UIFormId);
    }

    public sealed class Probe : UIFormLogic
    {
        /// <summary>
        /// Does nothing until OnInit has supplied the real action, so a callback before that would
        /// not fail.
        /// </summary>
        private Action<string> _note = _ => { };

        protected internal override void OnInit(object? userData)
        {
            // Set only in OnInit, so the user data must be an action of string. An instance that
            // is opened again without an init keeps noting under the name of its first request.
            _note = (Action<string>)userData!;
            _note("init");
        }

        protected internal override void OnOpen(object? userData) => _note("open");
        protected internal override void OnClose(object? userData) => _note("close");
        protected internal override void OnCover() => _note("cover");
        protected internal override void OnReveal() => _note("reveal");
        protected internal override void OnPause() => _note("pause");
        protected internal override void OnResume() => _note("resume");
        protected internal override void OnUnload() => _note("unload");
    }

    [Fact]
    public void A_packed_screen_opens_in_its_group_and_takes_taps_while_input_is_on()
    {
        var form = Open("a", "Second");
        var canvas = Canvas.RootOf(form.Transform)!;
        Assert.Equal(
            ("UI Group - Second", 20000, "UI Camera"), (canvas.Name, canvas.SortingOrder, canvas.Camera?.Name));
        Assert.Equal(new Vector2(720, 1280), ((AnchoredRect)form.Transform).Size);
        AssertCalls("a init, a reveal, a open");

        var clicks = 0;
        form.GetComponent<Button>()!.Clicked += () => clicks++;
        // The totals add up over the rounds: the tap with input off leaves the count at 1, and the
        // next one with input on brings it to 2.
        foreach (var (enabled, total) in new[] { (true, 1), (false, 1), (true, 2) })
        {
            UIInputModule.UIInput!.EnableInput = enabled;
            TapMiddle();
            Assert.Equal(total, clicks);
        }
    }

    [Fact]
    public void A_pausing_form_switches_off_all_below_it_until_it_closes()
    {
        var (a, b) = (Open("a"), Open("b"));
        _calls.Clear();
        var c = Open("c", pauseCovered: true);
        // The form a is paused but not covered, as b had covered it before. The new form is
        // revealed before the others are covered and opens only after they are paused.
        AssertCalls("c init, c reveal, b cover, b pause, a pause, c open");
        Assert.Equal(
            [(1, false), (2, false), (3, true)],
            new[] { a, b, c }.Select(f => (f.DepthInGroup, f.Logic.IsAvailable)));

        Mod.UI.CloseUIForm(c);
        // Closing c gives b its resume and reveal, while a is only resumed because b still covers
        // it.
        AssertCalls("c cover, c pause, c close, b resume, b reveal, a resume");
        Mod.UI.RefocusUIForm(a);
        AssertCalls("a reveal, b cover");
    }

    [Fact]
    public void A_form_closed_twice_closes_once_and_gives_its_template_back()
    {
        var form = Open("a");
        _calls.Clear();
        Mod.UI.CloseUIForm(form);
        // The second call no longer finds the form and only logs an error, so neither the
        // callbacks nor the close event come twice.
        Mod.UI.CloseUIForm(form);
        Step(2);

        ExpectLogged("Can not find UIFormInfo for id '0'");
        AssertCalls("a cover, a pause, a close, a unload");
        Assert.Equal([0], _closed);
        Assert.False(form.Exists());
        Assert.Equal(0, Mod.Resource.AssetPool.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_form_waits_for_the_latest_request_unless_that_is_called_off(bool callOff)
    {
        var later = -1;
        // During its own init b requests c, so c is the later request although b is already
        // loaded. The id stays -1 until then, which is what the wait below looks for.
        Request("b", on: call => later = call == "init" ? Request("c") : later);
        StepUntil(() => later >= 0);
        Assert.DoesNotContain("b open", _calls);
        if (callOff)
            Mod.UI.CloseUIForm(later);
        Step(30);
        Assert.Equal(callOff ? ["b"] : ["b", "c"], _opened);
    }

    [Fact]
    public void A_form_that_waits_for_a_later_request_is_neither_shown_nor_tapped_until_it_opens()
    {
        var later = -1;
        var waiting = Request("b", on: call => later = call == "init" ? Request("c") : later);
        StepUntil(() => later >= 0);
        // The form can already be found by its id while it waits, before its open callback has
        // run.
        var form = Mod.UI.GetUIForm(waiting)!;
        var clicks = 0;
        form.GetComponent<Button>()!.Clicked += () => clicks++;

        TapMiddle();
        // The tap takes three steps. If c had finished loading in that time, b would have opened
        // and zero clicks would prove nothing.
        Assert.True(Mod.UI.IsLoadingUIForm(later));
        Assert.Equal((0, false), (clicks, form.Logic.IsAvailable));
        StepUntil(() => _opened.Contains("c"));
        Assert.Equal(["b", "c"], _opened);
        Assert.True(form.Logic.IsAvailable);
    }

    [Fact]
    public void A_locked_instance_reopens_at_once_without_a_second_init()
    {
        var form = Open("a");
        // The lock keeps the closed instance alive, so that the next request can take it over
        // instead of loading a new one.
        Mod.UI.SetUIFormLock(form.SceneObject, true);
        Mod.UI.CloseUIForm(form);
        Step();
        _calls.Clear();

        // The request is evaluated first, so form.Id is read after the reopening and must be the
        // new id. "A" finds the instance regardless of case, and the calls are still noted as "a"
        // because there was no second init.
        Assert.Equal(Request("A"), form.Id);
        AssertCalls("a reveal, a open");
    }

    [Fact]
    public void Failed_requests_are_reported_and_hold_nobody_up()
    {
        Request("a");
        var missing = Request("missing");
        // Throws from the form's own init, so this request fails after its asset has loaded,
        // unlike the missing one.
        var broken = Request("b", on: call => _ = call == "init" ? throw new InvalidOperationException() : 0);
        // An unknown group is refused at once with -1 and leaves no entry among the failures.
        Assert.Equal(-1, Mod.UI.OpenUIForm("a", "Ninth"));
        Step(30);

        Assert.Equal([missing, broken], _failed);
        Assert.Equal(["a"], _opened);
        // Only the object of a remains under the group, so the instance whose init threw has been
        // taken away.
        Assert.Equal(1, Mod.UI.GetUIGroup("First")!.Transform.ChildCount);
    }

    [Fact]
    public void A_form_may_close_another_while_the_group_refreshes()
    {
        var a = Open("a");
        // The reveal of b comes in the middle of the group's refresh, before a is covered, so a
        // leaves the group while the module is still going through it.
        Request("b", pauseCovered: true, on: call =>
        {
            if (call == "reveal")
                Mod.UI.CloseUIForm(a);
        });
        Step(30);

        Assert.Equal(["a", "b"], _opened);
        Assert.Equal(1, Assert.Single(Mod.UI.LoadedUIForms).DepthInGroup);
        // The exit closes the remaining form, so its close callback must have been noted.
        Mod.Exit();
        Assert.Contains("b close", _calls);
    }

    /// <summary>
    /// Builds a template that fills its parent and has what a tap needs, a hit tester, an image and
    /// a button, with the Probe added last.
    /// </summary>
    private static SceneObject Form(string name)
    {
        var form = SceneObject.CreateTemplate(name, typeof(AnchoredRect));
        ((AnchoredRect)form.Transform).Stretch();
        foreach (var part in new[] { typeof(HitTester), typeof(Image), typeof(Button), typeof(Probe) })
            form.AddComponent(part);
        return form;
    }

    /// <summary>
    /// Returns at once with the id; the form follows in later steps unless an instance can be
    /// reused. The call is noted before the test's own action runs, so it is on record even if that
    /// action throws.
    /// </summary>
    private int Request(string asset, string group = "First", bool pauseCovered = false, Action<string>? on = null) =>
        Mod.UI.OpenUIForm(asset, group, pauseCovered, hidden: false, (Action<string>)(call =>
        {
            _calls.Add($"{asset} {call}");
            on?.Invoke(call);
        }));

    private UIForm Open(string asset, string group = "First", bool pauseCovered = false)
    {
        var id = Request(asset, group, pauseCovered);
        // The wait looks for the asset name among all forms opened so far, so it would end too
        // early for a second opening of the same asset in one test.
        StepUntil(() => _opened.Contains(asset));
        return Mod.UI.GetUIForm(id)!;
    }

    /// <summary>
    /// The press is held for one step before the release, so that the two are seen as separate
    /// states; two more steps let the click take effect.
    /// </summary>
    private void TapMiddle()
    {
        World.Input.MovePointer(Screen.Size / 2);
        World.Input.SetPointerDown(true);
        Step();
        World.Input.SetPointerDown(false);
        Step(2);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _calls));
        // Cleared so that the next check covers only what happens after this one.
        _calls.Clear();
    }
}
