/*
 * Drives a real game window on the X display and checks what it does with input, what it draws and
 * how many textures it holds. A test opens a TestScope and a GameWindow, builds a small scene from
 * nodes, runs frames of 0.02 seconds and reads the outcome from components, a captured picture or
 * the window's TextureCount. The scope is declared before the window, so the window is disposed
 * first. Captured pictures count rows from the bottom, while the mouse positions given to X count
 * them from the top.
 */
using Orvantis.Desktop.Windowing;
using Orvantis.Dev.Packaging;

namespace Orvantis.Desktop.Tests;

[Collection(nameof(VirtualDisplay))]
public sealed class WindowTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);

    [LinuxFact]
    public void The_real_mouse_and_keyboard_click_scroll_and_type_however_slow_the_frames()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        var canvas = Node.With<Canvas>().Node;
        var clicks = 0;
        Quarter<Image>(canvas, 0, 1).Node.Add<Button>().Clicked += () => clicks++;
        var field = Quarter<Image>(canvas, 1, 1).Node.Add<TextField>();
        var list = ScrollView.Create(Quarter<Image>(canvas, 0, 0).Node);
        list.Node.Stretch();
        list.Content!.SizeDelta = new(0, 5000);
        window.RunFrame(0.02);

        // The clicks come a millisecond apart, so both can fall into one frame, and still the
        // count must reach 2.
        Play("mousemove 300 100 click --repeat 2 --delay 1 1", () => clicks == 2);
        // Button 5 is a wheel notch downwards. Row 600 from the top lies in the bottom left
        // quarter, and content 5000 units high leaves the list room to scroll.
        Play("mousemove 300 600 click --repeat 3 --delay 1 5", () => list.Offset.Y > 50);
        Play("mousemove 900 100 click 1", () => field.IsFocused);
        // BackSpace takes the x away again, so the expected text covers an editing key as well as
        // case, order and the space.
        Play("key x BackSpace A r e s space 1", () => field.Text == "Ares 1");
        Play("key ctrl+a ctrl+c Escape", () => Clipboard.Text == "Ares 1" && !field.IsFocused);
        Assert.Empty(app.Errors);

        // X passes input on in its own time, so frames are run until the outcome shows instead of
        // a fixed number of them.
        void Play(string command, Func<bool> outcome)
        {
            X11.Do(command);
            Patience.WaitFor(outcome, () => window.RunFrame(0.02));
        }
    }

    [LinuxFact]
    public void A_press_and_release_within_one_frame_is_a_click_and_each_notch_of_the_wheel_counts()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        var canvas = Node.With<Canvas>().Node;
        var clicks = 0;
        Quarter<Image>(canvas, 0, 1).Node.Add<Button>().Clicked += () => clicks++;
        var wheel = Quarter<Image>(canvas, 0, 0).Node.Add<WheelCounter>();
        window.RunFrame(0.02);

        X11.Do("mousemove 300 600 click --repeat 3 --delay 1 4 click 5");
        // Three notches up and one down sum to 3 - 1 = 2, so a lost notch or a wrong sign would
        // show.
        AfterOneFrame(() => wheel.Notches == 2);
        X11.Do("mousemove 300 100 click 1");
        AfterOneFrame(() => clicks == 1);
        Assert.Empty(app.Errors);

        // The display takes a moment to pass on what it was sent; then all of it comes in a single frame.
        void AfterOneFrame(Func<bool> outcome)
        {
            Thread.Sleep(100);
            window.RunFrame(0.02);
            Assert.True(outcome());
        }
    }

    sealed class WheelCounter : Component, IWheelHandler
    {
        public float Notches { get; private set; }

        public bool OnWheel(PointerEvent pointer, float notches)
        {
            Notches += notches;
            return true;
        }
    }

    [LinuxFact]
    public void Backdrops_meshes_and_views_are_drawn_in_order_the_right_way_up()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        var behind = Node.With<Canvas>();
        // A canvas with a negative order is drawn before the camera's view, so the ball and the
        // other canvas lie over it.
        behind.SortOrder = -1;
        Quarter<Image>(behind.Node, 0, 1).Color = Red;
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        MeshRenderer.Create("Ball", Mesh.Sphere, Material.Unlit(Green));
        var canvas = Node.With<Canvas>().Node;
        // A clear mask cuts its child without adding a colour of its own. It fills the bottom
        // right quarter, whose inner corner is the middle of the screen, in front of the ball.
        var mask = Quarter<Image>(canvas, 1, 0);
        (mask.Color, mask.IsMask, mask.CornerRadius) = (Color.Clear, true, 40);
        // Negative margins push the child 50 units past the mask on all sides, so there is
        // something to cut off.
        Node.With<Image>("Masked", mask.Node).Node.Stretch(-50, -50, -50, -50);
        Quarter<Label>(canvas, 1, 1).Text = "Ares";
        window.RunFrame(0.02);

        var picture = ScreenCapture.Take();

        // The first two points are the red backdrop and the empty bottom left. At 620, 380 the
        // child reaches outside the mask, and at 645, 355 it lies inside the mask's rectangle but
        // beyond the rounded corner, so both show the green ball. At 720, 280 it is well inside
        // and shows white.
        Assert.Equal<Pixel>(
            [Red, Color.Black, Green, Green, Color.White],
            [picture[100, 600], picture[100, 100], picture[620, 380], picture[645, 355], picture[720, 280]]
        );
        // The crop lies within the top right quarter, where white can come from the label alone.
        Assert.Contains(Color.White, picture.Cropped(800, 400, 400, 300).Pixels);
        Assert.Empty(app.Errors);
    }

    [LinuxFact]
    public void A_still_picture_and_the_haze_behind_a_popup_follow_what_they_show()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        var wall = Material.Unlit(Red);
        (wall.IsStill, wall.Cull) = (true, CullMode.None);
        MeshRenderer.Create("Wall", Mesh.Quad, wall).Node.LocalScale = new(10);
        Assert.Equal(Red, Middle());
        // A still material is drawn from a kept picture, so this change must cause a new one; a
        // stale picture would remain red.
        wall.Color = Green;
        Assert.Equal(Green, Middle());

        var haze = Node.With<Image>("Haze", Node.With<Canvas>().Node);
        haze.Node.Stretch();
        (haze.Color, haze.BackdropBlur) = (Color.Clear, 8);
        Assert.Equal(Green, Middle());
        wall.Color = Red;
        // The haze may trail the view behind it, so it is given twenty frames to catch up, where
        // the bare wall had one.
        for (var i = 0; i < 20; i++)
            window.RunFrame(0.02);
        Assert.Equal(Red, Middle());
        Assert.Empty(app.Errors);

        Color Middle()
        {
            window.RunFrame(0.02);
            // Rounding a channel to 0 or 1 forgives small losses from blurring and conversion: a
            // green of 0.98 counts as 1.
            var (r, g, b, _) = (Color)ScreenCapture.Take()[640, 360];
            return new(MathF.Round(r), MathF.Round(g), MathF.Round(b));
        }
    }

    [LinuxFact]
    public void A_globe_drawn_apart_where_the_sun_stands_high_looks_as_it_does_drawn_whole()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        var sun = Node.With<Light>().Node;
        var ground = new Material("Planet/Globe") { Blend = BlendMode.Alpha };
        // Every bit of ground is a lit city, which shows only on the night side.
        ground.SetTexture("_SettlementLights", Texture.White);
        MeshRenderer.Create("Globe", Mesh.Sphere, ground).Node.LocalRotation = Node.Euler(20, 35, 0);
        PixelBuffer whole = null!;
        // The second light sorts the triangles again, over those of the first.
        foreach (var turn in new[] { 60f, 90f })
        {
            sun.WorldRotation = Node.Euler(0, turn, 0);
            // With a threshold the globe is drawn apart, its sunlit ground separate from the rest;
            // with null it is drawn whole. Nothing else changes between the two captures, so they
            // must agree in every pixel.
            ground.SunlitAbove = 0.3f;
            window.RunFrame(0.02);
            var apart = ScreenCapture.Take();
            ground.SunlitAbove = null;
            window.RunFrame(0.02);
            whole = ScreenCapture.Take();
            Assert.Equal(whole.Pixels, apart.Pixels);
        }
        // These are from the last turn, where the sun shines from the side at 90 degrees. The
        // points lie 80 pixels left and right of the middle, one on the lit half and one on the
        // dark half.
        var (day, night) = (whole[560, 360], whole[720, 360]);
        // The lights are warm, and the sunlit ground takes the white of the sun.
        Assert.True(night.R > day.R && night.B < night.G && day.B >= day.G, $"day {day}, night {night}");
        Assert.Empty(app.Errors);
    }

    [LinuxFact]
    public void A_still_picture_whose_view_has_gone_is_given_back_within_frames_and_drawn_anew_when_it_returns()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        var wall = Material.Unlit(Red);
        (wall.IsStill, wall.Cull) = (true, CullMode.None);
        var node = MeshRenderer.Create("Wall", Mesh.Quad, wall).Node;
        node.LocalScale = new(10);
        window.RunFrame(0.02);
        // The count includes the kept picture of the wall, which the checks below expect to go and
        // come back.
        var held = window.TextureCount;

        node.Active = false;
        // The picture need not go in the first frame without its view, but four frames must be
        // enough.
        for (var i = 0; i < 4; i++)
            window.RunFrame(0.02);
        Assert.Equal(held - 1, window.TextureCount);

        node.Active = true;
        window.RunFrame(0.02);
        var (r, g, b, _) = (Color)ScreenCapture.Take()[640, 360];
        Assert.Equal(Red, new Color(MathF.Round(r), MathF.Round(g), MathF.Round(b)));
        // Returning to the same number shows that one picture was made again and no second one was
        // left beside it.
        Assert.Equal(held, window.TextureCount);
        Assert.Empty(app.Errors);
    }

    [LinuxFact]
    public void What_a_kept_haze_hides_stays_on_the_graphics_card_until_it_is_disposed()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        // Large enough that, were it left out of a frame, it would be given back at once.
        var wall = Material.Unlit(Color.White);
        (wall.Cull, wall.MainTexture) = (CullMode.None, new Texture(new PixelBuffer(2048, 2048)));
        MeshRenderer.Create("Wall", Mesh.Quad, wall).Node.LocalScale = new(10);
        var haze = Node.With<Image>("Haze", Node.With<Canvas>().Node);
        haze.Node.Stretch();
        (haze.Color, haze.BackdropBlur) = (Color.Clear, 8);

        window.RunFrame(0.02);
        var held = window.TextureCount;
        // The haze covers the whole screen and can be shown again without drawing the wall. The
        // wall's texture must still be held in these frames, or it would have to be uploaded
        // afresh when the haze is next renewed.
        for (var i = 0; i < 5; i++)
            window.RunFrame(0.02);
        Assert.Equal(held, window.TextureCount);

        // The screen that follows would otherwise copy its own maps in beside it.
        wall.MainTexture.Dispose();
        window.RunFrame(0.02);
        // Disposal overrides the keeping: one frame later the wall's texture is gone and the rest
        // remains.
        Assert.Equal(held - 1, window.TextureCount);
    }

    [LinuxFact]
    public void Leaving_a_screen_full_of_maps_gives_them_back_but_keeps_the_ones_that_many_screens_share()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        // The two textures differ in size and in IsShared, and both are on view when the count is
        // taken.
        var shared = Wall(new Texture(new PixelBuffer(64, 64)) { IsShared = true });
        var own = Wall(new Texture(new PixelBuffer(2048, 2048)));
        window.RunFrame(0.02);
        var held = window.TextureCount;

        shared.Active = own.Active = false;
        window.RunFrame(0.02);
        // Both walls leave in the same frame, yet the count falls by one, as the shared map stays.
        Assert.Equal(held - 1, window.TextureCount);

        static Node Wall(Texture texture)
        {
            var material = Material.Unlit(Color.White);
            (material.Cull, material.MainTexture) = (CullMode.None, texture);
            return MeshRenderer.Create("Wall", Mesh.Quad, material).Node;
        }
    }

    [LinuxFact]
    public void The_interface_over_a_moving_view_shows_each_change_in_the_frame_that_makes_it()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        var wall = Material.Unlit(Red);
        wall.Cull = CullMode.None;
        MeshRenderer.Create("Wall", Mesh.Quad, wall).Node.LocalScale = new(10);
        var canvas = Node.With<Canvas>().Node;
        // The last box is captioned 8 from the start, as a model for the third, whose caption
        // becomes 8 later.
        var boxes = Enumerable.Range(0, 4).Select(i => Box(canvas, i, i == 3 ? "8" : "1")).ToList();
        var caption = boxes[2].Node.Find("Caption")!.Get<Label>()!;
        window.RunFrame(0.02);
        // The boxes begin 64 pixels from the left and bottom, so 72, 72 is just inside the first,
        // clear of its caption, and 640, 500 is bare wall above them.
        Assert.Equal<Pixel>([Green, Red], [Shot()[72, 72], Shot()[640, 500]]);

        wall.Color = Blue;
        // Lifts the first box from 36 to 126 units, which is from 64 to 224 pixels. Its old place
        // at 72, 72 must then show the wall, and 72, 232 the box.
        boxes[0].Node.Place(Vector2.Zero, new(36, 126), new(72, 72));
        boxes[1].Color = Color.White;
        caption.Text = "8";
        // A single frame has to take in the new wall colour, the move, the box colour and the
        // caption together.
        window.RunFrame(0.02);
        var picture = Shot();

        Assert.Equal<Pixel>(
            [Blue, Green, Color.White, Blue],
            [picture[72, 72], picture[72, 232], picture[232, 72], picture[640, 500]]
        );
        // The crops are the third and fourth boxes, 128 pixels square at 384 and 544. They match
        // if the new caption is drawn exactly like one that was there from the start.
        Assert.Equal(picture.Cropped(384, 64, 128, 128).Pixels, picture.Cropped(544, 64, 128, 128).Pixels);
        Assert.Empty(app.Errors);

        // Each capture draws the frame once more, over the picture that the frame before kept.
        PixelBuffer Shot() => window.Capture();
    }

    [LinuxFact]
    public void What_only_the_kept_picture_of_the_interface_shows_stays_on_the_graphics_card()
    {
        using var app = new TestScope();
        using var window = new GameWindow();
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        MeshRenderer.Create("Wall", Mesh.Quad, Material.Unlit(Red)).Node.LocalScale = new(10);
        var canvas = Node.With<Canvas>().Node;
        for (var i = 0; i < 4; i++)
            Box(canvas, i, "1");
        // Large enough that, were it left out of a frame, it would be given back at once.
        var large = new Node("Large", canvas).Place(Vector2.Zero, new(400, 200), new(72, 72)).Add<Image>();
        large.Sprite = Sprite.FromTexture(new Texture(new PixelBuffer(2048, 2048)));

        // The first frame is drawn straight onto the screen; the second makes the picture.
        window.RunFrame(0.02);
        window.RunFrame(0.02);
        var held = window.TextureCount;
        for (var i = 0; i < 5; i++)
            window.RunFrame(0.02);
        // In these frames the interface can come from its picture without the large sprite being
        // drawn, so a steady count shows that being part of that picture is enough to hold a
        // texture.
        Assert.Equal(held, window.TextureCount);
    }

    // Nine canvas units are sixteen pixels, so boxes lie on whole pixels. Boxes and captions take turns in the list.
    static Image Box(Node canvas, int index, string caption)
    {
        // For index 2 the left edge is 36 + 180 = 216 units, which is 384 pixels, and the side of
        // 72 units is 128 pixels.
        var box = new Node("Box", canvas).Place(Vector2.Zero, new(36 + 90 * index, 36), new(72, 72)).Add<Image>();
        box.Color = Green;
        var label = Node.With<Label>("Caption", box.Node);
        label.Node.Stretch();
        (label.Text, label.Color) = (caption, Color.Black);
        return box;
    }

    [LinuxFact]
    public void A_texture_kept_only_on_the_graphics_card_draws_the_same_after_a_resize_and_in_a_later_window()
    {
        using var app = new TestScope();
        var made = 0;
        // Wall runs once here for the first pixels. The function handed to OnlyOnGpu makes them
        // again when they are needed after the texture has let go of its own.
        var texture = Wall(Green).OnlyOnGpu(() => Wall(Green));
        var wall = Material.Unlit(Color.White);
        (wall.Cull, wall.MainTexture) = (CullMode.None, texture);
        Node.With<Camera>().Node.LocalPosition = new(0, 0, -2);
        MeshRenderer.Create("Wall", Mesh.Quad, wall).Node.LocalScale = new(10);

        using (var window = new GameWindow())
        {
            Assert.Equal(Green, Middle(window));
            // Once drawn, the texture lives on the graphics card and its bytes in memory are
            // empty.
            Assert.True(texture.HasLetGo);
            Assert.True(texture.Bytes.IsEmpty);

            X11.Do($"search --name ^{GameWindow.Title}$ windowsize --sync 900 500");
            Patience.WaitFor(() => window.PixelSize == new Vector2(900, 500), () => window.RunFrame(0.02));
            Assert.Equal(Green, Middle(window));
            // Still 1, so the resize kept the texture on the card and did not ask for the pixels
            // again.
            Assert.Equal(1, made);
        }

        // A new window has a GPU of its own, which has to be given the pixels once more.
        using (var window = new GameWindow())
            Assert.Equal(Green, Middle(window));
        Assert.Equal(2, made);
        Assert.Empty(app.Errors);

        Texture Wall(Color color)
        {
            made++;
            var pixels = new PixelBuffer(64, 64);
            pixels.Fill(color);
            return new Texture(pixels);
        }
    }

    static Color Middle(GameWindow window)
    {
        window.RunFrame(0.02);
        // The middle is taken from the picture's own size, as the window may have been resized: at
        // 900 by 500 it is 450, 250.
        var picture = ScreenCapture.Take();
        var (r, g, b, _) = (Color)picture[picture.Width / 2, picture.Height / 2];
        return new(MathF.Round(r), MathF.Round(g), MathF.Round(b));
    }

    /// <summary>
    /// Takes 0 or 1 for x and y, which name the corner that the quarter fills: 0, 1 is the top left
    /// and 1, 0 the bottom right.
    /// </summary>
    static T Quarter<T>(Node canvas, int x, int y)
        where T : Graphic, new() =>
        new Node("Quarter", canvas).Place(new(x, y), Vector2.Zero, canvas.Size / 2).Add<T>();
}
