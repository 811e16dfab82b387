using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>The panels open over the rest of the UI, the last opened on top. The topmost takes the back key (Escape),
/// which closes it. A panel that holds the pointer (the default) lets nothing under it, the board included, see a
/// press: only it and the panels opened above it take the pointer. A panel that does not (a small menu beside the
/// board) takes only the back key. A panel hidden or destroyed by other code leaves the stack by itself.</summary>
public sealed class ModalStack
{
    private readonly List<Entry> _open = [];

    /// <summary>The topmost open panel, or null when none is open.</summary>
    public SceneObject? Top
    {
        get
        {
            Prune();
            return _open.Count > 0 ? _open[^1].Panel : null;
        }
    }

    /// <summary>How many panels are open.</summary>
    public int Count
    {
        get
        {
            Prune();
            return _open.Count;
        }
    }

    /// <summary>Shows <paramref name="panel"/> and puts it on top (moving it there when it was already open).
    /// <paramref name="close"/>, when given, runs in place of hiding it when the back key or
    /// <see cref="CloseTop"/> closes it; <paramref name="holdsPointer"/> false leaves the pointer to everything on
    /// screen.</summary>
    public void Open(SceneObject panel, Action? close = null, bool holdsPointer = true)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (panel.IsDestroying) throw new InvalidOperationException($"The panel '{panel.Name}' is being destroyed and cannot be opened.");
        _open.RemoveAll(e => e.Panel == panel);
        panel.SetActive(true);
        _open.Add(new Entry(panel, close, holdsPointer));
    }

    /// <summary>True when <paramref name="panel"/> is open.</summary>
    public bool IsOpen(SceneObject panel)
    {
        Prune();
        return _open.Exists(e => e.Panel == panel);
    }

    /// <summary>Hides <paramref name="panel"/> and takes it off the stack; false when it was not on it (it is hidden
    /// all the same).</summary>
    public bool Close(SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        Prune();
        panel.SetActive(false);
        var index = _open.FindIndex(e => e.Panel == panel);
        if (index < 0) return false;
        _open.RemoveAt(index);
        return true;
    }

    /// <summary>Closes the topmost panel as the back key does: runs its close action, or hides it. False when none is
    /// open. A close action that leaves its panel shown keeps it open (a panel may ask first).</summary>
    public bool CloseTop()
    {
        Prune();
        if (_open.Count == 0) return false;
        var top = _open[^1];
        if (top.Close is { } close) close();
        else Close(top.Panel);
        return true;
    }

    /// <summary>True when an open panel holds the pointer: then nothing outside the open panels takes it.</summary>
    internal bool HoldsPointer
    {
        get
        {
            Prune();
            return _open.Exists(e => e.HoldsPointer);
        }
    }

    /// <summary>True when the pointer may reach <paramref name="obj"/>: no open panel holds the pointer, or
    /// <paramref name="obj"/> lies in the topmost panel that does or in a panel opened above it.</summary>
    internal bool Reaches(SceneObject obj)
    {
        Prune();
        var holder = _open.FindLastIndex(e => e.HoldsPointer);
        if (holder < 0) return true;
        for (var o = obj; o != null; o = o.Parent)
            for (var i = holder; i < _open.Count; i++)
                if (_open[i].Panel == o) return true;
        return false;
    }

    internal void Forget(SceneObject destroyed) => _open.RemoveAll(e => e.Panel == destroyed);

    private void Prune() => _open.RemoveAll(e => e.Panel.IsDestroying || e.Panel.IsDestroyed || !e.Panel.ActiveInHierarchy);

    private sealed record Entry(SceneObject Panel, Action? Close, bool HoldsPointer);
}
