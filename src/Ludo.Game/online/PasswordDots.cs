using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Online;

/// <summary>Shows a password field's text as one dot a character: the field draws its own text clear, and this label,
/// laid over it, draws the dots.</summary>
public sealed class PasswordDots : Behaviour
{
    /// <summary>The dot drawn for each character.</summary>
    public const char Dot = '•';

    /// <summary>The field whose text is hidden.</summary>
    public TextField? field;

    /// <summary>The label that shows the dots.</summary>
    public Label? dots;

    protected override void OnStart()
    {
        if (field is null || dots is null) throw new InvalidOperationException($"PasswordDots '{Owner.Name}' needs its field and its label.");
        field.TextColor = field.TextColor.WithAlpha(0);
        field.OnChanged += Show;
        Show(field.Text);
    }

    private void Show(string text) => dots!.Text = new string(Dot, text.Length);
}
