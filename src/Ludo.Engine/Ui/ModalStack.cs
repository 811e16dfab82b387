using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>The panels open over the rest of the UI, the last opened on top. While one is open only the topmost takes
/// the pointer (nothing under it, the board included, sees a press) and the back key (Escape), which closes it. A panel
/// hidden or destroyed by other code leaves the stack by itself.</summary>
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
    /// <see cref="CloseTop"/> closes it; <paramref name="closesOnTapOutside"/> lets a press outside it close it (the
    /// press does nothing else).</summary>
    public void Open(SceneObject panel, Action? close = null, bool closesOnTapOutside = false)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (panel.IsDestroying) throw new InvalidOperationException($"The panel '{panel.Name}' is being destroyed and cannot be opened.");
        _open.RemoveAll(e => e.Panel == panel);
        panel.SetActive(true);
        _open.Add(new Entry(panel, close, closesOnTapOutside));
    }

    /// <summary>True when <paramref name="panel"/> is open.</summary>
    public bool IsOpen(SceneObject panel)
    {
        Prune();
        return _open.Exists(e => e.Panel == panel);
    }

    /// <summary>Hides <paramref name="panel"/> and takes it off the stack; false when it was not open.</summary>
    public bool Close(SceneObject panel)
    {
        Prune();
        var index = _open.FindIndex(e => e.Panel == panel);
        if (index < 0) return false;
        _open.RemoveAt(index);
        panel.SetActive(false);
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

    /// <summary>True when a press outside the topmost panel closes it.</summary>
    internal bool TopClosesOnTapOutside => Top != null && _open[^1].ClosesOnTapOutside;

    /// <summary>True when <paramref name="obj"/> is the topmost panel or lies inside it, or no panel is open.</summary>
    internal bool Reaches(SceneObject obj)
    {
        if (Top is not { } top) return true;
        for (var o = obj; o != null; o = o.Parent)
            if (o == top) return true;
        return false;
    }

    internal void Forget(SceneObject destroyed) => _open.RemoveAll(e => e.Panel == destroyed);

    private void Prune() => _open.RemoveAll(e => e.Panel.IsDestroying || e.Panel.IsDestroyed || !e.Panel.ActiveInHierarchy);

    private sealed record Entry(SceneObject Panel, Action? Close, bool ClosesOnTapOutside);
}
