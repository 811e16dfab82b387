using System.Numerics;
using Ludo.Engine.Display;
using Ludo.Engine.Input;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Ui;

/// <summary>The UI pass. At the start of every frame it hit-tests the shown pointer targets (buttons, text fields,
/// scrolling lists, and panels or images that block the pointer) top-most first, tracks hover and press, clicks a button
/// released over the same button that was pressed, moves the keyboard focus, feeds the focused field (which takes its
/// keys from the rest of the game, see <see cref="TextFieldKeys"/>), scrolls lists by the wheel and by drags, and sets
/// <see cref="InputState.PointerOverUi"/> while the pointer is over a target or a press that began on one lasts.
/// While modal panels are open (<see cref="Modals"/>) the topmost takes Escape, and one that holds the pointer keeps
/// it from everything under it.
/// Rows of a list are hit and drawn only inside the list's rect. It also lists what the host draws, in tree order
/// (later siblings on top).</summary>
public sealed class UiSystem : IWorldSystem, IFrameStartSystem
{
    private readonly World _world;
    private SceneObject? _pressed;
    private bool _pressBeganOnUi;
    private readonly List<SceneObject> _shown = [];
    private readonly List<PixelRect?> _clips = [];
    private readonly ScrollDrag _drag = new();
    private int _lastDrawCount;

    /// <summary>Made by <see cref="World.System{T}"/>; use <c>world.Ui()</c>.</summary>
    public UiSystem(World world) => _world = world;

    /// <summary>The top-most pointer target under the pointer this frame, or null.</summary>
    public SceneObject? PointerTarget { get; private set; }

    /// <summary>The button under the pointer this frame, when the top-most target is one.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>The button of the press in progress, or null.</summary>
    public Button? PressedButton => _pressed is { IsDestroying: false } p ? p.GetComponent<Button>() : null;

    /// <summary>The text field that takes the keyboard, or null.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>The panels open over the rest of the UI: the topmost takes Escape, one that holds the pointer keeps it.</summary>
    public ModalStack Modals { get; } = new();

    /// <summary>Gives the keyboard to <paramref name="field"/> (null: to no field).</summary>
    public void Focus(TextField? field) => Focused = field;

    /// <summary>Turns an input point (window pixels, bottom-left origin, y up) into a UI point (top-left origin, y down).</summary>
    public static Vector2 ToUiPoint(Vector2 screenPoint, Screen screen) => new(screenPoint.X, screen.Height - screenPoint.Y);

    /// <summary>The top-most shown pointer target under an input point (bottom-left origin), or null.</summary>
    public SceneObject? HitTest(Vector2 screenPoint)
    {
        var point = ToUiPoint(screenPoint, _world.Screen);
        var shown = CollectShown();
        for (var i = shown.Count - 1; i >= 0; i--)
            if (IsPointerTarget(shown[i]) && Shows(i, point) && Modals.Reaches(shown[i])) return shown[i];
        return null;
    }

    /// <summary>The topmost shown list under an input point (bottom-left origin) that the pointer may reach, or null.</summary>
    public ScrollView? ListAt(Vector2 screenPoint)
    {
        var point = ToUiPoint(screenPoint, _world.Screen);
        var shown = CollectShown();
        for (var i = shown.Count - 1; i >= 0; i--)
            if (shown[i].GetComponent<ScrollView>() is { } list && Shows(i, point) && Modals.Reaches(shown[i])) return list;
        return null;
    }

    /// <summary>Everything the host draws this frame, back to front.</summary>
    public IReadOnlyList<UiDrawItem> DrawList()
    {
        var items = new List<UiDrawItem>(_lastDrawCount);
        var shown = CollectShown();
        for (var s = 0; s < shown.Count; s++)
        {
            var obj = shown[s];
            var components = obj.Components;
            var first = FirstVisual(components);
            if (first < 0) continue;
            var rect = UiLayout.ScreenRect(obj);
            var scale = UiLayout.Scale(obj);
            for (var i = first; i < components.Count; i++)
                if (IsVisual(components[i])) items.Add(new UiDrawItem(components[i], rect, ColourOf(components[i], obj), scale, _clips[s]));
        }
        _lastDrawCount = items.Count;
        return items;
    }

    /// <inheritdoc/>
    public void FrameStart()
    {
        var input = _world.Input;
        if (Focused is { } f && (f.Owner.IsDestroying || !f.Owner.ActiveInHierarchy || !Modals.Reaches(f.Owner))) Focused = null;
        if (Modals.Top != null && input.WentDown(Key.Escape))
        {
            input.TakeKeys(k => k == Key.Escape);
            Modals.CloseTop();
        }
        PointerTarget = HitTest(input.PointerPosition);
        Hovered = _drag.IsDragging ? null : PointerTarget?.GetComponent<Button>();
        // Released and pressed again since the last frame (a quick second click): the release ends the first press
        // before the new one begins, so each click counts.
        var pressedAgain = input.WentDown(PointerButton.Primary) && input.WentUp(PointerButton.Primary) && input.IsHeld(PointerButton.Primary);
        if (pressedAgain) EndPress();
        if (input.WentDown(PointerButton.Primary)) BeginPress(input);
        if (PointerTarget != null || _pressBeganOnUi || Modals.HoldsPointer) input.PointerOverUi = true;
        if (input.IsHeld(PointerButton.Primary) && _drag.Follow(ToUiPoint(input.PointerPosition, _world.Screen))) _pressed = null;
        if (input.WentUp(PointerButton.Primary) && !pressedAgain) EndPress();
        else if (!input.IsHeld(PointerButton.Primary))
        {
            _pressed = null;
            _pressBeganOnUi = false;
            _drag.End();
        }
        ScrollByWheel(input);
        if (Focused is { Interactable: true } focused)
        {
            // Taken before the field reads its keys, so its submit and change handlers see the game's view as well.
            input.TakeKeys(TextFieldKeys.Takes);
            focused.TakeKeyboard(input);
        }
    }

    private void BeginPress(InputState input)
    {
        _pressed = PointerTarget;
        _pressBeganOnUi = PointerTarget != null || Modals.HoldsPointer;
        _drag.Begin(PointerTarget, ToUiPoint(input.PointerPosition, _world.Screen));
        var field = PointerTarget?.GetComponent<TextField>();
        Focus(field is { Interactable: true } ? field : null);
    }

    private void ScrollByWheel(InputState input)
    {
        if (input.Wheel == 0 || ListAt(input.PointerPosition) is not { } list) return;
        // Wheel up (away from the user) brings earlier rows into view.
        list.ScrollBy(-input.Wheel * list.WheelStep);
        input.TakeWheel();
    }

    /// <summary>Ends the press in progress, clicking its button when the pointer is still over it.</summary>
    private void EndPress()
    {
        var button = PressedButton;
        _pressed = null;
        _pressBeganOnUi = false;
        _drag.End();
        if (button != null && PointerTarget == button.Owner) button.Click();
    }

    /// <inheritdoc/>
    public void Frame(float frameSeconds)
    {
    }

    /// <inheritdoc/>
    public void PhysicsStep(float stepSeconds)
    {
    }

    /// <inheritdoc/>
    public void Forget(SceneObject destroyed)
    {
        if (Focused?.Owner == destroyed) Focused = null;
        if (Hovered?.Owner == destroyed) Hovered = null;
        if (PointerTarget == destroyed) PointerTarget = null;
        if (_pressed == destroyed) _pressed = null;
        _drag.Forget(destroyed);
        Modals.Forget(destroyed);
    }

    /// <summary>Every shown object in tree order with the rect it is clipped to, into lists kept between calls: this
    /// runs twice a frame over the whole scene, and a walk of nested iterators and child snapshots made most of the
    /// frame's garbage. A list's row that lies wholly outside the list is left out with everything under it.</summary>
    private List<SceneObject> CollectShown()
    {
        _shown.Clear();
        _clips.Clear();
        foreach (var root in _world.Roots) AddShown(root, null);
        return _shown;
    }

    private void AddShown(SceneObject obj, PixelRect? clip)
    {
        if (!obj.ActiveSelf || obj.IsDestroying) return;
        var list = obj.GetComponent<ScrollView>();
        var rect = obj.Parent?.GetComponent<ScrollView>() != null || list != null ? UiLayout.ScreenRect(obj) : default;
        if (obj.Parent?.GetComponent<ScrollView>() != null && clip is { } outer && !Overlaps(rect, outer)) return;
        _shown.Add(obj);
        _clips.Add(clip);
        var inner = list != null ? Intersect(clip, rect) : clip;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) AddShown(children[i], inner);
    }

    /// <summary>True when the shown object at <paramref name="index"/> covers the UI point inside its clip.</summary>
    private bool Shows(int index, Vector2 point)
        => UiLayout.ScreenRect(_shown[index]).Contains(point) && (_clips[index] is not { } clip || clip.Contains(point));

    private static PixelRect Intersect(PixelRect? clip, PixelRect rect)
    {
        if (clip is not { } c) return rect;
        var x = Math.Max(c.X, rect.X);
        var y = Math.Max(c.Y, rect.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(c.Right, rect.Right) - x), Math.Max(0, Math.Min(c.Bottom, rect.Bottom) - y));
    }

    private static bool Overlaps(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static int FirstVisual(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
            if (IsVisual(components[i])) return i;
        return -1;
    }

    private static bool IsVisual(Component c) => c is Panel or Image or Label or TextField;

    private static bool IsPointerTarget(SceneObject obj) => obj.GetComponent<Button>() != null
        || obj.GetComponent<TextField>() != null
        || obj.GetComponent<ScrollView>() != null
        || obj.GetComponent<Panel>() is { BlocksPointer: true }
        || obj.GetComponent<Image>() is { BlocksPointer: true };

    private static Rgba ColourOf(Component element, SceneObject obj)
    {
        var tint = obj.GetComponent<Button>()?.CurrentTint ?? Rgba.White;
        return element switch
        {
            Panel p => UiColour.Multiply(p.Color, tint),
            Image i => UiColour.Multiply(i.Tint, tint),
            Label l => l.Color,
            TextField t => t.Text.Length == 0 ? t.PlaceholderColor : t.TextColor,
            _ => Rgba.White,
        };
    }
}
