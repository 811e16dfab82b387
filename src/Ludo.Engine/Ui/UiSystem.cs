using System.Numerics;
using Ludo.Engine.Display;
using Ludo.Engine.Input;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Ui;

/// <summary>The UI pass. At the start of every frame it hit-tests the shown pointer targets (buttons, text fields,
/// and panels or images that block the pointer) top-most first, tracks hover and press, clicks a button released
/// over the same button that was pressed, moves the keyboard focus, feeds the focused field (which takes its keys
/// from the rest of the game, see <see cref="TextFieldKeys"/>), and sets
/// <see cref="InputState.PointerOverUi"/> while the pointer is over a target or a press that began on one lasts.
/// It also lists what the host draws, in tree order (later siblings on top).</summary>
public sealed class UiSystem : IWorldSystem, IFrameStartSystem
{
    private readonly World _world;
    private SceneObject? _pressed;
    private bool _pressBeganOnUi;
    private readonly List<SceneObject> _shown = [];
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
            if (IsPointerTarget(shown[i]) && UiLayout.ScreenRect(shown[i]).Contains(point)) return shown[i];
        return null;
    }

    /// <summary>Everything the host draws this frame, back to front.</summary>
    public IReadOnlyList<UiDrawItem> DrawList()
    {
        var items = new List<UiDrawItem>(_lastDrawCount);
        foreach (var obj in CollectShown())
        {
            var components = obj.Components;
            var first = FirstVisual(components);
            if (first < 0) continue;
            var rect = UiLayout.ScreenRect(obj);
            var scale = UiLayout.Scale(obj);
            for (var i = first; i < components.Count; i++)
                if (IsVisual(components[i])) items.Add(new UiDrawItem(components[i], rect, ColourOf(components[i], obj), scale));
        }
        _lastDrawCount = items.Count;
        return items;
    }

    /// <inheritdoc/>
    public void FrameStart()
    {
        var input = _world.Input;
        if (Focused is { } f && (f.Owner.IsDestroying || !f.Owner.ActiveInHierarchy)) Focused = null;
        PointerTarget = HitTest(input.PointerPosition);
        Hovered = PointerTarget?.GetComponent<Button>();
        // Released and pressed again since the last frame (a quick second click): the release ends the first press
        // before the new one begins, so each click counts.
        var pressedAgain = input.WentDown(PointerButton.Primary) && input.WentUp(PointerButton.Primary) && input.IsHeld(PointerButton.Primary);
        if (pressedAgain) EndPress();
        if (input.WentDown(PointerButton.Primary))
        {
            _pressed = PointerTarget;
            _pressBeganOnUi = PointerTarget != null;
            var field = PointerTarget?.GetComponent<TextField>();
            Focus(field is { Interactable: true } ? field : null);
        }
        if (PointerTarget != null || _pressBeganOnUi) input.PointerOverUi = true;
        if (input.WentUp(PointerButton.Primary) && !pressedAgain) EndPress();
        else if (!input.IsHeld(PointerButton.Primary))
        {
            _pressed = null;
            _pressBeganOnUi = false;
        }
        if (Focused is { Interactable: true } focused)
        {
            // Taken before the field reads its keys, so its submit and change handlers see the game's view as well.
            input.TakeKeys(TextFieldKeys.Takes);
            focused.TakeKeyboard(input);
        }
    }

    /// <summary>Ends the press in progress, clicking its button when the pointer is still over it.</summary>
    private void EndPress()
    {
        var button = PressedButton;
        _pressed = null;
        _pressBeganOnUi = false;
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
    }

    /// <summary>Every shown object in tree order, into a list kept between calls: this runs twice a frame over the
    /// whole scene, and a walk of nested iterators and child snapshots made most of the frame's garbage.</summary>
    private List<SceneObject> CollectShown()
    {
        _shown.Clear();
        foreach (var root in _world.Roots) AddShown(root);
        return _shown;
    }

    private void AddShown(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroying) return;
        _shown.Add(obj);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) AddShown(children[i]);
    }

    private static int FirstVisual(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
            if (IsVisual(components[i])) return i;
        return -1;
    }

    private static bool IsVisual(Component c) => c is Panel or Image or Label or TextField;

    private static bool IsPointerTarget(SceneObject obj) => obj.GetComponent<Button>() != null
        || obj.GetComponent<TextField>() != null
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
