/*
 * Checks the 3D models that the shop scene shows behind its UI windows. The constructor loads the
 * scene into a world and runs one frame; xUnit creates the class anew for each test case, so no
 * case sees another's resizing, turning or hiding. Figure finds the model on a numbered preview
 * stand, and Parts turns a model into text for comparison with the match's own templates.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Board;

namespace Ludo.Game.Tests.Shop;

/// <summary>The shop's 3D previews in the scene "Shop": the match's own models, each kept in its window and turning.</summary>
public sealed class ShopPreviewTests
{
    private readonly World _world = new(GameScenes.CreateCatalog());

    public ShopPreviewTests()
    {
        _world.LoadScene(ShopShowcaseBuilder.SceneName);
        _world.Advance(1f / 60);
    }

    [Fact]
    public void EachPreviewIsTheModelTheMatchDressesTheBlueGotiesWith()
    {
        var dresser = Placement.Idle().Dresser();
        for (var model = 0; model < GotiShop.ModelCount; model++)
        {
            // Index 0 picks the template for the blue goties out of the set for this model.
            Assert.Equal(Parts(dresser.Templates(model)[0]), Parts(Figure(model)));
            Assert.All(Figure(model).GetComponentsInChildren<MeshRenderer>(), part => Assert.False(part.CastsShadow));
        }
    }

    /// <summary>
    /// The sizes cover two aspect ratios, 16:9 and 5:4, and 16:9 at two resolutions.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(1920, 1080)]
    public void EachPreviewStandsInTheMiddleOfItsWindowWithItsBackdropBehindIt(int width, int height)
    {
        (_world.Screen.Width, _world.Screen.Height) = (width, height);
        // A frame has to run after the resize, so that the previews can follow their windows to
        // the new places.
        _world.Advance(1f / 60);

        var projection = _world.MainProjection()!;
        for (var model = 0; model < GotiShop.ModelCount; model++)
        {
            var window = UiLayout.ScreenRect(_world.Find($"GotiWindow_{model}")!);
            var stand = _world.Find($"GotiPreview_{model}")!;
            var seen = projection.WorldToScreen(stand.Transform.Position);
            var backdrop = projection.WorldToScreen(stand.FindChild("Backdrop")!.Transform.Position);
            // Screen rectangles measure Y from the top and the projection from the bottom: at
            // height 720, a window centre at 200 becomes 520.
            var centre = new Vector2(window.Centre.X, height - window.Centre.Y);
            Assert.True(Vector2.Distance(centre, new Vector2(seen.X, seen.Y)) < 0.5f, $"model {model} seen at {seen}, its window's centre is {centre}");
            Assert.True(Vector2.Distance(centre, new Vector2(backdrop.X, backdrop.Y)) < 0.5f, $"backdrop {model} seen at {backdrop}");
            // Z is the depth from the camera, so the backdrop must lie more than one unit farther
            // away than the model.
            Assert.True(backdrop.Z > seen.Z + 1, $"backdrop {model} at depth {backdrop.Z}, the model at {seen.Z}");
            // The plate one unit high, scaled, covers the window's height where it stands.
            var plateTop = projection.WorldToScreen(stand.FindChild("Backdrop")!.Transform.LocalToWorld.Translation
                + Vector3.Transform(Axes.Up, _world.MainCamera()!.Transform.Rotation) * stand.FindChild("Backdrop")!.Transform.LossyScale.X / 2);
            // Both points are in pixels, and the plate's top is half its height above its centre,
            // hence half the window's height.
            Assert.Equal(window.Height / 2, plateTop.Y - backdrop.Y, 0.5f);
        }
    }

    [Fact]
    public void EachPreviewTurnsAboutTheUprightAtTheSceneSpeed()
    {
        var before = Enumerable.Range(0, GotiShop.ModelCount).Select(m => Figure(m).Transform.EulerAngles.Y).ToArray();
        _world.Advance(0.5f);

        for (var model = 0; model < GotiShop.ModelCount; model++)
        {
            // Adding 360 before the remainder handles the wrap past a full turn: from 340 to 30
            // gives 50, just as from 10 to 60 does.
            var turned = (Figure(model).Transform.EulerAngles.Y - before[model] + 360) % 360;
            // 50 degrees in half a second is 100 degrees per second.
            Assert.Equal(50, turned, 0.5f);
            // The model's up axis must still point straight up, so a tilt fails even if the turn
            // is right.
            Assert.Equal(Axes.Up.Y, Vector3.Transform(Axes.Up, Figure(model).Transform.Rotation).Y, 0.001f);
        }
    }

    [Fact]
    public void AHiddenShopHidesItsPreviews()
    {
        _world.Find(ShopPanelBuilder.PanelName)!.SetActive(false);

        Assert.Empty(_world.FindComponents<ShopPreview>());
        // Only renderers named "Backdrop" are looked for, as other meshes in the scene may stay
        // visible.
        Assert.DoesNotContain(_world.FindComponents<MeshRenderer>(), part => part.Owner.Name == "Backdrop");
    }

    /// <summary>
    /// Single throws unless the stand has exactly one child besides its backdrop.
    /// </summary>
    private SceneObject Figure(int model) => _world.Find($"GotiPreview_{model}")!.Children.Single(c => c.Name != "Backdrop");

    /// <summary>
    /// Positions are local to each part's parent, so a preview that stands elsewhere can still
    /// equal its template. Hidden parts count too, and the order of the parts matters.
    /// </summary>
    private static string[] Parts(SceneObject model) =>
        [.. model.GetComponentsInChildren<MeshRenderer>(includeHidden: true).Select(r => $"{r.Owner.Name} {r.Shape} {r.Size} {r.Color} {r.Owner.Transform.LocalPosition}")];
}
