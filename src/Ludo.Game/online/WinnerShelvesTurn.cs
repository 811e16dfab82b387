using System.Numerics;
using Ludo.Engine.Scene;
using Ludo.Game.Turns;

namespace Ludo.Game.Online;

/// <summary>Moves the four winner shelves round with a turned board view. Each shelf stands beside its base's corner at
/// the board's left or right edge, where the view leaves room; after a quarter turn that edge would lie above or below
/// the board, under the HUD or off the window. So each colour's shelf, with its pads, stage nodes and trophy, goes
/// where the shelf of the corner its base now shows in stands, turned with the view.</summary>
public sealed class WinnerShelvesTurn
{
    private static readonly string[] HudOrder = ["Green", "Yellow", "Blue", "Red"];

    private readonly SceneObject boardRoot;

    /// <summary>The shelves under <paramref name="boardRoot"/>, named as the board's builder names them.</summary>
    public WinnerShelvesTurn(SceneObject boardRoot) => this.boardRoot = boardRoot;

    /// <summary>Moves every shelf: the base of the colour at HUD index k now shows in the corner of HUD index
    /// k − <paramref name="quarters"/>, and the view turned <paramref name="degrees"/> about the up axis.</summary>
    public void Turn(int quarters, float degrees)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Axes.Up, degrees * MathF.PI / 180f);
        var middles = HudOrder.ToDictionary(c => c, Middle);
        foreach (var colour in HudOrder)
        {
            var corner = HudOrder[(UIManager.HudIndex(colour) - quarters + 4) % 4];
            var shift = middles[corner] - middles[colour];
            foreach (var part in PartsOf(colour))
            {
                part.Transform.Position = Vector3.Transform(part.Transform.Position + shift, yaw);
                part.Transform.Rotation = yaw * part.Transform.Rotation;
            }
        }
    }

    private Vector3 Middle(string colour) => Find("Shelf_" + colour).Transform.Position;

    private IEnumerable<SceneObject> PartsOf(string colour)
    {
        yield return Find("Shelf_" + colour);
        yield return Find("Trophy_" + colour);
        for (var i = 0; i < 4; i++)
        {
            yield return Find($"StagePad_{colour}_{i}");
            yield return Find($"Stage_{colour}_{i}");
        }
    }

    private SceneObject Find(string name) => boardRoot.FindChild(name)
        ?? throw new InvalidOperationException($"WinnerShelvesTurn: the board '{boardRoot.Name}' has no '{name}'.");
}
