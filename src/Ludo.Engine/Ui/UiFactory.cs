using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Ui;

/// <summary>Builds UI in code: each call makes one object with a <see cref="UiRect"/> and its element, under
/// the given parent (null: a root), and makes sure the world's UI pass runs.</summary>
public static class UiFactory
{
    /// <summary>A root that scales the reference canvas to the window and covers it whole.</summary>
    public static UiCanvas Canvas(World world, string name, UiScaleMode mode = UiScaleMode.Fit, float match = 0.5f)
    {
        var obj = Node(world, null, name, UiPlace.Fill());
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.Mode = mode;
        canvas.Match = match;
        return canvas;
    }

    /// <summary>An object with only a rect, to group and place other elements.</summary>
    public static SceneObject Node(World world, SceneObject? parent, string name, UiPlace place)
    {
        world.Ui();
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(place);
        return obj;
    }

    /// <summary>A filled rect; <paramref name="blocksPointer"/> keeps taps on it from reaching what lies below.</summary>
    public static Panel Panel(World world, SceneObject? parent, string name, UiPlace place, Rgba colour,
        float cornerRadius = 0, bool blocksPointer = false)
    {
        var panel = Node(world, parent, name, place).AddComponent<Panel>();
        panel.Color = colour;
        panel.CornerRadius = cornerRadius;
        panel.BlocksPointer = blocksPointer;
        return panel;
    }

    /// <summary>A text.</summary>
    public static Label Label(World world, SceneObject? parent, string name, UiPlace place, string text,
        float fontSize = 24, Rgba? colour = null, HorizontalAlign align = HorizontalAlign.Centre)
    {
        var label = Node(world, parent, name, place).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour ?? Rgba.White;
        label.Horizontal = align;
        return label;
    }

    /// <summary>A picture (or a plain rect of the tint when <paramref name="picture"/> is null).</summary>
    public static Image Image(World world, SceneObject? parent, string name, UiPlace place, string? picture, Rgba? tint = null)
    {
        var image = Node(world, parent, name, place).AddComponent<Image>();
        image.Picture = picture;
        image.Tint = tint ?? Rgba.White;
        return image;
    }

    /// <summary>A button: a panel of <paramref name="colour"/> with a "Label" child showing <paramref name="text"/>,
    /// running <paramref name="onClick"/> when clicked.</summary>
    public static Button Button(World world, SceneObject? parent, string name, UiPlace place, string text, Rgba colour,
        Action? onClick = null, float fontSize = 28, Rgba? textColour = null, float cornerRadius = 12)
    {
        var panel = Panel(world, parent, name, place, colour, cornerRadius);
        var button = panel.Owner.AddComponent<Button>();
        Label(world, panel.Owner, "Label", UiPlace.Fill(), text, fontSize, textColour);
        if (onClick != null) button.AddClickAction(onClick);
        return button;
    }

    /// <summary>A scrolling list on a panel of <paramref name="background"/> (clear when not given): objects made under
    /// its object are its rows, in a column <paramref name="spacing"/> apart.</summary>
    public static ScrollView ScrollList(World world, SceneObject? parent, string name, UiPlace place, float spacing = 0, Rgba? background = null)
    {
        var panel = Panel(world, parent, name, place, background ?? new Rgba(0, 0, 0, 0));
        var list = panel.Owner.AddComponent<ScrollView>();
        list.Spacing = spacing;
        return list;
    }

    /// <summary>A one-line text input on a panel of <paramref name="background"/> (white when not given).</summary>
    public static TextField TextField(World world, SceneObject? parent, string name, UiPlace place, string placeholder = "",
        float fontSize = 24, int characterLimit = 0, Rgba? background = null)
    {
        var panel = Panel(world, parent, name, place, background ?? Rgba.White, 8);
        var field = panel.Owner.AddComponent<TextField>();
        field.Placeholder = placeholder;
        field.FontSize = fontSize;
        field.CharacterLimit = characterLimit;
        return field;
    }
}
