using Foundation;
using Veloria.Tool;
using VL2;
using static VL2.GetGoodsProForm;

namespace Veloria.Tests.Tool;

public sealed class MultiGoodsTests : ScreenTest
{
    private const int ShieldPiece = 34;

    private static GetGoodsDataPro Open(Action? finished, params GoodsData[] goods)
    {
        var data = new GetGoodsDataPro { showNoButton = true, noButtonDelayTime = 2, openFinishedCallback = finished };
        goods.ToList().ForEach(data.AddGoodsData);
        return data;
    }

    private static string[] Slot(int index) => Shown(Item($"slot{index}"));

    private static GetGoodsProItem Item(string name) =>
        Scenes.FindAll<GetGoodsProItem>().Single(item => item.SceneObject.Name == name);

    [Fact]
    public void Pieces_count_up_announce_their_wholes_and_settle_with_the_remainder()
    {
        var finished = 0;
        var form = (GetGoodsProForm)Game.Open(
            UIFormId.GetGoodsProForm,
            Open(() => finished++, new(GameCommon.GOLD_ID, 100, 130), new(ShieldPiece, 3, 12)));
        Game.RunFor(0.9f);
        Assert.False(form.IsOpening);

        // Gold lands after 0.967 + 0.5 + 0.3 s; the pieces' panel comes 0.5 + 0.6 + 0.8 s later.
        Game.RunFor(1.0f);
        Assert.Equal(["+30"], Slot(0));
        // The pieces fly in with their count before the grant, and nothing left over from the gold.
        Assert.Equal(["3/5"], Shown(Item("moveToMiddle")));
        Game.RunFor(2.0f);
        var panel = Scenes.FindAll<GetGoodsProGetTotal>().Single();
        Assert.True(panel.SceneObject.IsActiveInHierarchy);
        Assert.Equal(["+2", GameTools.Instacne.GetGoodsName(30)], Shown(panel)[..2]);
        Assert.Equal(0, finished);

        Game.RunFor(2.5f);
        Assert.False(panel.SceneObject.IsActiveInHierarchy);
        Assert.Equal(1, finished);
        Assert.Equal(["2/5", "+2"], Slot(1));
        var wholes = Item("slot1").Transform.FindDeep("totalIcon")!.SceneObject;
        Assert.True(wholes.IsActiveInHierarchy);
        Assert.Equal("10004", wholes.GetComponent<Image>()!.Sprite?.Texture?.Name);
        Assert.Null(Game.FindWidget("noButton"));
        Game.RunFor(2.1f);
        Assert.NotNull(Game.FindWidget("noButton"));
    }

    // A count-up past a whole shows the wholes it made and the remainder, flashing once a whole is reached. On every
    // frame of it the bar glides within the piece its figure counts, wrapping with it at each whole, and comes to rest
    // exactly as full as the figure says; the figure stands clear of the bar, so that it never hides where the fill
    // ends.
    [Theory]
    [InlineData(3, 12, new[] { "2/5", "+2" }, true)]
    [InlineData(2, 5, new[] { "0/5", "+1" }, true)]
    [InlineData(0, 4, new[] { "4/5" }, false)]
    [InlineData(4, 11, new[] { "1/5", "+2" }, true)]
    public void A_count_up_past_a_whole_shows_the_remainder(int start, int end, string[] expected, bool flashed)
    {
        // The second slot waits empty while the first goods is presented.
        Game.Open(UIFormId.GetGoodsProForm, Open(null, new(GameCommon.GOLD_ID, 0, 1), new(GameCommon.KEY_ID, 0, 1)));
        var item = Item("slot1");
        item.SetData(new(ShieldPiece, start, end), 1, showStartCount: true, 0);
        var figure = item.Transform.FindDeep("progressTxt")!.SceneObject.GetComponent<Text>()!;
        var bar = item.Transform.FindDeep("fill")!.SceneObject.GetComponent<Image>()!;
        for (var seconds = 0f; seconds < 1.1f; seconds += Game.FrameSeconds)
        {
            Game.Step();
            var held = int.Parse(figure.Content.Split('/')[0]);
            Assert.True(
                bar.FillAmount * 5 - held is > -1e-3f and < 1, $"{seconds:0.00} s: {figure.Content} {bar.FillAmount}");
        }

        Assert.Equal(int.Parse(figure.Content.Split('/')[0]) / 5f, bar.FillAmount, 3);

        Assert.Equal(expected, Shown(item));
        Assert.Equal(flashed, item.Transform.FindDeep("wholeFlash")!.SceneObject.IsActiveInHierarchy);
        var covered = figure.Transform.Rectangle.ScreenRect.Intersection(bar.Transform.Rectangle.ScreenRect);
        Assert.False(covered is { Width: > 0, Height: > 0 }, $"{figure.Content} covers the bar by {covered}");
    }

    [Fact]
    public void Back_first_skips_to_the_end_states_then_closes()
    {
        var finished = 0;
        var form = (GetGoodsProForm)Game.Open(UIFormId.GetGoodsProForm, Open(
            () => finished++, new(GameCommon.KEY_ID, 0, 30), new(ShieldPiece, 0, 4), new(GameCommon.KEY_ID, 30, 31)));
        Game.RunFor(1.2f);
        form.OnClickBack();
        Assert.Equal((false, 1), (form.IsOpening, finished));
        Assert.Equal(["+31"], Slot(0));
        Assert.Equal(["4/5"], Slot(1));
        Assert.DoesNotContain(Scenes.FindAll<GetGoodsProGetTotal>(), panel => panel.SceneObject.IsActiveInHierarchy);

        Game.RunFor(5);
        Assert.Equal(1, finished);
        form.OnClickBack();
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.GetGoodsProForm));
    }

    // At the end the row glides up to where it gathers, never leaping there between two frames, while the banner
    // over it holds its height on every frame, so the heading never bobs between phases.
    [Fact]
    public void What_was_received_glides_to_its_end_places()
    {
        var form = (GetGoodsProForm)Game.Open(
            UIFormId.GetGoodsProForm, Open(null, new(GameCommon.GOLD_ID, 0, 5), new(GameCommon.KEY_ID, 0, 3)));
        Game.RunFor(1.2f);
        var (row, banner) = (form.Transform.FindDeep("itemRow")!, form.Transform.FindDeep("banner")!);
        var (rowStart, bannerStart) = (row.LocalPosition.Y, banner.LocalPosition.Y);
        form.OnClickBack();
        var path = new List<float>();
        for (var seconds = 0f; seconds < 1; seconds += Game.FrameSeconds)
        {
            Game.Step();
            path.Add(row.LocalPosition.Y);
            Assert.Equal(bannerStart, banner.LocalPosition.Y, 0.01f);
        }

        var rise = path[^1] - rowStart;
        Assert.True(Math.Abs(rise) > 40, $"row rose {rise}");
        var steps = path.Zip(path.Skip(1), (from, to) => Math.Abs(to - from)).Prepend(Math.Abs(path[0] - rowStart));
        Assert.True(steps.Max() < Math.Abs(rise) / 4, $"row leapt {steps.Max()} of {rise}");
    }

    [Fact]
    public void A_skip_while_wholes_are_announced_leaves_the_end_states_when_the_panel_closes()
    {
        var finished = 0;
        var form = (GetGoodsProForm)Game.Open(
            UIFormId.GetGoodsProForm, Open(() => finished++, new(ShieldPiece, 3, 12), new(GameCommon.GOLD_ID, 0, 5)));
        Game.RunFor(3.2f);
        Assert.True(Scenes.FindAll<GetGoodsProGetTotal>().Single().SceneObject.IsActiveInHierarchy);
        form.OnClickBack();
        Game.RunFor(2);

        Assert.Equal((1, 2), (finished, form.GotItemCount));
        Assert.Equal(["2/5", "+2"], Slot(0));
        Assert.Equal(["+5"], Slot(1));
        Assert.DoesNotContain(
            Scenes.FindAll<GetGoodsProItem>(),
            item => item.SceneObject.Name is "middleItem" or "moveToMiddle" && item.SceneObject.IsActiveInHierarchy);
    }

    // Every frame of the pieces' flight: a piece shown lies wholly on the middle card, never across its rim or
    // its rounded corners, and stands opaque, so that none is left half faded over the icon. A piece that lands,
    // shrinking after its pop, lies wholly over the icon, so none vanishes half on and half off the picture. All five
    // fly and land, and neither they nor the glint where they land ever cover the bar and its figure.
    [Fact]
    public void Pieces_fly_inside_the_middle_card_and_land_wholly_on_its_icon()
    {
        // The card's corners are rounded by 24 px at its own size, so by 36 at the middle scale.
        const float Corner = 24 * MIDDLE_ITEM_SCALE;
        Game.Open(UIFormId.GetGoodsProForm, Open(null, new GoodsData(ShieldPiece, 3, 12)));
        var (seen, popped, landings) = (new HashSet<string>(), new HashSet<string>(), 0);
        Rect? icon = null;
        // Until after the last piece lands, 0.967 + 0.5 + 4 x 0.15 + 0.4 s after opening.
        for (var seconds = 0f; seconds < 2.8f; seconds += Game.FrameSeconds)
        {
            Game.Step();
            var middle = Scenes.FindAll<GetGoodsProItem>()
                .SingleOrDefault(item => item.SceneObject.Name == "middleItem" && item.SceneObject.IsActiveInHierarchy)
                ?.Transform;
            var bar = middle?.FindDeep("progressBg")!.Rectangle.ScreenRect ?? default;
            var effects = middle is null
                ? []
                : Scenes.FindAll<AutoReleaseImage>().Select(piece => piece.Transform).Append(middle.FindDeep("glint")!);
            foreach (var effect in effects.Where(effect => effect.SceneObject.IsActiveInHierarchy))
            {
                var area = effect.Rectangle.ScreenRect;
                Assert.False(
                    area.X < bar.Max.X && bar.X < area.Max.X && area.Y < bar.Max.Y && bar.Y < area.Max.Y,
                    $"{seconds:0.00} s: {effect.SceneObject.Name} {area} over the bar {bar}");
            }
            var all = Scenes.FindAll<AutoReleaseImage>(includeInactive: true);
            popped.RemoveWhere(name => !all.Any(piece => piece.SceneObject.Name == name && IsShown(piece)));
            foreach (var piece in all.Where(IsShown))
            {
                var area = piece.Transform.Rectangle.ScreenRect;
                var rim = Item("middleItem").Transform.Rectangle.ScreenRect;
                Assert.True(WithinRounded(area, rim, Corner), $"{seconds:0.00} s: {piece.SceneObject.Name} {area} {rim}");
                Assert.Equal(1, piece.SceneObject.GetComponent<Image>()!.Alpha);
                // The icon as it stands before the first piece lands and bounces it.
                icon ??= Item("middleItem").icon.Transform.Rectangle.ScreenRect;
                string name = piece.SceneObject.Name;
                seen.Add(name);
                float scale = piece.Transform.LocalScale.X;
                if (scale >= 1)
                    popped.Add(name);
                else if (popped.Contains(name))
                {
                    landings++;
                    Assert.True(WithinRounded(area, icon.Value, 0), $"{seconds:0.00} s: {name} {area} lands off {icon}");
                }
            }
        }
        Assert.Equal(MAX_PIECE_COUNT, seen.Count);
        Assert.True(landings >= MAX_PIECE_COUNT, $"{landings} frames of landing");
        Assert.DoesNotContain(Scenes.FindAll<AutoReleaseImage>(), piece => piece.SceneObject.IsActiveInHierarchy);

        static bool IsShown(AutoReleaseImage piece) => piece.SceneObject.IsActiveInHierarchy;
    }

    // Whether a rectangle lies inside another whose corners are rounded by a radius.
    private static bool WithinRounded(Rect inner, Rect outer, float radius)
    {
        if (!outer.Contains(inner.Min) || !outer.Contains(inner.Max))
            return false;
        var (low, high) = (outer.Min + new Vector2(radius), outer.Max - new Vector2(radius));
        foreach (var corner in (Vector2[])[inner.Min, inner.Max, new(inner.Min.X, inner.Max.Y), new(inner.Max.X, inner.Min.Y)])
        {
            var centre = Vector2.Clamp(corner, low, high);
            if (Vector2.Distance(corner, centre) > radius)
                return false;
        }
        return true;
    }

    // The finished row stands below the screen's middle, so each card's prompt is one of the upward boxes, opening
    // towards the middle across: it stands just above its card, points at it, stays on the screen and covers no
    // button or words.
    [Fact]
    public void A_card_prompt_opens_where_it_covers_no_button_or_words()
    {
        var data = Open(null, new(GameCommon.GOLD_ID, 0, 30), new(ShieldPiece, 0, 4), new(GameCommon.KEY_ID, 0, 3));
        data.showAnotherButton = true;
        var form = (GetGoodsProForm)Game.Open(UIFormId.GetGoodsProForm, data);
        Game.RunFor(1.2f);
        form.OnClickBack();
        Game.RunFor(2.5f);
        foreach (var (slot, node) in (ValueTuple<string, string>[])
                 [("slot0", "rightUpNode"), ("slot1", "rightUpNode"), ("slot2", "leftUpNode")])
        {
            var card = Item(slot).Transform.Rectangle.ScreenRect;
            Game.Tap(Item(slot).SceneObject);
            var prompt = Game.AwaitScreen(UIFormId.AssetPromptBoxForm);
            var shown = prompt.GetComponentInChildren<AssetPromptBoxUINode>()!;
            Assert.Equal((slot, node), (slot, shown.Name));
            var box = shown.Transform.Require("box").Rectangle.ScreenRect;
            Assert.InRange(box.Y - card.Max.Y, 20, 40);
            Assert.InRange(card.Center.X, box.X, box.Max.X);
            Assert.Empty(CoveredBy(form, box));
            Game.Tap(new Vector2(20, 20));
            Assert.False(Mod.UI.UIFormIsOpen(UIFormId.AssetPromptBoxForm));
        }
    }

    [Fact]
    public void An_empty_list_closes_the_screen()
    {
        Mod.UI.OpenUIForm(UIFormId.GetGoodsProForm, new GetGoodsDataPro());
        Game.RunFor(0.2f);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.GetGoodsProForm));
        Expect("totalItemCount == 0");
    }
}
