/*
 * Lays out a fixed page of widgets in code and keeps the ones a test may want to press or inspect
 * as properties. The constructor makes the shared sprites, the root canvas and its camera first,
 * since the Add methods that follow hang their widgets on them. Place, Inside and Box make the
 * rectangles, and Panel, Disc, Label and Add put components on them, so the calls nest from the
 * inside out. Besides the root there is a nested canvas for the raised panel and a separate
 * overlay canvas.
 */
namespace Veloria.Tests.Desktop;

/// <summary>A screen with every kind of widget on it, built in the current world.</summary>
internal sealed class WidgetGallery
{
    public static readonly Color Backdrop = new(0.1f, 0.11f, 0.22f);
    public static readonly Color Slate = new(0.22f, 0.24f, 0.42f);
    public static readonly Color Coral = new(1f, 0.42f, 0.4f);
    public static readonly Color Mint = new(0.25f, 0.85f, 0.65f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);

    private const int DiscPixels = 96;

    private readonly Font _font;
    /// <summary>
    /// As a field initializer this runs before the constructor body, which takes the disc's texture
    /// for the panel sprite.
    /// </summary>
    private readonly Sprite _disc = new(DrawDisc()) { PixelsPerUnit = 200 };
    private readonly Sprite _panel;
    private readonly Canvas _root;

    public WidgetGallery(Font font)
    {
        _font = font;
        // The border is 96 / 2 - 1 = 47 pixels on each side, which leaves 2 in the middle to
        // stretch. Panels of any size thus keep the disc's round corners.
        _panel = new Sprite(_disc.Texture!) { PixelsPerUnit = 200, Border = new Edges(DiscPixels / 2f - 1) };
        _root = AddCanvas(CanvasMode.Camera);
        _root.Camera = new SceneObject("UI Camera").AddComponent<Camera>(camera =>
        {
            (camera.Clear, camera.BackgroundColor) = (CameraClear.Color, Backdrop);
            (camera.Orthographic, camera.CullingMask) = (true, Layers.Mask(Layers.UI));
        });

        AddTexts();
        AddImages();
        (Play, Locked) = (AddButton("Play", 20), AddButton("Locked", 250));
        Locked.Interactable = false;
        Music = AddToggle();
        Volume = AddSlider();
        List = AddList();
        AddGrid();
        AddLayers();
    }

    public Button Play { get; }

    public Button Locked { get; }

    public Toggle Music { get; }

    public Slider Volume { get; }

    public ScrollView List { get; }

    public Image Bar { get; private set; } = null!;

    public Image Dial { get; private set; } = null!;

    public Image Monitor { get; private set; } = null!;

    public Image Raised { get; private set; } = null!;

    public Image Banner { get; private set; } = null!;

    public Text Title { get; private set; } = null!;

    private void AddTexts()
    {
        Title = Label(Place(_root, 20, 10, 680, 90), "Widget gallery", 68);
        Title.Effects = new TextEffects { OutlineWidth = 4, OutlineColor = Coral, ShadowOffset = new Vector2(0, -5) };

        const string Rich = "Plain, <b>bold</b>, <i>italic</i>, <color=#40D9A6FF>coloured</color> and "
            + "<size=40>large</size> words wrap at the edge; 音 is missing.";
        Label(Inside(Panel(Place(_root, 20, 110, 440, 150), Slate)), Rich, 26).Alignment = Alignment.Left;
        // Inside leaves 196 by 46 of the 220 by 70 panel, too little for this text at 40, so the
        // size has to fall, though not below 12.
        Label(Inside(Panel(Place(_root, 480, 110, 220, 70), Slate)), "Shrinks until it fits", 40).MinFontSize = 12;

        var small = Label(Inside(Panel(Place(_root, 480, 190, 220, 70), Slate)), "Small, outlined\n0123456789%", 18);
        (small.Alignment, small.Effects.OutlineWidth) = (Alignment.BottomRight, 3);
    }

    private void AddImages()
    {
        Add<Image>(Place(_root, 20, 280, 120, 120)).Color = Mint;
        Disc(Place(_root, 160, 280, 120, 120), Coral).Material = new Material(Shading.Grey);
        // This disc lies under the dial in the same place, so slate shows in the 0.3 that the gold
        // leaves open.
        Disc(Place(_root, 300, 280, 120, 120), Slate);
        Dial = Disc(Place(_root, 300, 280, 120, 120), Gold);
        (Dial.Fill, Dial.FillAmount) = (ImageFill.Clockwise, 0.7f);

        var faded = Panel(Place(_root, 440, 280, 120, 120), Coral);
        Label(Inside(faded), "Half faded", 26);
        // The group sits on the panel's own object and so covers the label below it as well.
        Add<CanvasGroup>(faded).Alpha = 0.5f;

        Monitor = Add<Image>(Place(_root, 580, 280, 120, 120));
        Monitor.Picture = FilmWorldText();

        // The slate panel stays visible as a frame of 4 around the bar, which is 672 by 32 when
        // full.
        Bar = Panel(Inside(Panel(Place(_root, 20, 420, 680, 40), Slate), 4), Mint);
        (Bar.Fill, Bar.FillAmount) = (ImageFill.FromLeft, 0.6f);
    }

    private RenderTexture FilmWorldText()
    {
        // The picture is returned before anything is drawn into it; the studio camera fills it
        // when it renders. That camera sees the Default layer only and the UI camera the UI layer
        // only, so neither films the other's things.
        var picture = new RenderTexture(256, 256);
        new SceneObject("Studio").AddComponent<Camera>(camera =>
        {
            (camera.Clear, camera.BackgroundColor) = (CameraClear.Color, Color.Blue);
            (camera.TargetTexture, camera.CullingMask) = (picture, Layers.Mask(Layers.Default));
        });
        var sign = new SceneObject("Sign").AddComponent<WorldText>();
        (sign.Font, sign.Content) = (_font, "3D\n50%");
        (sign.Transform.Position, sign.Transform.Angles) = (new Vector3(0, 0, 2.6f), new Vector3(0, 35, 0));
        return picture;
    }

    private Button AddButton(string caption, float left)
    {
        var face = Panel(Place(_root, left, 480, 210, 90), Coral);
        Label(Inside(face), caption, 36).Bold = true;
        return Add<Button>(face);
    }

    private Toggle AddToggle()
    {
        var row = Place(_root, 480, 480, 220, 90);
        // The box is centred in the row's height, (90 - 60) / 2 = 15 from the top. The toggle
        // itself goes on the row, which holds the caption too.
        var box = Panel(Place(row, 0, 15, 60, 60), Slate);
        Label(Place(row, 75, 0, 145, 90), "Music", 32).Alignment = Alignment.Left;
        return row.SceneObject.AddComponent<Toggle>(toggle =>
            (toggle.TargetGraphic, toggle.OnMark) = (box, Disc(Inside(box), Mint).SceneObject));
    }

    private Slider AddSlider()
    {
        var track = Inside(Panel(Place(_root, 20, 600, 680, 30), Slate), 0);
        // The handle is made after the fill under the same parent, so it is drawn over it.
        Image fill = Panel(Inside(track, 0), Gold), handle = Disc(Box(track), Color.White);
        handle.Rectangle.SizeDelta = new Vector2(56);
        // The track is a rectangle inside the panel, so its parent is the panel, and the slider
        // goes there.
        return track.Parent!.SceneObject.AddComponent<Slider>(slider =>
        {
            (slider.Fill, slider.Handle, slider.TargetGraphic) = (fill.Rectangle, handle.Rectangle, handle);
            slider.Value = 0.3f;
        });
    }

    private ScrollView AddList()
    {
        // Image, mask and scroll view all end up on one object: the image gives the mask its
        // shape, and the mask cuts off rows that run past the 440 of height.
        var view = Add<ScrollView>(Add<Mask>(Add<Image>(Place(_root, 20, 670, 330, 440))));
        view.GetComponent<Image>()!.Color = Slate;
        var column = Add<ColumnLayout>(view.Content = Place(view, 0, 0, 330, 0));
        (column.Padding, column.Spacing, column.ChildWidth) = (new Edges(12), 12, ChildSizing.Fill);
        // The content starts with no height and grows to fit its rows: 20 × 84 + 19 × 12 + 2 × 12
        // = 1932, far more than the view, so there is something to scroll.
        Add<SizeFitter>(column).Height = true;
        for (int i = 1; i <= 20; i++)
        {
            var row = Add<RowLayout>(Add<Button>(Panel(Place(column, 0, 0, 0, 84), Backdrop)));
            (row.Padding, row.Spacing, row.Alignment) = (new Edges(16), 16, Alignment.Left);
            // The boxes below get no size of their own, so the row takes it from the disc and the
            // text.
            row.ChildWidth = row.ChildHeight = ChildSizing.Preferred;
            Disc(Box(row), Color.Mix(Mint, Coral, i / 20f));
            Label(Box(row), $"Level {i}", 30);
        }

        return view;
    }

    private void AddGrid()
    {
        // Three cells fill the width exactly: 2 × 15 + 3 × 90 + 2 × 15 = 330. Five cells make two
        // rows, 225 high, which end at 895, above the raised panel at 915.
        var grid = Add<GridLayout>(Panel(Place(_root, 370, 670, 330, 0), Slate));
        (grid.Padding, grid.Spacing, grid.CellSize) = (new Edges(15), new Vector2(15), new Vector2(90));
        Add<SizeFitter>(grid).Height = true;
        for (int i = 1; i <= 5; i++)
            Label(Inside(Panel(Box(grid), Gold)), $"{i}", 44).Color = Backdrop;
    }

    // The raised panel comes first in the tree; only the orders put it over the sparks and them over the other.
    private void AddLayers()
    {
        Raised = Panel(Place(_root, 370, 915, 170, 110), Mint);
        Label(Inside(Raised), "Raised", 30).Color = Backdrop;
        var canvas = Add<Canvas>(Raised);
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, 2);

        var low = Panel(Place(_root, 440, 960, 260, 150), Slate);
        Label(Inside(low), "Under sparks", 26).Alignment = Alignment.BottomRight;
        // The UI camera draws only this layer, so without it the sparks would not be seen.
        var sparks = new SceneObject("Sparks") { Layer = Layers.UI };
        // The raised panel's origin is its top left corner, so this is on its right edge, 10 above
        // the bottom. The point also lies over the lower panel, so the sparks cross both.
        sparks.Transform.Position = Raised.Transform.ToWorldPoint(new Vector3(170, -100, 0));
        sparks.AddComponent<ParticleEmitter>(emitter =>
            (emitter.Loop, emitter.Rate, emitter.Spread, emitter.Speed) = (true, 150, 180, Vector2.One));
        // Order 1 falls between the raised canvas at 2 and the root canvas that holds the lower
        // panel.
        sparks.GetComponent<ParticleRenderer>()!.SortingOrder = 1;

        Banner = Panel(Place(AddCanvas(CanvasMode.Overlay), 20, 1150, 680, 100), Gold);
        Label(Inside(Banner), "An overlay, above all cameras", 36).Color = Backdrop;
    }

    private static Canvas AddCanvas(CanvasMode mode)
    {
        var canvas = Add<Canvas>(Add<HitTester>(SceneObject.Create<AnchoredRect>("Canvas")));
        canvas.Mode = mode;
        return canvas;
    }

    /// <summary>
    /// Takes any component and adds to the object it sits on, returning the new one, so nested
    /// calls stack several components on one object.
    /// </summary>
    private static T Add<T>(Component to) where T : Component, new() => to.SceneObject.AddComponent<T>();

    private static AnchoredRect Box(Component parent) => SceneObject.Create<AnchoredRect>("Box", parent.Transform);

    private static AnchoredRect Place(Component parent, float left, float top, float width, float height)
    {
        var rect = Box(parent);
        // Anchors and pivot sit at the parent's top left corner. Since y points up, the distance
        // from the top is negated below: left 20 and top 10 become (20, -10).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.UnitY;
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(left, -top), new Vector2(width, height));
        return rect;
    }

    private static AnchoredRect Inside(Component parent, float margin = 12)
    {
        var rect = Box(parent);
        rect.Stretch();
        // Once stretched, the size is counted from the parent's, so a margin of 12 on both sides
        // is -24.
        rect.SizeDelta = new Vector2(-2 * margin);
        return rect;
    }

    private Text Label(AnchoredRect on, string content, float size) =>
        on.SceneObject.AddComponent<Text>(text => (text.Font, text.Content, text.FontSize) = (_font, content, size));

    private Image Panel(AnchoredRect on, Color color) =>
        on.SceneObject.AddComponent<Image>(image => (image.Sprite, image.Color) = (_panel, color));

    private Image Disc(AnchoredRect on, Color color) =>
        on.SceneObject.AddComponent<Image>(image => (image.Sprite, image.Color) = (_disc, color));

    private static Texture DrawDisc()
    {
        const float Radius = DiscPixels / 2f;
        // The pixels are white with only alpha varying, so an image's colour alone decides the
        // shade.
        byte[] pixels = [.. Enumerable.Range(0, DiscPixels * DiscPixels).SelectMany(Pixel)];
        return Texture.FromPixels(DiscPixels, DiscPixels, pixels);

        static byte[] Pixel(int index)
        {
            var point = new Vector2(index % DiscPixels + 0.5f, index / DiscPixels + 0.5f);
            // Cover fades over one pixel at the rim. The pixel at column 48 of row 0 is 47.503
            // from the centre, so its cover is 0.497 and its alpha 126; a corner, 67 away, clamps
            // to 0.
            float cover = Scalar.Clamp01(Radius - Vector2.Distance(point, new Vector2(Radius)));
            return [255, 255, 255, (byte)(255 * cover)];
        }
    }
}
