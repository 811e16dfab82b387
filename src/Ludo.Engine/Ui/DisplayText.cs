using Ludo.Engine.Text;

namespace Ludo.Engine.Ui;

/// <summary>The drawn form of a text that is stored in logical order: its visual order, worked out again only when the
/// text changes (labels and fields are drawn every frame).</summary>
internal sealed class DisplayText
{
    private string _logical = "";
    private string _visual = "";
    private bool _rightToLeft;

    /// <summary>The visual order of <paramref name="logical"/>.</summary>
    public string Of(string logical)
    {
        Update(logical);
        return _visual;
    }

    /// <summary>True when <paramref name="logical"/> reads right to left.</summary>
    public bool IsRightToLeft(string logical)
    {
        Update(logical);
        return _rightToLeft;
    }

    private void Update(string logical)
    {
        if (ReferenceEquals(logical, _logical) || logical == _logical) return;
        _logical = logical;
        _visual = RightToLeftText.Visual(logical);
        _rightToLeft = RightToLeftText.IsRightToLeftLine(logical);
    }
}
