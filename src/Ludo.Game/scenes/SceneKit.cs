using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Small helpers that keep the scene builders short.</summary>
internal static class SceneKit
{
    /// <summary>Adds a drawn shape as a child (or root) at a local position.</summary>
    public static SceneObject Shape(World world, SceneObject? parent, string name, MeshShape shape, Vector3 size, Vector3 localPosition, Rgba colour, float gloss = 0.25f)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Size = size;
        mesh.Color = colour;
        mesh.Gloss = gloss;
        return obj;
    }

    /// <summary>Adds an empty node used only for its position.</summary>
    public static SceneObject Node(World world, SceneObject parent, string name, Vector3 position)
    {
        var node = world.CreateObject(name, parent);
        node.Transform.Position = position;
        return node;
    }
}
