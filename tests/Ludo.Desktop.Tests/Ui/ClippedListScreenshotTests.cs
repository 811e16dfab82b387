using Ludo.Desktop.Hosting;
using Ludo.Desktop.Tests.Running;
using Ludo.Desktop.Text;
using Ludo.Desktop.Textures;
using Ludo.Desktop.Ui;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Raylib_cs;

namespace Ludo.Desktop.Tests.Ui;

/// <summary>The UI painter in a real window of this process: a scrolled list draws nothing outside its rect, and a
/// picture handed in as pixels shows over its placeholder, is replaced, and lets go of its texture.</summary>
public sealed class ClippedListScreenshotTests
{
    private const int Width = 640;
    private const int Height = 360;

    // At half scale the list's 400×300 reference rect at (100, 100) is window pixels x 50..250, y 50..200.
    private static readonly (int Left, int Top, int Right, int Bottom) ListPixels = (50, 50, 250, 200);

    [Fact]
    public void AScrolledListDrawsOnlyInsideItsRectAndLatePicturesComeAndGo()
    {
        using var display = VirtualDisplay.Open($"{Width}x{Height}x24");
        NativeDisplay.Use(display.Name);
        var world = new World();
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        var list = BuildList(world);
        list.Offset = 30;
        var avatar = UiFactory.Image(world, null, "Avatar", UiPlace.At(UiAnchor.TopLeft, 700, 100, 100, 100), null);
        avatar.Pixels = Filled(8, 8, 0, 255, 0);

        using var window = GameWindow.Open(Width, Height, unthrottled: true, multisample: false);
        using var textures = new TextureLibrary([], world.Log, world.Quality);
        using var fonts = new FontBook(FontBook.BakeAll(), world.Log);
        using var painter = new UiPainter(textures, fonts);

        var first = Photograph(world, painter);
        var outside = PixelsOutsideTheList(first).Where(p => !IsAvatar(p.X, p.Y)).ToArray();
        Assert.True(outside.Length == 0, $"{outside.Length} pixels drawn outside the list, the first at {outside.FirstOrDefault()}.");
        Assert.Equal((255, 0, 0), Rgb(first, 52, 52));
        Assert.Equal((255, 0, 0), Rgb(first, 52, 198));
        Assert.Equal((0, 255, 0), Rgb(first, 375, 75));

        avatar.Pixels = Filled(4, 4, 0, 0, 255);
        var second = Photograph(world, painter);
        Assert.Equal(((0, 0, 255), 1), (Rgb(second, 375, 75), painter.PixelTextureCount));

        avatar.Pixels = null;
        var third = Photograph(world, painter);
        Assert.Equal(((255, 255, 255), 0), (Rgb(third, 375, 75), painter.PixelTextureCount));

        avatar.Pixels = Filled(4, 4, 0, 0, 255);
        Photograph(world, painter);
        world.Destroy(avatar.Owner);
        world.Tick(1f / 60);
        Photograph(world, painter);
        Assert.Equal(0, painter.PixelTextureCount);
    }

    /// <summary>Twenty red rows of 60 reference pixels (1200 in all, four times the list's height), each with a white
    /// label, so rows run past both edges once scrolled.</summary>
    private static ScrollView BuildList(World world)
    {
        var list = UiFactory.Node(world, null, "List", UiPlace.At(UiAnchor.TopLeft, 100, 100, 400, 300)).AddComponent<ScrollView>();
        for (var i = 0; i < 20; i++)
        {
            var row = UiFactory.Panel(world, list.Owner, $"Row{i}", UiPlace.At(UiAnchor.TopLeft, 0, 0, 400, 60), new Rgba(255, 0, 0));
            UiFactory.Label(world, row.Owner, "Text", UiPlace.Fill(), $"Message {i} שלום", 40, Rgba.White);
        }
        list.Spacing = 0;
        return list;
    }

    private static PixelPicture Filled(int width, int height, byte r, byte g, byte b)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        return new PixelPicture(width, height, rgba);
    }

    private static bool IsAvatar(int x, int y) => x is >= 350 and < 400 && y is >= 50 and < 100;

    private static IEnumerable<(int X, int Y)> PixelsOutsideTheList(Color[] image)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var inside = x >= ListPixels.Left && x < ListPixels.Right && y >= ListPixels.Top && y < ListPixels.Bottom;
                if (!inside && Rgb(image, x, y) != (0, 0, 0)) yield return (x, y);
            }
    }

    private static (int R, int G, int B) Rgb(Color[] image, int x, int y)
    {
        var c = image[y * Width + x];
        return (c.R, c.G, c.B);
    }

    /// <summary>Draws one frame of the UI over black and reads the window's pixels, rows from the top.</summary>
    private static unsafe Color[] Photograph(World world, UiPainter painter)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        painter.Draw(world);
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromScreen();
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var colours = Raylib.LoadImageColors(image);
        var pixels = new Span<Color>(colours, Width * Height).ToArray();
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return pixels;
    }
}
