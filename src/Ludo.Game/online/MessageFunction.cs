using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Online;

/// <summary>One bubble of the chat's message list: who said it and what. Both labels show plain text, right-to-left
/// lines in visual order.</summary>
public sealed class MessageFunction : Behaviour
{
    /// <summary>The sender's name.</summary>
    public Label? Stext;

    /// <summary>The message.</summary>
    public Label? Mtext;

    /// <summary>Fills the bubble.</summary>
    public void ShowMessage(string Sender, string Message)
    {
        if (Stext != null) Stext.Text = Sender;
        if (Mtext != null) Mtext.Text = Message;
    }
}
