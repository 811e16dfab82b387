using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Game.Board;

namespace Ludo.Game.Scenes;

/// <summary>Builds the hidden templates of the four goti models, one per colour in <see cref="ChangeGotiMesh.ColourOrder"/>,
/// and the <see cref="ChangeGotiMesh"/> that dresses the local seat's figures in one of them.</summary>
public static class GotiModelTemplates
{
    /// <summary>The model builders by model number.</summary>
    internal static readonly Func<World, SceneObject, string, SceneObject>[] Builders =
        [FootmanModel.Build, WorkerModel.Build, MageModel.Build, KnightModel.Build];

    /// <summary>Adds an object "ChangeGotiMesh" whose behaviour holds the four models' templates and the figures'
    /// default models, taken from <paramref name="figures"/> (each colour's four figures in goti index order).</summary>
    public static ChangeGotiMesh Build(World world, IReadOnlyDictionary<string, SceneObject[]> figures)
    {
        ChangeGotiMesh? dresser = null;
        world.Build(() =>
        {
            var obj = world.CreateObject("ChangeGotiMesh");
            var holder = world.CreateObject("GotiModelTemplates", obj);
            holder.SetActive(false);
            dresser = obj.AddComponent<ChangeGotiMesh>();
            dresser.Footman0 = Templates(world, holder, 0);
            dresser.Worker1 = Templates(world, holder, 1);
            dresser.magic2 = Templates(world, holder, 2);
            dresser.Knight3 = Templates(world, holder, 3);
            dresser.allGoti = [.. ChangeGotiMesh.ColourOrder.SelectMany(c => figures[c]).Select(DefaultModel)];
        });
        return dresser!;
    }

    private static SceneObject[] Templates(World world, SceneObject holder, int model) =>
        [.. ChangeGotiMesh.ColourOrder.Select(colour => Builders[model](world, holder, colour))];

    private static SceneObject DefaultModel(SceneObject figure) =>
        figure.GetComponent<GotiPose>()?.model ?? throw new InvalidOperationException($"Figure {figure.Name} has no model.");
}
