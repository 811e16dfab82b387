/*
 * Checks the change detection that decides whether the shadow map must be drawn again. Each test
 * first gives a new ShadowInputs one set of inputs to remember, then alters something and asks
 * again. Changed both answers and remembers, so the order of the calls is part of each test.
 */
using System.Numerics;
using Ludo.Desktop.Rendering;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Game.Scenes;
using Raylib_cs;

namespace Ludo.Desktop.Tests.Rendering;

/// <summary>The shadow map is rendered again exactly when what it is rendered from changes.</summary>
public sealed class ShadowInputsTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
    private static readonly SceneBounds Bounds = new(Vector3.Zero, 8f);
    /// <summary>
    /// Owns the objects that carry the renderers; xUnit builds the class anew for each case, so no
    /// case sees another's objects.
    /// </summary>
    private readonly World _world = new(GameScenes.CreateCatalog());

    public enum Change { Nothing, BatchesRebuilt, SunTurned, BoundsGrew, CasterMoved, CasterGone, CasterStoppedCasting, NonCasterMoved }

    [Theory]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.BatchesRebuilt, true)]
    [InlineData(Change.SunTurned, true)]
    [InlineData(Change.BoundsGrew, true)]
    [InlineData(Change.CasterMoved, true)]
    [InlineData(Change.CasterGone, true)]
    [InlineData(Change.CasterStoppedCasting, true)]
    [InlineData(Change.NonCasterMoved, false)]
    public void TheMapIsRenderedAgainOnlyWhenItsInputsChange(Change change, bool renderAgain)
    {
        var inputs = new ShadowInputs();
        var caster = Item(true, Vector3.Zero);
        var glow = Item(false, Vector3.Zero);
        Assert.True(inputs.Changed(1, Sun, Bounds, [caster, glow]), "The first frame must render the map.");

        // Every case but Nothing alters a single input, so a wrong answer points at that input. A
        // caster counts as moved after 0.01, while the other item may move by 3 unnoticed.
        var (version, sun, bounds, items) = change switch
        {
            Change.BatchesRebuilt => (2, Sun, Bounds, new[] { caster, glow }),
            Change.SunTurned => (1, Vector3.Normalize(Sun + new Vector3(0.1f, 0, 0)), Bounds, [caster, glow]),
            Change.BoundsGrew => (1, Sun, Bounds with { Radius = 9f }, [caster, glow]),
            Change.CasterMoved => (1, Sun, Bounds, [caster with { World = Matrix4x4.CreateTranslation(0, 0.01f, 0) }, glow]),
            Change.CasterGone => (1, Sun, Bounds, [glow]),
            Change.CasterStoppedCasting => (1, Sun, Bounds, [Item(false, Vector3.Zero, caster.Look), glow]),
            Change.NonCasterMoved => (1, Sun, Bounds, [caster, glow with { World = Matrix4x4.CreateTranslation(3, 0, 0) }]),
            _ => (1, Sun, Bounds, [caster, glow]),
        };

        Assert.Equal(renderAgain, inputs.Changed(version, sun, bounds, items));
        // Shows that the call before stored the new inputs; otherwise a single change would force
        // a render on each later frame.
        Assert.False(inputs.Changed(version, sun, bounds, items), "The same inputs twice in a row must not render the map again.");
    }

    [Fact]
    public void AForgottenMapIsRenderedOnTheNextFrame()
    {
        var inputs = new ShadowInputs();
        DrawItem[] items = [Item(true, Vector3.Zero)];
        // The answer is not needed here; the call only gives the object something to forget.
        inputs.Changed(1, Sun, Bounds, items);

        inputs.Forget();

        Assert.True(inputs.Changed(1, Sun, Bounds, items));
    }

    private DrawItem Item(bool castsShadow, Vector3 at, MeshRenderer? look = null)
    {
        // A renderer passed in is altered in place, so an earlier item that holds it sees the new
        // flag too.
        look ??= _world.CreateObject("Shape").AddComponent<MeshRenderer>();
        look.CastsShadow = castsShadow;
        var mesh = new Mesh { VaoId = 7 };
        return new DrawItem(mesh, mesh, Matrix4x4.CreateTranslation(at), look, at, 0.5f);
    }
}
