using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Game.Board;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>Looks at what the goti figures of a real match wear.</summary>
internal static class GotiDressing
{
    public static readonly string[] Colours = ["Blue", "Yellow", "Green", "Red"];

    public static readonly string[] ModelNames = ["Footman0", "Worker1", "magic2", "Knight3"];

    public static ChangeGotiMesh Dresser(this MatchFixture match) =>
        match.World.Find("ChangeGotiMesh")!.GetComponent<ChangeGotiMesh>()!;

    public static SceneObject[] Templates(this ChangeGotiMesh dresser, int model) =>
        model switch { 0 => dresser.Footman0, 1 => dresser.Worker1, 2 => dresser.magic2, _ => dresser.Knight3 };

    /// <summary>The names of the models shown under a figure: "Model" for the default one.</summary>
    public static string[] Worn(SceneObject figure) =>
        [.. figure.Children.Where(c => c.ActiveSelf && (c.Name == "Model" || ModelNames.Contains(c.Name))).Select(c => c.Name)];

    /// <summary>Each drawn part of a model: its name, shape, size, colour and local place, depth first.</summary>
    public static string[] Parts(SceneObject model) =>
        [.. model.GetComponentsInChildren<MeshRenderer>(includeHidden: true)
            .Select(m => $"{m.Owner.Name} {m.Shape} {m.Size} {m.Color} {m.Owner.Transform.LocalPosition} {m.Owner.Transform.LocalRotation}")];
}
