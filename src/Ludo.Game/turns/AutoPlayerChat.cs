using Ludo.Engine.Scene;
using Ludo.Game.Online;

namespace Ludo.Game.Turns;

/// <summary>Says one canned chat line in the first online match an unattended window plays, by the taps a player
/// makes: the chat button, the quick-lines button, the line, and the chat button again to close the box. Each tap waits
/// a short think and for its button to show; the line is said once a session.</summary>
public sealed class AutoPlayerChat : Behaviour
{
    /// <summary>The canned line's id (see <see cref="CannedMessages"/>).</summary>
    public string cannedId = CannedMessages.All[0].Id;

    /// <summary>Seconds between two taps.</summary>
    public float thinkSeconds = 0.6f;

    private int _step;
    private double _tapAt = double.MaxValue;

    /// <summary>True once every tap has been made.</summary>
    public bool Said => _step == Buttons.Length;

    private string[] Buttons => ["ChatButton", "CannedButton", "Canned_" + cannedId, "ChatButton"];

    protected override void OnCreate() => World.KeepAlive(Owner);

    protected override void OnFrame()
    {
        if (Said || World.FindComponent<GameFlowManager>() is not { isAllReady: true }) return;
        if (World.Find(Buttons[_step]) is not { } button)
        {
            _tapAt = double.MaxValue;
            return;
        }
        if (_tapAt == double.MaxValue) _tapAt = Time.TimeSinceStart + thinkSeconds;
        if (Time.TimeSinceStart < _tapAt) return;
        var tap = AutoPlayerTap.OnUi(World, button);
        if (!tap.ByPointer) return;
        Log.Info($"Autoplay: tap {button.Name} to say \"{CannedMessages.TextOf(cannedId)}\"");
        tap.Send(World);
        _step++;
        _tapAt = double.MaxValue;
    }
}
