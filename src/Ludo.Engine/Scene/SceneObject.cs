using System.Numerics;

namespace Ludo.Engine.Scene;

/// <summary>A node of the scene tree: a name, a tag, a shown flag, a transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The world that owns this object.</summary>
    public World World { get; }

    /// <summary>The object's name; finding by name compares it exactly.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Position, rotation and scale.</summary>
    public Transform Transform { get; }

    /// <summary>The parent, or null for a root object.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the object has been destroyed (at the end of the frame that destroyed it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a destroy is pending or done.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>The object survives scene loads.</summary>
    public bool KeptAlive { get; internal set; }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Shown when the object and all its ancestors are shown.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>Shows or hides the object (and so its subtree).</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World.NoteHierarchyChange();
    }

    /// <summary>Makes this object a child of <paramref name="parent"/> (null: a root), keeping its world placement when asked.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (Parent != null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else World.AddRoot(this);
        World.NoteHierarchyChange();
        if (keepWorldPlacement)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
        }
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; a behaviour is created at once, or when the scene being built is complete.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches an already made component.</summary>
    public Component AddComponent(Component component)
    {
        World.RequireLoopThread("SceneObject.AddComponent");
        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
        => GetComponentsInChildren<T>(includeHidden).FirstOrDefault();

    /// <summary>All components of type <typeparamref name="T"/> on this object and below, depth first in scene order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) yield break;
        foreach (var c in _components)
            if (c is T t) yield return t;
        foreach (var child in _children.ToArray())
            foreach (var t in child.GetComponentsInChildren<T>(includeHidden))
                yield return t;
    }

    /// <summary>The descendant with this name (depth first), including hidden ones, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            if (c.FindChild(name) is { } found) return found;
        }
        return null;
    }

    /// <summary>This object and every descendant, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    /// <summary>Shorthand for the world position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} [{Tag}]";

    internal void DetachFromParentForDestroy()
    {
        if (Parent != null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        Parent = null;
        World.NoteHierarchyChange();
    }
}
