/*
 * Turns the die of the real match scene to each rest rotation and reads the face from the
 * geometry, by finding which pips lie highest.
 */
using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Scenes;

public class DieFacesTests
{
    [Theory]
    [InlineData(1, -180, 0, 0)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(3, -90, 0, 0)]
    [InlineData(4, 0, 0, 90)]
    [InlineData(5, 90, 0, 0)]
    [InlineData(6, 0, 0, -90)]
    public void EachRestRotationShowsItsFaceOnTop(int face, float x, float y, float z)
    {
        var world = new World(GameScenes.CreateCatalog());
        world.LoadScene(GameScenes.OfflineMatch);
        world.Tick(1f / 60);
        var die = world.FindWithTag("Dice")!;
        die.Transform.LocalRotation = Euler.FromDegrees(x, y, z);
        var pips = die.Children.Where(c => c.Name.StartsWith("Pip_", StringComparison.Ordinal)).ToList();
        var top = pips.Max(p => p.Transform.Position.Y);
        // Pips of the top face share one height, so the 0.01 tolerance gathers them and leaves
        // lower faces out; a tilted die would give a wrong count.
        var onTop = pips.Where(p => p.Transform.Position.Y > top - 0.01f).ToList();
        Assert.Equal(face, onTop.Count);
        Assert.All(onTop, p => Assert.StartsWith($"Pip_{face}_", p.Name));
        Assert.True(top > die.Transform.Position.Y + DieFaces.Size / 2 - 0.05f);
    }
}
