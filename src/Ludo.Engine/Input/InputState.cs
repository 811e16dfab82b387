using System.Numerics;

namespace Ludo.Engine.Input;

/// <summary>The input of the current frame. Screen points are pixels with the origin at the bottom left and y up.
/// The host (or a test) feeds the raw state before a frame; edges (went down, went up) and movement last one frame.
/// A press and a release fed before the same frame leave both edges, so a tap shorter than a frame still counts once.
/// A button makes at most one press and one release a frame: a further change fed before the same frame (the second tap
/// of a quick double tap) waits for the next frame, in order, so every tap acts once and on a frame of its own.
/// The mouse acts as one touch while its first button is held. Keys a focused text field takes are hidden from
/// every key reading (held, went down, went up, the key axes) until they are released.</summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[3];
    private readonly bool[] _down = new bool[3];
    private readonly bool[] _up = new bool[3];
    private readonly bool[] _fed = new bool[3];
    private readonly Queue<bool>[] _later = [new(), new(), new()];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<Key> _keysUp = [];
    private readonly HashSet<Key> _keysTaken = [];
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _extraTouches = [];
    private Vector2 _pointer;
    private Vector2 _pointerDelta;
    private float _wheel;
    private bool _hasPointer;

    /// <summary>The pointer position in screen pixels.</summary>
    public Vector2 PointerPosition => _pointer;

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 PointerDelta => _pointerDelta;

    /// <summary>Wheel movement this frame, in notches (positive away from the user).</summary>
    public float Wheel => _wheel;

    /// <summary>True when the host reports more than one touch at a time (a phone); a desktop reports false.</summary>
    public bool MultiTouchSupported { get; set; }

    /// <summary>The touches of this frame: the simulated mouse touch and any fed by a touch screen or a test.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The number of fingers down.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>True when the UI took the pointer this frame (the board must not react to it).</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>Text typed this frame, for text fields.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>True while the mouse button is held.</summary>
    public bool IsHeld(PointerButton button) => _held[(int)button];

    /// <summary>True while the mouse button is held as the host last set it, including changes waiting for a later
    /// frame: the host compares it with the mouse to find what changed since.</summary>
    public bool IsHeldAsFed(PointerButton button) => _fed[(int)button];

    /// <summary>True when the mouse button went down this frame.</summary>
    public bool WentDown(PointerButton button) => _down[(int)button];

    /// <summary>True when the mouse button went up this frame.</summary>
    public bool WentUp(PointerButton button) => _up[(int)button];

    /// <summary>True when the primary pointer (first button or touch) was released this frame.</summary>
    public bool PrimaryReleased => _up[0];

    /// <summary>True while the key is held and no text field has taken it.</summary>
    public bool IsHeld(Key key) => _keysHeld.Contains(key) && !_keysTaken.Contains(key);

    /// <summary>True when the key went down this frame and no text field has taken it.</summary>
    public bool WentDown(Key key) => _keysDown.Contains(key) && !_keysTaken.Contains(key);

    /// <summary>True when the key went up this frame and no text field has taken it.</summary>
    public bool WentUp(Key key) => _keysUp.Contains(key) && !_keysTaken.Contains(key);

    /// <summary>True while the key is held as the host last set it, whether or not a text field has taken it: the host
    /// compares it with the keyboard to find this frame's edges.</summary>
    public bool IsHeldAsFed(Key key) => _keysHeld.Contains(key);

    /// <summary>True when a focused text field has taken the key, so it reads as not pressed to everyone else.</summary>
    public bool IsTaken(Key key) => _keysTaken.Contains(key);

    /// <summary>True when the key went down this frame, taken or not: for the text field that takes it.</summary>
    internal bool WentDownForField(Key key) => _keysDown.Contains(key);

    /// <summary>Takes every key of this frame (held or with an edge) that <paramref name="takes"/> picks. A taken key
    /// stays taken until it is released, even if the field loses the focus while it is held, so a key pressed into a
    /// field never turns into a hold or a release that game code sees.</summary>
    internal void TakeKeys(Func<Key, bool> takes)
    {
        // A key that went down this frame is held, or went up again within the frame: these two sets hold every key.
        foreach (var key in _keysHeld) if (takes(key)) _keysTaken.Add(key);
        foreach (var key in _keysUp) if (takes(key)) _keysTaken.Add(key);
    }

    /// <summary>Hides this frame's wheel movement from everyone else: a scrolling list under the pointer used it.</summary>
    internal void TakeWheel() => _wheel = 0;

    /// <summary>A named axis: "Mouse X" and "Mouse Y" (pointer movement this frame, a tenth of a pixel per unit),
    /// "Mouse ScrollWheel" (a tenth per wheel notch), "Horizontal" and "Vertical" (-1 to 1 from the arrow keys or WASD).</summary>
    public float Axis(string name) => name switch
    {
        "Mouse X" => _pointerDelta.X * 0.1f,
        "Mouse Y" => _pointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => _wheel * 0.1f,
        "Horizontal" => KeyAxis(Key.Right, Key.D) - KeyAxis(Key.Left, Key.A),
        "Vertical" => KeyAxis(Key.Up, Key.W) - KeyAxis(Key.Down, Key.S),
        _ => throw new ArgumentException($"Unknown input axis '{name}'.", nameof(name)),
    };

    private float KeyAxis(Key a, Key b) => IsHeld(a) || IsHeld(b) ? 1f : 0f;

    /// <summary>Moves the pointer to a screen point; the movement since the last position counts for this frame.</summary>
    public void SetPointer(Vector2 position)
    {
        if (_hasPointer) _pointerDelta += position - _pointer;
        _pointer = position;
        _hasPointer = true;
        RebuildTouches();
    }

    /// <summary>Sets whether a mouse button is held; a change makes this frame's edge, or the next free frame's when
    /// this frame already has that edge.</summary>
    public void SetButton(PointerButton button, bool held)
    {
        var i = (int)button;
        if (held == _fed[i]) return;
        _fed[i] = held;
        if (_later[i].Count > 0 || RepeatsAnEdge(i, held)) _later[i].Enqueue(held);
        else ApplyButton(i, held);
    }

    // A press after this frame's press and release, or a release after its release and press again.
    private bool RepeatsAnEdge(int i, bool held) => held ? _down[i] : _up[i];

    private void ApplyButton(int i, bool held)
    {
        if (held) _down[i] = true;
        else _up[i] = true;
        _held[i] = held;
        RebuildTouches();
    }

    /// <summary>Sets whether a key is held; a change makes this frame's edge.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held && _keysHeld.Add(key)) _keysDown.Add(key);
        if (!held && _keysHeld.Remove(key)) _keysUp.Add(key);
    }

    /// <summary>Adds wheel movement for this frame.</summary>
    public void AddWheel(float notches) => _wheel += notches;

    /// <summary>Adds typed characters for this frame.</summary>
    public void AddText(string text) => TypedText += text;

    /// <summary>Sets extra touches for this frame (a touch screen or a test), beside the mouse touch.</summary>
    public void SetTouches(IEnumerable<Touch> touches)
    {
        _extraTouches.Clear();
        _extraTouches.AddRange(touches);
        RebuildTouches();
    }

    private void RebuildTouches()
    {
        _touches.Clear();
        if (_held[0] || _up[0])
        {
            var phase = _down[0] ? TouchPhase.Began : _up[0] ? TouchPhase.Ended : _pointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            if (_held[0]) _touches.Add(new Touch(0, _pointer, _pointerDelta, phase));
        }
        _touches.AddRange(_extraTouches);
    }

    /// <summary>Clears the edges and the movement of this frame; the host calls it (through the world) after each frame.</summary>
    public void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _keysUp.Clear();
        _keysTaken.IntersectWith(_keysHeld);
        _pointerDelta = Vector2.Zero;
        _wheel = 0;
        TypedText = "";
        PointerOverUi = false;
        _extraTouches.RemoveAll(t => t.Phase == TouchPhase.Ended);
        RebuildTouches();
        for (var i = 0; i < _later.Length; i++)
            while (_later[i].TryPeek(out var held) && !RepeatsAnEdge(i, held)) ApplyButton(i, _later[i].Dequeue());
    }
}
