using BenchmarkDotNet.Attributes;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;

namespace Ludo.Bench;

/// <summary>
/// A chat's message list: <see cref="Rows"/> bubbles (a panel and two labels each) in a scrolling list scrolled to its
/// end, as the UI pass sees it every frame: one frame of the world (hit test, wheel, press) and the host's draw list.
/// </summary>
public class ScrollListBenchmarks
{
    private World _world = null!;

    /// <summary>The bubbles in the list.</summary>
    [Params(20, 200, 1000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var list = UiFactory.Panel(_world, null, "Messages", UiPlace.At(UiAnchor.Right, -20, 0, 420, 520), Rgba.Black).Owner.AddComponent<ScrollView>();
        list.Spacing = 8;
        for (var i = 0; i < Rows; i++)
        {
            var bubble = UiFactory.Panel(_world, list.Owner, $"Bubble{i}", UiPlace.At(UiAnchor.TopLeft, 0, 0, 380, 72), Rgba.White, 12);
            UiFactory.Label(_world, bubble.Owner, "Sender", UiPlace.At(UiAnchor.TopLeft, 12, 6, 356, 24), $"Player {i % 4}", 20);
            UiFactory.Label(_world, bubble.Owner, "Message", UiPlace.At(UiAnchor.TopLeft, 12, 32, 356, 32), $"Message {i} שלום", 24);
        }
        list.ScrollToEnd();
        _world.Input.SetPointer(new System.Numerics.Vector2(1000, 360));
        _world.Tick(1f / 60);
    }

    /// <summary>One frame of the world with the pointer over the list.</summary>
    [Benchmark]
    public void Frame() => _world.Tick(1f / 60);

    /// <summary>The host's draw list of the frame.</summary>
    [Benchmark]
    public int DrawList() => _world.Ui().DrawList().Count;
}
