using System.Numerics;

namespace Ludo.Engine.Scene;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The owner's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The world the owner lives in.</summary>
    public World World => Owner.World;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>The owner, or null before the component is attached.</summary>
    internal SceneObject? OwnerIfAttached => _owner;

    /// <summary>Copies this component's settings onto a fresh component of the same type, used when a template is cloned.
    /// References to objects inside the cloned subtree are remapped through <paramref name="map"/>.</summary>
    protected internal virtual void CopyTo(Component clone, IReadOnlyDictionary<SceneObject, SceneObject> map)
    {
    }

    /// <summary>Maps a reference through a clone map: objects inside the cloned subtree become their copies.</summary>
    protected static SceneObject? Remap(SceneObject? original, IReadOnlyDictionary<SceneObject, SceneObject> map)
        => original != null && map.TryGetValue(original, out var copy) ? copy : original;

    /// <summary>The world position of the owner (shorthand for tests and behaviours).</summary>
    public Vector3 Position => Transform.Position;
}
